using System.Runtime.CompilerServices;
using Crease.Runtime.Audio;

namespace Crease.Game.content.sounds;

/// <summary>The small kit the game's sounds are built from: pitches, envelopes, mixing, levels, loop seams.</summary>
internal static class Dsp
{
    public const int Rate = 44100;

    public static int Frames(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>Frequency of a MIDI note number (69 = A 440 Hz).</summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);


    /// <summary>Rises over attack seconds, then decays exponentially with the given time constant.</summary>
    public static float Pluck(float t, float attack, float decay) =>
        t < 0f ? 0f : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>A raised-cosine ramp from 0 to 1 over the given seconds (smooth starts and ends).</summary>
    public static float Ramp(float t, float seconds) =>
        t <= 0f ? 0f : t >= seconds ? 1f : 0.5f - 0.5f * MathF.Cos(MathF.PI * t / seconds);

    /// <summary>Adds a mono signal into an interleaved stereo buffer, panned -1 (left) to 1 (right) at equal power.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Mix(float[] stereo, ReadOnlySpan<float> mono, int atFrame, float gain, float pan, bool wrap = false)
    {
        float angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        float gl = gain * MathF.Cos(angle), gr = gain * MathF.Sin(angle);
        int frames = stereo.Length / 2;
        for (int i = 0; i < mono.Length; i++)
        {
            int f = atFrame + i;
            if (f >= frames)
            {
                if (!wrap) break;
                f %= frames;
            }
            if (f < 0) continue;
            stereo[2 * f] += mono[i] * gl;
            stereo[2 * f + 1] += mono[i] * gr;
        }
    }

    /// <summary>The first frames samples of scratch, as they are; scratch grows when it is shorter.</summary>
    public static Span<float> Take(scoped ref float[] scratch, int frames)
    {
        if (scratch.Length < frames) scratch = new float[frames];
        return scratch.AsSpan(0, frames);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales the buffer so its loudest sample sits at the given peak.</summary>
    public static void Normalize(float[] samples, float peak)
    {
        float p = Peak(samples);
        if (p <= 0f) return;
        float k = peak / p;
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
    }

    /// <summary>Starts from silence and fades the last seconds out, so a one-off sound never begins or ends on a step.</summary>
    public static void FadeEdges(float[] samples, int channels, float seconds)
    {
        int frames = samples.Length / channels, n = Math.Min(frames, Frames(seconds));
        for (int i = 0; i < n; i++)
        {
            float g = 1f - Ramp(i, n);
            int f = frames - n + i;
            for (int c = 0; c < channels; c++) samples[f * channels + c] *= g;
        }
        for (int i = 0; i < Math.Min(frames, 32); i++)
            for (int c = 0; c < channels; c++) samples[i * channels + c] *= i / 32f;
    }

    /// <summary>
    /// Makes a seamless loop of frames frames from a render that runs fade frames longer, from frame
    /// start of rendered on: the overhang is faded into the start, so the last frame flows into the
    /// first as it did in the render.
    /// </summary>
    public static float[] LoopWithOverhang(float[] rendered, int start, int channels, int frames, int fade)
    {
        var loop = new float[frames * channels];
        Array.Copy(rendered, start * channels, loop, 0, loop.Length);
        for (int i = 0; i < fade; i++)
        {
            // Equal power: the two ends are unrelated noise, so their powers add.
            float t = (i + 0.5f) / fade;
            float gin = MathF.Sin(t * MathF.PI / 2), gout = MathF.Cos(t * MathF.PI / 2);
            for (int c = 0; c < channels; c++)
                loop[i * channels + c] = rendered[(start + i) * channels + c] * gin + rendered[(start + frames + i) * channels + c] * gout;
        }
        return loop;
    }

    /// <summary>A stereo clip of the given frames; render makes its samples when they are first read.</summary>
    public static AudioClip Stereo(string name, int frames, Func<float[]> render) => AudioClip.OnDemand(name, 2, Rate, frames, render);
    public static AudioClip Mono(string name, int frames, Func<float[]> render) => AudioClip.OnDemand(name, 1, Rate, frames, render);
}
