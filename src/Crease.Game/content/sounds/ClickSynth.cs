/*
 * Renders a 0.09 second one-channel tick: a few short partials, with a burst of filtered noise
 * added in place, then edge fade and level.
 */
using Crease.Runtime.Audio;

namespace Crease.Game.content.sounds;

/// <summary>The button click: a soft, short wooden tick with a touch of air, never shrill.</summary>
internal static class ClickSynth
{
    static readonly int Frames = Dsp.Frames(0.09f);

    public static AudioClip Build() => Dsp.Mono(SoundBank.ButtonClick, Frames, Render);

    static float[] Render()
    {
        int frames = Frames;
        var click = Partial.Render(frames, [new(1750f, 1f, 0.011f), new(2950f, 0.45f, 0.006f), new(620f, 0.5f, 0.018f), new(4300f, 0.15f, 0.003f)], attack: 0.0006f);
        var noise = new NoiseSource(31);
        var air = Biquad.BandPass(5000f, 0.8f);
        // The noise seed is constant, and i / Dsp.Rate gives the burst its time in seconds.
        for (int i = 0; i < frames; i++) click[i] += 0.35f * air.Process(noise.Next()) * Dsp.Pluck((float)i / Dsp.Rate, 0.0003f, 0.0015f);
        // The 1 matches this buffer's single channel; the stereo synths pass 2.
        Dsp.FadeEdges(click, 1, 0.02f);
        Dsp.Normalize(click, 0.6f);
        return click;
    }
}
