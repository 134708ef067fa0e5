namespace Crease.Game.content.sounds;

/// <summary>A crowd clapping: each clapper at their own pace, every clap a short burst of band-passed noise.</summary>
internal static class Claps
{
    /// <summary>Adds clappers into stereo over frames frames from start, under the envelope (seconds in, 0..1 out).</summary>
    public static void Render(float[] stereo, int start, int frames, int clappers, float level, Random rng, Func<float, float> envelope)
    {
        var clap = new float[Dsp.Frames(0.05f)];
        for (int c = 0; c < clappers; c++)
        {
            float pace = 0.19f + 0.12f * (float)rng.NextDouble();
            float pan = (float)(rng.NextDouble() * 1.8 - 0.9);
            float hz = 900f + 1700f * (float)rng.NextDouble();
            float loud = 0.5f + 0.5f * (float)rng.NextDouble();
            for (float t = pace * (float)rng.NextDouble(); t < (float)frames / Dsp.Rate; t += pace * (0.9f + 0.2f * (float)rng.NextDouble()))
            {
                float g = envelope(t) * loud;
                if (g < 0.02f) continue;
                One(clap, hz * (0.95f + 0.1f * (float)rng.NextDouble()), rng);
                Dsp.Mix(stereo, clap, start + Dsp.Frames(t), level * g, pan);
            }
        }
    }

    static void One(float[] clap, float hz, Random rng)
    {
        var noise = NoiseSource.From(rng);
        var band = Biquad.BandPass(hz, 1.2f);
        float decay = 0.006f + 0.006f * (float)rng.NextDouble();
        for (int i = 0; i < clap.Length; i++)
            clap[i] = band.Process(noise.Next()) * Dsp.Pluck((float)i / Dsp.Rate, 0.0008f, decay);
    }
}
