namespace Crease.Game.content.sounds;

/// <summary>Light percussion, each hit a mono buffer.</summary>
internal static class Drums
{
    /// <summary>A soft kick: a sine that drops in pitch, with a small click on top.</summary>
    public static float[] Kick()
    {
        var hit = new float[Dsp.Frames(0.35f)];
        float phase = 0f;
        for (int i = 0; i < hit.Length; i++)
        {
            float t = (float)i / Dsp.Rate;
            float hz = 48f + 90f * MathF.Exp(-t / 0.03f);
            phase += 2 * MathF.PI * hz / Dsp.Rate;
            hit[i] = MathF.Sin(phase) * Dsp.Pluck(t, 0.002f, 0.12f) + 0.15f * MathF.Sin(phase * 7f) * Dsp.Pluck(t, 0.0005f, 0.004f);
        }
        return hit;
    }

    /// <summary>A hand clap: three quick bursts of band-passed noise and a short room tail.</summary>
    public static float[] Clap(Random rng)
    {
        var hit = new float[Dsp.Frames(0.25f)];
        var noise = NoiseSource.From(rng);
        var band = Biquad.BandPass(1400f, 0.9f);
        var air = Biquad.HighPass(700f);
        for (int i = 0; i < hit.Length; i++)
        {
            float t = (float)i / Dsp.Rate;
            float env = 0f;
            for (int b = 0; b < 3; b++) env = MathF.Max(env, Dsp.Pluck(t - b * 0.011f, 0.001f, 0.006f));
            env = MathF.Max(env, 0.5f * Dsp.Pluck(t - 0.022f, 0.002f, 0.06f));
            hit[i] = air.Process(band.Process(noise.Next())) * env * 1.8f;
        }
        return hit;
    }

    /// <summary>A closed hi-hat: high-passed noise, very short.</summary>
    public static float[] Hat(Random rng, float decay)
    {
        var hit = new float[Dsp.Frames(decay * 6f)];
        var noise = NoiseSource.From(rng);
        var high = Biquad.HighPass(7000f);
        var tone = Biquad.BandPass(10000f, 1.5f);
        for (int i = 0; i < hit.Length; i++)
        {
            float t = (float)i / Dsp.Rate;
            float n = high.Process(noise.Next());
            hit[i] = (n + tone.Process(n)) * Dsp.Pluck(t, 0.0005f, decay) * 0.6f;
        }
        return hit;
    }

    /// <summary>A shaker: a grain of bright noise with a soft start.</summary>
    public static float[] Shaker(Random rng)
    {
        var hit = new float[Dsp.Frames(0.09f)];
        var noise = NoiseSource.From(rng);
        var band = Biquad.BandPass(4500f, 1.1f);
        for (int i = 0; i < hit.Length; i++)
        {
            float t = (float)i / Dsp.Rate;
            hit[i] = band.Process(noise.Next()) * Dsp.Ramp(t, 0.012f) * MathF.Exp(-t / 0.022f);
        }
        return hit;
    }
}
