/*
 * Measures the clips of SoundBank as raw samples, to catch sounds that are silent, clipped, or
 * click when they start, stop or repeat. SoundBank.Names feeds the theories, split by IsLoop, so a
 * new name is tested without a change here. One-offs must begin and end near zero, while loops are
 * judged at the seam between last and first frame. A last test covers preloading and the lookup of
 * an unknown name.
 */
using Crease.Game.content.sounds;
using Crease.Runtime.Logging;

namespace Crease.Game.Tests.content;

public class SoundBankTests
{
    public static TheoryData<string> AllSounds => new(SoundBank.Names);
    public static TheoryData<string> Loops => new(SoundBank.Names.Where(SoundBank.IsLoop));
    public static TheoryData<string> OneOffs => new(SoundBank.Names.Where(n => !SoundBank.IsLoop(n)));

    /// <summary>
    /// Root mean square of one channel over a run of frames. Samples are interleaved, so frame f of
    /// a channel lies at f * channels + channel; in stereo, frame 3 of channel 1 is s[7]. The frame
    /// count must be above zero, or the division gives NaN.
    /// </summary>
    static double Rms(ReadOnlySpan<float> s, int channels, int channel, int fromFrame, int frames)
    {
        double sum = 0;
        for (int f = fromFrame; f < fromFrame + frames; f++) sum += s[f * channels + channel] * (double)s[f * channels + channel];
        return Math.Sqrt(sum / frames);
    }

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void Every_sound_is_audible_finite_and_clear_of_clipping(string name)
    {
        var clip = SoundBank.Get(name)!;
        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, 0.05f, 20f);
        float peak = 0;
        foreach (var s in clip.Samples)
        {
            Assert.True(float.IsFinite(s));
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        Assert.InRange(peak, 0.3f, 0.95f);
        for (int c = 0; c < clip.Channels; c++)
            Assert.True(Rms(clip.Samples, clip.Channels, c, 0, clip.FrameCount) > 0.02, $"{name} channel {c} is near silent");
        Assert.Same(clip, SoundBank.Get(name));   // made once
    }

    [Theory]
    [MemberData(nameof(OneOffs))]
    public void One_off_sounds_start_and_end_in_silence(string name)
    {
        var clip = SoundBank.Get(name)!;
        var s = clip.Samples;
        for (int c = 0; c < clip.Channels; c++)
        {
            Assert.True(MathF.Abs(s[c]) < 0.01f, $"{name} starts on a step");
            // The last frame starts one channel count before the end: with 100 stereo samples,
            // channels 0 and 1 are s[98] and s[99].
            Assert.True(MathF.Abs(s[s.Length - clip.Channels + c]) < 0.01f, $"{name} ends on a step");
        }
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_run_on_from_their_last_sample_into_their_first(string name)
    {
        var clip = SoundBank.Get(name)!;
        var s = clip.Samples;
        // A quarter of a second: 11025 frames at 44100 Hz. The seam window takes half of it from
        // each end of the loop.
        int ch = clip.Channels, n = clip.FrameCount, edge = clip.SampleRate / 4;
        for (int c = 0; c < ch; c++)
        {
            double step = 0;
            for (int f = 1; f < n; f++) { double d = s[f * ch + c] - s[(f - 1) * ch + c]; step += d * d; }
            // The jump from last to first sample is held against the loop's own sample-to-sample
            // movement, because a noisy loop hides a step that would click in a smooth one.
            double typicalStep = Math.Sqrt(step / (n - 1));
            double seam = Math.Abs(s[c] - s[(n - 1) * ch + c]);
            Assert.True(seam <= 4 * typicalStep, $"{name} channel {c}: seam step {seam:0.0000} against a typical {typicalStep:0.0000}");

            // No dip or surge either: a window across the seam is as loud as windows elsewhere in the loop.
            double across = Math.Sqrt((Math.Pow(Rms(s, ch, c, n - edge / 2, edge / 2), 2) + Math.Pow(Rms(s, ch, c, 0, edge / 2), 2)) / 2);
            double quietest = double.MaxValue, loudest = 0;
            // Only whole windows count and a shorter tail is skipped, so a loop needs at least a
            // quarter of a second to have anything to compare with.
            for (int w = 0; w + edge <= n; w += edge)
            {
                double level = Rms(s, ch, c, w, edge);
                quietest = Math.Min(quietest, level);
                loudest = Math.Max(loudest, level);
            }
            Assert.InRange(across, quietest * 0.9, loudest * 1.1);
        }
    }

    [Fact]
    public async Task Preloading_hands_each_clip_made_to_its_keeper_and_an_unknown_name_is_logged()
    {
        var kept = new List<(string Name, bool Loop, bool Made)>();
        await SoundBank.Preload((clip, loop) =>
        {
            kept.Add((clip.Name, loop, clip.HasSamples));
            return Task.CompletedTask;
        });
        // The list comparison also fixes the order: one call for each name, in the order of Names,
        // with the samples already present when the keeper gets the clip.
        Assert.Equal(SoundBank.Names.Select(n => (n, SoundBank.IsLoop(n), true)), kept);
        Assert.Same(SoundBank.Get(SoundBank.BallHit), SoundBank.Get(SoundBank.BallHit));
        var log = new MemoryLogSink();
        Log.AddScopedSink(log);
        try
        {
            Assert.Null(SoundBank.Get("Trumpet"));
            Assert.True(log.Contains("No sound named Trumpet"));
        }
        finally { Log.RemoveScopedSink(log); }
    }
}
