/*
 * Layers shouting voices, filtered noise, claps and two whistles into one interleaved stereo
 * buffer, then adds reverb, fades the edges and normalises. Babble must come first, because its
 * envelope multiplies whatever the buffer already holds. One seeded generator feeds the voices,
 * wash and claps in turn, so reordering them changes the sound.
 */
using Crease.Runtime.Audio;

namespace Crease.Game.content.sounds;

/// <summary>The crowd on its feet for a boundary: a shouted roar that swells and falls, applause, a couple of whistles.</summary>
internal static class CheerSynth
{
    static readonly int Frames = Dsp.Frames(3.8f);

    /// <summary>
    /// Holds full level until 1.5 s, then decays exponentially: at 2.3 s the factor is exp(-1),
    /// about 0.37.
    /// </summary>
    static float Roar(float t) => Dsp.Ramp(t, 0.35f) * (t < 1.5f ? 1f : MathF.Exp(-(t - 1.5f) / 0.8f));

    public static AudioClip Build() => Dsp.Stereo(SoundBank.Cheer, Frames, Render);

    static float[] Render()
    {
        var rng = new Random(606);
        int frames = Frames;
        var mix = new float[frames * 2];
        Babble.Render(mix, frames, voices: 26, level: 0.07f, Babble.Shout, rng, Roar);
        RoarWash(mix, frames, rng);
        // Envelope time counts from the clappers' start, so their decay begins at 0.3 + 1.8 = 2.1
        // s of the clip.
        Claps.Render(mix, Dsp.Frames(0.3f), frames - Dsp.Frames(0.3f), clappers: 30, level: 0.16f, rng,
            t => Dsp.Ramp(t, 0.4f) * (t < 1.8f ? 1f : MathF.Exp(-(t - 1.8f) / 0.7f)));
        Dsp.Mix(mix, Whistle(0.55f, t => 1900f + 1100f * Dsp.Ramp(t, 0.22f) - 900f * Dsp.Ramp(t - 0.3f, 0.25f)), Dsp.Frames(0.45f), 0.035f, 0.55f);
        // Vibrato swings between 2300 and 2900 Hz seven times a second.
        Dsp.Mix(mix, Whistle(0.4f, t => 2600f + 300f * MathF.Sin(2 * MathF.PI * 7f * t)), Dsp.Frames(1.15f), 0.025f, -0.6f);
        new Reverb(room: 0.8f, damping: 0.45f, size: 1.2f).Apply(mix, wet: 0.3f, loop: false);
        Dsp.FadeEdges(mix, 2, 0.5f);
        Dsp.Normalize(mix, 0.9f);
        return mix;
    }

    /// <summary>
    /// Each channel gets its own noise and filter state, so the two sides differ.
    /// </summary>
    static void RoarWash(float[] mix, int frames, Random rng)
    {
        for (int c = 0; c < 2; c++)
        {
            var noise = NoiseSource.From(rng);
            var band = Biquad.BandPass(650f, 0.7f);
            var low = Biquad.LowPass(300f);
            for (int i = 0; i < frames; i++)
            {
                float n = noise.Next();
                mix[2 * i + c] += (0.35f * band.Process(n) + 0.25f * low.Process(n)) * Roar((float)i / Dsp.Rate);
            }
        }
    }

    /// <summary>A whistle through the teeth: a pure tone with a little breath, following the pitch curve.</summary>
    static float[] Whistle(float seconds, Func<float, float> pitch)
    {
        var tone = new float[Dsp.Frames(seconds)];
        var noise = new NoiseSource(77);
        float phase = 0f;
        for (int i = 0; i < tone.Length; i++)
        {
            float t = (float)i / Dsp.Rate;
            // Accumulating phase keeps the wave continuous while the pitch moves.
            phase += 2 * MathF.PI * pitch(t) / Dsp.Rate;
            if (phase > 2 * MathF.PI) phase -= 2 * MathF.PI;
            float env = Dsp.Ramp(t, 0.03f) * (1f - Dsp.Ramp(t - (seconds - 0.08f), 0.08f));
            tone[i] = (MathF.Sin(phase) + 0.08f * noise.Next()) * env;
        }
        return tone;
    }
}
