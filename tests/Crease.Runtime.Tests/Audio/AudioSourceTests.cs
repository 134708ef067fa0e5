/*
 * Drives AudioSource through a HeadlessHost and checks what the game sees (IsPlaying,
 * PlaybackTime) against what the device is given. WithSource builds the usual scene with one
 * source; tests that need several sources or scenes register their own. Time moves only through
 * Frame and RunSeconds, or a direct Update of the audio system, so a test acts, steps and then
 * asserts. Where voices matter, a RecordingAudioDevice is passed in and its Audible and Voices are
 * read back.
 */
using Crease.Runtime.Audio;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;
using Crease.Runtime.Tests.Support;

namespace Crease.Runtime.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The array holds frames times channels at 1000 Hz: 0.5 s of mono is 500 floats, 8 s of stereo
    /// is 16000. The samples stay zero, since the tests look at timing and volume and not at
    /// content.
    /// </summary>
    static AudioClip Clip(string name, float seconds, int channels = 1) =>
        new(name, new float[(int)(seconds * 1000) * channels], channels, 1000);

    /// <summary>
    /// The source is assigned inside the scene's build callback, so the scene must be loaded before
    /// the pair is returned; until then the variable is null.
    /// </summary>
    static (HeadlessHost host, AudioSource source) WithSource(float clipSeconds = 0.5f, IAudioDevice? device = null)
    {
        AudioSource source = null!;
        var host = new HeadlessHost(e => e.Scenes.Registry.Register("S", () =>
        {
            source = new SceneObject("speaker").AddComponent<AudioSource>();
            source.Clip = Clip("beep", clipSeconds);
        }), audioDevice: device);
        host.LoadScene("S");
        return (host, source);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]   // the pause page: game time stops, the sound does not
    [InlineData(0.25f)]
    public void A_clip_plays_for_its_length_of_real_time_whatever_the_time_scale(float timeScale)
    {
        var (host, source) = WithSource(0.5f);
        host.Engine.Clock.TimeScale = timeScale;
        source.Play();
        Assert.True(source.IsPlaying);
        // With a scale of 0 game time stands still, yet the position must still reach about 0.4 s.
        // The next 0.15 s passes the 0.5 s end, where the position goes back to 0.
        host.RunSeconds(0.4f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.PlaybackTime, 0.39f, 0.41f);
        host.RunSeconds(0.15f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.PlaybackTime);
    }

    [Fact]
    public void A_loop_plays_until_stopped_and_turning_the_loop_off_finishes_the_current_pass()
    {
        var (host, source) = WithSource(0.5f);
        source.Loop = true;
        source.Play();
        // 2.2 s is four full passes of 0.5 s plus 0.2 s, hence the range around 0.2.
        host.RunSeconds(2.2f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.PlaybackTime, 0.15f, 0.25f);

        source.Loop = false;
        // The pass under way goes from 0.2 s to 0.4 s and is still playing; the next 0.15 s takes
        // it past 0.5 s, and with no loop it ends there.
        host.RunSeconds(0.2f);
        Assert.True(source.IsPlaying);
        host.RunSeconds(0.15f);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        host.RunSeconds(1f);
        source.Stop();
        Assert.False(source.IsPlaying);
        host.RunSeconds(1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_goes_on_from_it()
    {
        var (host, source) = WithSource(0.5f);
        source.Play();
        host.RunSeconds(0.3f);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        // A second of waiting is longer than the whole clip, so a position that crept on while
        // paused would show. After UnPause 0.2 s remain: 0.15 s leaves it playing, and 0.1 s more
        // ends it.
        host.RunSeconds(1f);
        Assert.True(source.IsPaused);
        Assert.InRange(source.PlaybackTime, 0.29f, 0.31f);
        source.UnPause();
        host.RunSeconds(0.15f);
        Assert.True(source.IsPlaying);
        host.RunSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void Volumes_stay_within_zero_and_one(float asked, float expected)
    {
        // Finite values are clamped, so 2 becomes 1, but infinity and NaN become 0: a broken
        // number gives silence rather than full volume.
        var (host, source) = WithSource();
        host.Engine.Audio.MasterVolume = asked;
        source.Volume = asked;
        Assert.Equal(expected, host.Engine.Audio.MasterVolume);
        Assert.Equal(expected, source.Volume);
    }

    [Fact]
    public void The_device_hears_each_source_scaled_by_the_master_volume()
    {
        var device = new RecordingAudioDevice();
        var (host, source) = WithSource(10f, device);
        source.Volume = 0.5f;
        source.Loop = true;
        source.Play();
        var voice = Assert.Single(device.Audible);
        Assert.True(voice.Loop);
        Assert.Equal(0.5f, voice.Volume);

        host.Engine.Audio.MasterVolume = 0f;  // the sound switch off: silent, but still playing
        // A changed volume is checked on the voice only after a frame has run. The voice carries
        // source volume times master volume, so 0.5 * 0 gives 0 here and 0.13 * 1 gives 0.13
        // below.
        host.Frame();
        Assert.Equal(0f, voice.Volume);
        Assert.True(source.IsPlaying);

        host.Engine.Audio.MasterVolume = 1f;
        source.Volume = 0.13f;
        host.Frame();
        Assert.Equal(0.13f, voice.Volume);

        source.Pause();
        // Pause and UnPause show on the device at once, with no frame in between.
        Assert.Empty(device.Audible);
        source.UnPause();
        Assert.Single(device.Audible);
        source.Clip = Clip("other", 1f);       // a new clip stops the old one and frees its voice
        Assert.True(voice.Released);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_on_the_first_frame_unless_the_game_stops_it_first()
    {
        AudioSource awake = null!, stopped = null!, plain = null!;
        var host = new HeadlessHost(e => e.Scenes.Registry.Register("S", () =>
        {
            awake = new SceneObject("a").AddComponent<AudioSource>();
            stopped = new SceneObject("b").AddComponent<AudioSource>();
            plain = new SceneObject("c").AddComponent<AudioSource>();
            foreach (var s in new[] { awake, stopped, plain }) s.Clip = Clip("x", 1f);
            awake.PlayOnAwake = stopped.PlayOnAwake = true;
        }));
        host.LoadScene("S");
        // Stopping before the first frame cancels the pending start, although PlayOnAwake is still
        // true.
        stopped.Stop();
        host.Frame();
        Assert.True(awake.IsPlaying);
        Assert.False(stopped.IsPlaying);
        Assert.False(plain.IsPlaying);
    }

    [Fact]
    public void Sources_of_destroyed_or_hidden_objects_fall_silent_and_free_their_voices()
    {
        var device = new RecordingAudioDevice();
        var (host, source) = WithSource(10f, device);
        var hidden = new SceneObject("hidden").AddComponent<AudioSource>();
        hidden.Clip = source.Clip;
        hidden.PlayOnAwake = true;
        source.Play();
        source.PlayOneShot(Clip("click", 5f));
        host.Frame();
        // The three voices are the source's looping-free clip, its one-shot click, and the hidden
        // object's clip, which PlayOnAwake started during the frame.
        Assert.Equal(3, device.Audible.Count());

        // Hiding the owner silences its source at once, without waiting for a frame; showing it
        // again needs a frame before the sound starts.
        hidden.Owner.SetActive(false);
        Assert.False(hidden.IsPlaying);
        Assert.Equal(2, device.Audible.Count());
        hidden.Owner.SetActive(true);        // shown again, it plays on awake like a new one
        host.Frame();
        Assert.True(hidden.IsPlaying);

        // Destroying the owner also ends the one-shots played through its source, so after the
        // frame only the other object's voice is left.
        Behaviour.Destroy(source.Owner);
        host.Frame();
        Assert.False(source.IsPlaying);
        Assert.DoesNotContain(source, host.Engine.Audio.Sources);
        Assert.Equal(0, host.Engine.Audio.OneShotCount);
        Assert.All(device.Voices.Values.Where(v => v.Clip.Name == "click"), v => Assert.True(v.Released));
        Assert.Single(device.Audible);

        source.Play();                        // a stale reference is refused, not a crash
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_kept_alive_source_plays_on_across_a_scene_load_while_the_scene_sources_stop()
    {
        var device = new RecordingAudioDevice();
        AudioSource music = null!, scene = null!;
        var host = new HeadlessHost(e =>
        {
            e.Scenes.Registry.Register("Menu", () =>
            {
                var controller = new SceneObject("MusicController");
                music = new SceneObject("music", controller).AddComponent<AudioSource>();
                music.Clip = Clip("menu", 8f, channels: 2);
                music.Loop = true;
                // Keeping the parent alive keeps the child that holds the music source. The
                // fanfare has no such parent and goes with the scene.
                e.Scenes.DontDestroyOnLoad(controller);
                scene = new SceneObject("fanfare").AddComponent<AudioSource>();
                scene.Clip = Clip("fanfare", 8f);
            });
            e.Scenes.Registry.Register("Game", () => { });
        }, audioDevice: device);
        host.LoadScene("Menu");
        music.Play();
        scene.Play();
        host.RunSeconds(1f);
        host.Engine.Scenes.LoadScene("Game");
        host.Frame();

        Assert.True(music.IsPlaying);
        Assert.False(scene.IsPlaying);
        Assert.Equal("menu", Assert.Single(device.Audible).Clip.Name);
        // With the first second this makes 10 s, longer than the 8 s clip, so only a loop that
        // survived the load can still be playing.
        host.RunSeconds(9f);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_end_after_their_clip_and_never_pile_up_past_the_cap()
    {
        var device = new RecordingAudioDevice();
        var (host, source) = WithSource(1f, device);
        var click = Clip("click", 0.1f);
        source.Volume = 0.5f;
        // A one-shot's volume is its own scale times the source's: 0.5 * 0.5 = 0.25, and without a
        // scale 0.5. The volumes are sorted before comparing, so the order of the voices does not
        // matter.
        source.PlayOneShot(click, 0.5f);
        source.PlayOneShot(click);
        Assert.Equal(2, host.Engine.Audio.OneShotCount);
        Assert.Equal(new[] { 0.25f, 0.5f }, device.Audible.Select(v => v.Volume).Order());
        Assert.False(source.IsPlaying);       // one-shots are not the source's clip
        host.RunSeconds(0.15f);
        Assert.Equal(0, host.Engine.Audio.OneShotCount);
        Assert.Empty(device.Audible);

        // No frame runs inside the loop, so no click can end by itself, and the ten extra calls
        // must not raise the count above the cap.
        for (int i = 0; i < AudioSystem.MaxOneShots + 10; i++) source.PlayOneShot(click);
        Assert.Equal(AudioSystem.MaxOneShots, host.Engine.Audio.OneShotCount);
        Assert.Equal(AudioSystem.MaxOneShots, device.Audible.Count());
    }

    [Fact]
    public void Playing_nothing_or_on_a_hidden_object_logs_and_stays_stopped()
    {
        var log = new MemoryLogSink();
        Log.AddScopedSink(log);
        try
        {
            var (_, source) = WithSource();
            source.Clip = null;
            source.Play();
            source.PlayOneShot(null);
            Assert.False(source.IsPlaying);
            source.Clip = Clip("x", 1f);
            source.Owner.SetActive(false);
            source.Play();
            Assert.False(source.IsPlaying);
            // One warning each for Play without a clip, PlayOneShot with null, and Play on an
            // inactive owner.
            Assert.Equal(3, log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("AudioSource")));
        }
        finally { Log.RemoveScopedSink(log); }
    }

    [Fact]
    public void The_frame_step_allocates_nothing_and_shutdown_closes_the_device()
    {
        var device = new RecordingAudioDevice();
        var (host, source) = WithSource(100f, device);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Clip("click", 50f));
        var audio = host.Engine.Audio;
        // One update runs before measuring, so work done only the first time is not counted.
        audio.Update();
        Assert.Equal(0, Allocations.Least(() =>
        {
            for (int i = 0; i < 200; i++)
            {
                // Alternates the volume so that each update has a change to pass to the device;
                // with a constant value the test could miss an allocation on that path.
                source.Volume = i % 2 == 0 ? 0.3f : 0.6f;
                audio.Update();
            }
        }));

        audio.Shutdown();
        Assert.True(device.ShutDown);
        Assert.All(device.Voices.Values, v => Assert.True(v.Released));
        // IsPlaying still turns true without a device, so game code that waits on a sound keeps
        // working after shutdown.
        source.Play();                          // after shutdown the game goes on silent
        Assert.True(source.IsPlaying);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 2)]
    [InlineData(2, 0)]
    public void A_clip_refuses_shapes_it_cannot_be(int channels, int sampleRate)
    {
        // Each branch breaks one rule only. Four samples fit two channels, leaving the zero rate
        // to blame; six fit three channels, leaving the channel count; three samples cannot be
        // split over two channels. Assert.Throws wants the exact type, so the last case must not
        // throw the derived ArgumentOutOfRangeException.
        if (sampleRate == 0) Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("c", new float[4], channels, sampleRate));
        else if (channels == 3) Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("c", new float[6], channels, sampleRate));
        else Assert.Throws<ArgumentException>(() => new AudioClip("c", new float[3], 2, 10));
    }
}
