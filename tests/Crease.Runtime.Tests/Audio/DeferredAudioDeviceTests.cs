/*
 * Checks that a deferred audio device remembers what the game asked for while closed and hands it
 * to the real device once opened. Each test passes a factory to DeferredAudioDevice, makes calls
 * before Open, then looks at what the factory's device received. A RecordingAudioDevice captured
 * by the lambda lets the test read voices from behind the deferred one. The first test goes
 * through a headless host and AudioSource components, while the others call the device directly,
 * using the handles that CreateVoice returns.
 */
using Crease.Runtime.Audio;
using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Tests.Audio;

public class DeferredAudioDeviceTests
{
    /// <summary>
    /// One channel at 1000 samples a second makes the array length the duration in milliseconds, so
    /// 0.5f gives 500 samples. Tests that wait for a clip to end rely on this.
    /// </summary>
    static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1, 1000);

    [Fact]
    public void Sounds_asked_for_before_the_device_opens_are_heard_when_it_opens()
    {
        var real = new RecordingAudioDevice();
        var deferred = new DeferredAudioDevice(() => real);
        AudioSource music = null!, click = null!;
        var host = new HeadlessHost(e => e.Scenes.Registry.Register("S", () =>
        {
            music = new SceneObject("music").AddComponent<AudioSource>();
            music.Clip = Clip("theme", 10f);
            click = new SceneObject("click").AddComponent<AudioSource>();
        }), audioDevice: deferred);
        host.LoadScene("S");
        music.Loop = true;
        music.Volume = 0.4f;
        music.Play();
        click.PlayOneShot(Clip("tap", 0.5f), 0.5f);
        host.Frame();
        // The frame has already run with both sounds requested, so an empty list shows that the
        // requests were held back and not sent early.
        Assert.Empty(real.Voices);

        deferred.Open();
        // The sort puts the theme first, because true orders above false descending. The test
        // therefore doesn't depend on the order in which voices are replayed.
        Assert.Equal(new[] { ("theme", true, 0.4f), ("tap", false, 0.5f) },
            real.Audible.Select(v => (v.Clip.Name, v.Loop, v.Volume)).OrderByDescending(v => v.Name == "theme"));

        // The early voices go on answering to their first handles.
        music.Stop();
        // The run of 0.6 s outlasts the 0.5 s tap, so the tap must have ended and been released,
        // while the theme is silent only because Stop reached its real voice.
        host.RunSeconds(0.6f);
        Assert.Empty(real.Audible);
        Assert.All(real.Voices.Values.Where(v => v.Clip.Name == "tap"), v => Assert.True(v.Released));
        music.Play();
        Assert.Equal("theme", Assert.Single(real.Audible).Clip.Name);
    }

    [Fact]
    public void Before_opening_it_keeps_only_what_is_still_wanted()
    {
        var real = new RecordingAudioDevice();
        var deferred = new DeferredAudioDevice(() => real);
        int gone = deferred.CreateVoice(Clip("gone", 1f), loop: false);
        deferred.Play(gone);
        deferred.ReleaseVoice(gone);
        int paused = deferred.CreateVoice(Clip("paused", 1f), loop: true);
        deferred.Play(paused);
        deferred.Pause(paused);
        // The voice was created looping, so opening must carry over the latest setting and not the
        // one given to CreateVoice.
        deferred.SetLooping(paused, false);
        int idle = deferred.CreateVoice(Clip("idle", 1f), loop: false);

        deferred.Open();
        Assert.DoesNotContain(real.Voices.Values, v => v.Clip.Name == "gone");
        var p = real.Voices.Values.Single(v => v.Clip.Name == "paused");
        // A paused voice counts as both Playing and Paused, which is what lets the later Resume
        // make it audible.
        Assert.True(p is { Playing: true, Paused: true, Loop: false });
        Assert.False(real.Voices.Values.Single(v => v.Clip.Name == "idle").Playing);
        deferred.Resume(paused);
        Assert.Equal("paused", Assert.Single(real.Audible).Clip.Name);

        int later = deferred.CreateVoice(Clip("later", 1f), loop: false);
        deferred.Play(later);
        Assert.Equal(2, real.Audible.Count());
        deferred.ReleaseVoice(idle);
        Assert.True(real.Voices.Values.Single(v => v.Clip.Name == "idle").Released);
    }

    [Fact]
    public void A_game_that_shuts_down_before_the_first_frame_never_opens_the_device()
    {
        int opened = 0;
        var deferred = new DeferredAudioDevice(() => { opened++; return new RecordingAudioDevice(); });
        deferred.Play(deferred.CreateVoice(Clip("tap", 1f), loop: false));
        deferred.Shutdown();
        deferred.Open();
        Assert.Equal(0, opened);
        // After Shutdown the device no longer hands out voices: CreateVoice answers 0, and the
        // factory count stays at 0 even though Open was called.
        Assert.Equal(0, deferred.CreateVoice(Clip("tap", 1f), loop: false));
    }

    [Fact]
    public void It_names_the_device_it_opened_once_open()
    {
        var recording = new RecordingAudioDevice();
        var real = new DeferredAudioDevice(() => recording);
        var silent = new DeferredAudioDevice(() => new NullAudioDevice());
        Assert.Null(real.Opened);
        real.Open();
        silent.Open();
        Assert.Same(recording, real.Opened);
        Assert.IsType<NullAudioDevice>(silent.Opened);
    }
}
