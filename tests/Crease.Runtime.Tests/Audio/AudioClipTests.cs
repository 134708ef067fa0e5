/*
 * Checks when an on-demand AudioClip renders its samples, how often, and what it holds when a
 * render fails. CountedClip wraps the render delegate, so a test can set reads, Prepare and
 * ReleaseSamples against a count of renders. One test plays such a clip through a scene on a
 * HeadlessHost, and the others work on the clip alone. The failure test adds a sink to the shared
 * Log and takes it off again in a finally block, even when an assertion fails.
 */
using Crease.Runtime.Audio;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Tests.Audio;

public class AudioClipTests
{
    /// <summary>A half-second mono clip at 1000 Hz made on demand, counting how often it is rendered.</summary>
    sealed class CountedClip
    {
        int renders;
        public int Renders => Volatile.Read(ref renders);
        public readonly AudioClip Clip;

        /// <summary>
        /// The count rises before the delegate runs, so a render that throws is counted too. It is
        /// interlocked because several threads may ask at once.
        /// </summary>
        public CountedClip(Func<float[]>? render = null) =>
            Clip = AudioClip.OnDemand("tone", 1, 1000, 500, () =>
            {
                Interlocked.Increment(ref renders);
                return render?.Invoke() ?? Enumerable.Repeat(0.5f, 500).ToArray();
            });
    }

    [Fact]
    public void A_clip_made_on_demand_plays_its_length_on_the_silent_device_without_being_made()
    {
        var counted = new CountedClip();
        AudioSource source = null!;
        var host = new HeadlessHost(e => e.Scenes.Registry.Register("S", () =>
        {
            source = new SceneObject("speaker").AddComponent<AudioSource>();
            source.Clip = counted.Clip;
        }));
        host.LoadScene("S");

        Assert.Equal(0.5f, counted.Clip.Length);
        source.Play();
        source.PlayOneShot(counted.Clip);
        host.RunSeconds(0.4f);
        Assert.True(source.IsPlaying);
        // 0.4 s plus 0.15 s is 0.55 s, just past the clip's 500 / 1000 = 0.5 s.
        host.RunSeconds(0.15f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, counted.Renders);
        Assert.False(counted.Clip.HasSamples);

        Assert.Equal(500, counted.Clip.Samples.Length);
        Assert.Equal(0.5f, counted.Clip.Samples[123]);
        counted.Clip.Prepare();
        Assert.Equal(1, counted.Renders);
    }

    [Fact]
    public void Threads_that_ask_at_once_share_one_render()
    {
        var counted = new CountedClip(() =>
        {
            // Holds the first render open so the other callers arrive while it is still running;
            // an instant render might be over before they overlap.
            Thread.Sleep(20);
            return new float[500];
        });
        Parallel.For(0, 8, _ => counted.Clip.Prepare());
        Assert.Equal(1, counted.Renders);
        Assert.True(counted.Clip.HasSamples);
    }

    [Fact]
    public void A_clip_made_on_demand_lets_its_samples_go_and_makes_them_again_only_when_read()
    {
        var counted = new CountedClip(() => Enumerable.Range(0, 500).Select(i => i / 500f).ToArray());
        counted.Clip.Prepare();
        counted.Clip.ReleaseSamples();
        Assert.False(counted.Clip.HasSamples);
        // Prepare after a release leaves the count at 1; the read of Samples below causes the
        // second render.
        counted.Clip.Prepare();
        Assert.Equal(1, counted.Renders);
        Assert.Equal(0.5f, counted.Clip.Samples[250]);
        Assert.Equal(2, counted.Renders);
    }

    [Fact]
    public void A_clip_given_its_samples_keeps_them()
    {
        var samples = new float[] { 0.25f, -0.25f };
        var clip = AudioClip.Mono("given", samples, 1000);
        // No delegate could make these samples again, so the release must leave them in place.
        clip.ReleaseSamples();
        Assert.True(clip.HasSamples);
        Assert.Equal(0.25f, clip.Samples[0]);
    }

    [Theory]
    [InlineData("throws", "could not be made (no room); it stays silent")]
    [InlineData("short", "was made with 499 samples, not 500; it stays silent")]
    public void A_render_that_fails_leaves_the_clip_silent_at_its_length(string fault, string logged)
    {
        var counted = new CountedClip(() => fault == "throws" ? throw new InvalidOperationException("no room") : new float[499]);
        var log = new MemoryLogSink();
        Log.AddScopedSink(log);
        try
        {
            // This first read triggers the render and its log line, so the sink has to be added
            // before it.
            Assert.Equal(500, counted.Clip.Samples.Length);
            Assert.All(counted.Clip.Samples.ToArray(), s => Assert.Equal(0f, s));
            Assert.Equal(0.5f, counted.Clip.Length);
            Assert.True(log.Contains($"Sound tone {logged}"));
        }
        finally { Log.RemoveScopedSink(log); }
    }
}
