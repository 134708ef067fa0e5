/*
 * Renders a 3.2 second stereo clip by laying 40 clappers into an interleaved buffer, then applying
 * reverb, edge fade and level in that order.
 */
using Crease.Runtime.Audio;

namespace Crease.Game.content.sounds;

/// <summary>Warm applause: a ground clapping, rising quickly and dying away.</summary>
internal static class ApplauseSynth
{
    static readonly int Frames = Dsp.Frames(3.2f);

    public static AudioClip Build() => Dsp.Stereo(SoundBank.Applause, Frames, Render);

    static float[] Render()
    {
        var rng = new Random(909);
        int frames = Frames;
        var mix = new float[frames * 2];
        // After 1.6 s the envelope decays by e every 0.5 s, to about 0.04 at the end.
        Claps.Render(mix, 0, frames, clappers: 40, level: 0.2f, rng,
            t => Dsp.Ramp(t, 0.45f) * (t < 1.6f ? 1f : MathF.Exp(-(t - 1.6f) / 0.5f)));
        new Reverb(room: 0.75f, damping: 0.4f, size: 1.2f).Apply(mix, wet: 0.3f, loop: false);
        Dsp.FadeEdges(mix, 2, 0.4f);
        Dsp.Normalize(mix, 0.85f);
        return mix;
    }
}
