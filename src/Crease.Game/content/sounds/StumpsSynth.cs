using Crease.Runtime.Audio;

namespace Crease.Game.content.sounds;

/// <summary>
/// The ball in the stumps: a hollow wooden clack from each stump as they are struck and knock
/// together, and the bails flying off and tumbling to the ground.
/// </summary>
internal static class StumpsSynth
{
    static readonly int Frames = Dsp.Frames(1.1f);

    public static AudioClip Build() => Dsp.Stereo(SoundBank.WicketHit, Frames, Render);

    static float[] Render()
    {
        var rng = new Random(1877);
        int frames = Frames;
        var mix = new float[frames * 2];

        // Three stumps, struck a few milliseconds apart, each a little different in pitch.
        float[] starts = [0f, 0.007f, 0.016f], pans = [-0.25f, 0f, 0.25f], loud = [1f, 0.8f, 0.55f];
        for (int s = 0; s < 3; s++)
        {
            float k = 0.92f + 0.16f * (float)rng.NextDouble();
            var stump = Knock(Dsp.Frames(0.4f), rng,
                [new(880f * k, 1f, 0.045f), new(1610f * k, 0.7f, 0.03f), new(2430f * k, 0.45f, 0.02f), new(3680f * k, 0.2f, 0.01f), new(210f * k, 0.5f, 0.03f)]);
            Dsp.Mix(mix, stump, Dsp.Frames(starts[s]), loud[s], pans[s]);
        }
        // A stump rocking back against its neighbour.
        Dsp.Mix(mix, Knock(Dsp.Frames(0.25f), rng, [new(1020f, 0.6f, 0.025f), new(1900f, 0.4f, 0.015f)]), Dsp.Frames(0.12f), 0.35f, 0.2f);

        // Two bails: knocked off, then a few tumbles as they land, quieter each time.
        for (int b = 0; b < 2; b++)
        {
            float t = 0.004f + 0.01f * b, pan = b == 0 ? -0.5f : 0.45f, level = 0.45f;
            for (int bounce = 0; bounce < 4; bounce++)
            {
                float hz = 3000f + 1400f * (float)rng.NextDouble();
                var tick = Knock(Dsp.Frames(0.08f), rng, [new(hz, 1f, 0.008f), new(hz * 1.53f, 0.5f, 0.005f)]);
                Dsp.Mix(mix, tick, Dsp.Frames(t), level, pan);
                t += bounce == 0 ? 0.3f + 0.08f * (float)rng.NextDouble() : 0.05f + 0.05f * (float)rng.NextDouble();
                level *= bounce == 0 ? 0.7f : 0.55f;
            }
        }
        new Reverb(room: 0.55f, damping: 0.45f, size: 0.8f).Apply(mix, wet: 0.2f, loop: false);
        Dsp.FadeEdges(mix, 2, 0.2f);
        Dsp.Normalize(mix, 0.9f);
        return mix;
    }

    /// <summary>Wooden modes with a click of noise on the strike.</summary>
    static float[] Knock(int frames, Random rng, ReadOnlySpan<Partial> modes)
    {
        var knock = Partial.Render(frames, modes, attack: 0.0003f);
        var noise = NoiseSource.From(rng);
        var click = Biquad.BandPass(3500f, 0.8f);
        for (int i = 0; i < frames; i++) knock[i] += 0.8f * click.Process(noise.Next()) * Dsp.Pluck((float)i / Dsp.Rate, 0.0002f, 0.0015f);
        return knock;
    }
}
