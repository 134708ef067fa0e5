using System.Runtime.CompilerServices;

namespace Crease.Game.content.sounds;

/// <summary>
/// Many far-off voices talking at once: each a buzzy source with breath through two vowel
/// formants, in syllables and phrases, panned about the stand.
/// </summary>
internal static class Babble
{
    // First and second formants of open vowels (ah, eh, oh, ee, oo, uh).
    static readonly (float f1, float f2)[] Vowels = [(750, 1200), (550, 1750), (500, 900), (320, 2300), (350, 850), (620, 1250)];

    public readonly record struct Style(float SyllableMin, float SyllableMax, float PitchMin, float PitchMax, float PauseChance, float Breath);

    public static readonly Style Talk = new(0.09f, 0.28f, 95f, 240f, 0.25f, 0.55f);
    public static readonly Style Shout = new(0.35f, 0.9f, 190f, 380f, 0.0f, 0.35f);

    /// <summary>
    /// Renders voices into the first frames frames of a silent stereo buffer, under envelope (null:
    /// steady). The voices are summed where they will stay, so the crowd needs no buffer of its own.
    /// </summary>
    public static void Render(float[] stereo, int frames, int voices, float level, Style style, Random rng, Func<float, float>? envelope = null)
    {
        frames = Math.Min(frames, stereo.Length / 2);
        var voice = new float[frames / 2 + 2];
        for (int v = 0; v < voices; v++)
        {
            Array.Clear(voice);
            RenderVoice(voice, style, rng);
            float angle = ((float)(rng.NextDouble() * 1.8 - 0.9) + 1f) * MathF.PI / 4f;
            float gl = level * MathF.Cos(angle), gr = level * MathF.Sin(angle);
            for (int i = 0; i < frames; i++)
            {
                int h = i >> 1;
                float x = (i & 1) == 0 ? voice[h] : 0.5f * (voice[h] + voice[h + 1]);
                stereo[2 * i] += x * gl;
                stereo[2 * i + 1] += x * gr;
            }
        }
        if (envelope == null) return;
        for (int i = 0; i < frames; i++)
        {
            float g = envelope((float)i / Dsp.Rate);
            stereo[2 * i] *= g;
            stereo[2 * i + 1] *= g;
        }
    }

    /// <summary>One voice into a buffer at half the sample rate.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void RenderVoice(float[] into, Style style, Random rng)
    {
        const float rate = Dsp.Rate / 2f;
        var noise = NoiseSource.From(rng);
        var f1 = new Biquad();
        var f2 = new Biquad();
        float pitch = style.PitchMin + (float)rng.NextDouble() * (style.PitchMax - style.PitchMin);
        float phase = (float)rng.NextDouble();
        int i = -(int)(rng.NextDouble() * rate * 0.5);   // voices do not all start together
        while (i < into.Length)
        {
            int length = (int)(rate * (style.SyllableMin + (float)rng.NextDouble() * (style.SyllableMax - style.SyllableMin)));
            if (rng.NextDouble() < style.PauseChance) { i += length * 2; continue; }
            var (a, b) = Vowels[rng.Next(Vowels.Length)];
            float shift = 0.9f + 0.25f * (float)rng.NextDouble();
            // The filters think in the full rate: at half the rate a frequency is twice as far up.
            f1.SetBandPass(2f * a * shift, 4f);
            f2.SetBandPass(2f * b * shift, 5f);
            float glide = ((float)rng.NextDouble() - 0.5f) * 0.3f;
            float loud = 4f * (0.5f + 0.5f * (float)rng.NextDouble());
            // Steps instead of divisions per sample: pitch glides across the syllable, t runs 0..1.
            float step = pitch / rate, stepChange = step * glide / length, t = 0f, dt = 1f / length;
            for (int k = 0; k < length; k++, i++)
            {
                t += dt;
                phase += step;
                step += stepChange;
                if (phase >= 1f) phase -= 1f;
                if ((uint)i >= (uint)into.Length) continue;
                float source = (1f - style.Breath) * (2f * phase - 1f) + style.Breath * noise.Next();
                into[i] = (f1.Process(source) + 0.6f * f2.Process(source)) * (t * (1f - t) * loud);
            }
        }
    }
}
