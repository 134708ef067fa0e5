using System.Runtime.CompilerServices;

namespace Crease.Game.content.sounds;

/// <summary>
/// One sine that dies away exponentially, stepped by rotation and multiplication instead of a sine
/// and an exponential per sample: the notes of a loop are many, and start-up must stay quick.
/// </summary>
internal readonly struct Partial(float hz, float level, float decay)
{
    public readonly float Hz = hz, Level = level;
    /// <summary>Seconds for the level to fall to 1/e.</summary>
    public readonly float Decay = decay;

    /// <summary>A fresh buffer of the partials' sum under a linear attack of the given seconds.</summary>
    public static float[] Render(int frames, ReadOnlySpan<Partial> partials, float attack)
    {
        var into = new float[frames];
        Render(into, partials, attack);
        return into;
    }

    /// <summary>The partials' sum under a linear attack of the given seconds, written over into.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Render(Span<float> into, ReadOnlySpan<Partial> partials, float attack)
    {
        int frames = into.Length;
        into.Clear();
        foreach (var p in partials)
        {
            double w = 2 * Math.PI * p.Hz / Dsp.Rate;
            double c = Math.Cos(w), s = Math.Sin(w), fade = Math.Exp(-1.0 / (p.Decay * Dsp.Rate));
            double re = p.Level, im = 0;
            // Stop once the partial is below hearing; the fast overtones last a few milliseconds.
            int end = (int)Math.Min(frames, p.Decay * Dsp.Rate * 12);
            for (int i = 0; i < end; i++)
            {
                into[i] += (float)im;
                double r = (re * c - im * s) * fade;
                im = (re * s + im * c) * fade;
                re = r;
            }
        }
        int ramp = Math.Min(frames, Math.Max(1, Dsp.Frames(attack)));
        for (int i = 0; i < ramp; i++) into[i] *= (float)i / ramp;
    }
}
