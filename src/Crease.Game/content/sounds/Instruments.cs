using System.Runtime.CompilerServices;
namespace Crease.Game.content.sounds;

/// <summary>Tonal voices, each rendering one mono note of a given pitch and length (tail included).</summary>
internal static class Instruments
{
    /// <summary>A soft electric-piano pluck: a few harmonics, the upper ones dying first, lightly detuned.</summary>
    public static float[] Keys(float hz, float seconds)
    {
        var note = Partial.Render(Dsp.Frames(seconds + 0.5f),
        [
            new(hz, 1f, 0.9f), new(hz * 1.003f, 0.5f, 0.7f), new(hz * 2, 0.35f, 0.35f),
            new(hz * 3, 0.2f, 0.18f), new(hz * 4, 0.08f, 0.1f), new(hz * 7, 0.06f, 0.03f),
        ], attack: 0.004f);
        Release(note, seconds, 0.08f);
        return note;
    }

    /// <summary>A round plucked bass: fundamental and two harmonics, gently saturated.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Bass(float hz, float seconds)
    {
        var note = Partial.Render(Dsp.Frames(seconds + 0.08f), [new(hz, 1f, 0.35f), new(hz * 2, 0.3f, 0.12f), new(hz * 3, 0.12f, 0.06f)], attack: 0.006f);
        Release(note, seconds, 0.02f);
        for (int i = 0; i < note.Length; i++) note[i] = MathF.Tanh(1.4f * note[i]) * 0.8f;
        return note;
    }

    /// <summary>A marimba-like bar: the fundamental with its high, quickly fading overtones, in the caller's scratch buffer.</summary>
    public static Span<float> Mallet(float hz, float seconds, scoped ref float[] scratch)
    {
        var note = Dsp.Take(ref scratch, Dsp.Frames(MathF.Min(seconds, 0.5f) + 0.9f));
        Partial.Render(note, [new(hz, 1f, 0.45f), new(hz * 3.99f, 0.25f, 0.06f), new(hz * 10.7f, 0.08f, 0.015f)], attack: 0.002f);
        return note;
    }

    /// <summary>A bright brass tone: many harmonics that open up after the attack, with a late vibrato.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Brass(float hz, float seconds)
    {
        var note = new float[Dsp.Frames(seconds + 0.3f)];
        float phase = 0f;
        for (int i = 0; i < note.Length; i++)
        {
            float t = (float)i / Dsp.Rate;
            float vibrato = 1f + 0.004f * Dsp.Ramp(t - 0.25f, 0.3f) * MathF.Sin(2 * MathF.PI * 5.5f * t);
            phase += 2 * MathF.PI * hz * vibrato / Dsp.Rate;
            if (phase > 2 * MathF.PI) phase -= 2 * MathF.PI;
            float bright = 0.35f + 0.65f * Dsp.Ramp(t, 0.06f);
            float s = 0f, a = 1f;
            for (int h = 1; h <= 8; h++, a *= 0.62f * bright) s += a * MathF.Sin(h * phase);
            // Swells down a little while held, then lets go from wherever it had got to.
            float held = 1f - 0.25f * Dsp.Ramp(MathF.Min(t, seconds) - 0.05f, 0.4f);
            float env = Dsp.Ramp(t, 0.025f) * held * (t < seconds ? 1f : MathF.Exp(-(t - seconds) / 0.07f));
            note[i] = s * env * 0.4f;
        }
        Dsp.FadeEdges(note, 1, 0.05f);
        return note;
    }

    /// <summary>Lets go of a held note: after held seconds it fades with the given time constant.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Release(float[] note, float held, float time)
    {
        float k = MathF.Exp(-1f / (time * Dsp.Rate)), g = 1f;
        for (int i = Math.Min(note.Length, Dsp.Frames(held)); i < note.Length; i++) note[i] *= g *= k;
    }
}
