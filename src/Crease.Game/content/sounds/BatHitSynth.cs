using Crease.Runtime.Audio;

namespace Crease.Game.content.sounds;

/// <summary>
/// Willow meeting leather: a hard crack, then the bat's few wooden modes ringing briefly over a
/// low thump, and the ground's answer a beat later.
/// </summary>
internal static class BatHitSynth
{
    static readonly int Frames = Dsp.Frames(0.7f);

    public static AudioClip Build() => Dsp.Stereo(SoundBank.BallHit, Frames, Render);

    static float[] Render()
    {
        int frames = Frames;
        var tock = Partial.Render(frames,
        [
            new(540f, 1f, 0.05f), new(1230f, 0.75f, 0.032f), new(1890f, 0.45f, 0.022f),
            new(2760f, 0.3f, 0.014f), new(4150f, 0.14f, 0.007f), new(150f, 0.6f, 0.028f),
        ], attack: 0.0004f);
        var noise = new NoiseSource(5);
        var crack = Biquad.BandPass(2600f, 0.7f);
        for (int i = 0; i < frames; i++) tock[i] += 1.4f * crack.Process(noise.Next()) * Dsp.Pluck((float)i / Dsp.Rate, 0.0002f, 0.0025f);

        var mix = new float[frames * 2];
        Dsp.Mix(mix, tock, 0, 1f, 0f);
        // The stands throw it back, duller and a little to each side.
        var echo = Darker(tock, 1800f);
        Dsp.Mix(mix, echo, Dsp.Frames(0.11f), 0.16f, -0.5f);
        Dsp.Mix(mix, echo, Dsp.Frames(0.19f), 0.09f, 0.6f);
        new Reverb(room: 0.5f, damping: 0.5f, size: 0.7f).Apply(mix, wet: 0.18f, loop: false);
        Dsp.FadeEdges(mix, 2, 0.15f);
        Dsp.Normalize(mix, 0.9f);
        return mix;
    }

    static float[] Darker(float[] sound, float hz)
    {
        var low = Biquad.LowPass(hz);
        var copy = new float[sound.Length];
        for (int i = 0; i < sound.Length; i++) copy[i] = low.Process(sound[i]);
        return copy;
    }
}
