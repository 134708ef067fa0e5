using Crease.Runtime.Audio;

namespace Crease.Game.content.sounds;

/// <summary>
/// The stadium's ambience: a murmur of far-off talk over a soft wash, rising and falling in slow
/// swells, with a smattering of claps. The swells fit the loop a whole number of times and the
/// render's overhang is faded into its start, so it loops without a seam.
/// </summary>
internal static class CrowdSynth
{
    const float Seconds = 12f, Overhang = 0.75f, PreRoll = 1.5f;

    static float Swell(float t) =>
        0.72f + 0.18f * MathF.Sin(2 * MathF.PI * t / Seconds + 0.6f) + 0.1f * MathF.Sin(2 * MathF.PI * 3 * t / Seconds + 2f);

    public static AudioClip Build() => Dsp.Stereo(SoundBank.Crowd, Dsp.Frames(Seconds), Render);

    static float[] Render()
    {
        var rng = new Random(4242);
        int pre = Dsp.Frames(PreRoll), frames = Dsp.Frames(Seconds), fade = Dsp.Frames(Overhang);
        int total = pre + frames + fade;
        var mix = new float[total * 2];
        // Times below are loop time: the pre-roll only lets voices and the room get going.
        Func<float, float> swell = t => Swell(t - PreRoll);

        Babble.Render(mix, total, voices: 14, level: 0.07f, Babble.Talk, rng, swell);
        Wash(mix, total, rng);
        Claps.Render(mix, pre + Dsp.Frames(6.5f), Dsp.Frames(3f), clappers: 9, level: 0.12f, rng,
            t => Dsp.Ramp(t, 0.6f) * (1f - Dsp.Ramp(t - 1.6f, 1.2f)));
        Distance(mix);
        new Reverb(room: 0.85f, damping: 0.5f, size: 1.3f).Apply(mix, wet: 0.35f, loop: false);

        var loop = Dsp.LoopWithOverhang(mix, pre, 2, frames, fade);
        Dsp.Normalize(loop, 0.9f);
        return loop;
    }

    /// <summary>The low roar of a full ground: independent noise each side, dark, following the swells.</summary>
    static void Wash(float[] mix, int frames, Random rng)
    {
        for (int c = 0; c < 2; c++)
        {
            var noise = NoiseSource.From(rng);
            var low = Biquad.LowPass(520f, 0.6f);
            var body = Biquad.BandPass(900f, 0.8f);
            for (int i = 0; i < frames; i++)
            {
                float n = noise.Next();
                float g = Swell((float)i / Dsp.Rate - PreRoll);
                mix[2 * i + c] += (0.22f * low.Process(n) + 0.05f * body.Process(n)) * g * g;
            }
        }
    }

    /// <summary>Far away, the air takes the top off.</summary>
    static void Distance(float[] mix)
    {
        for (int c = 0; c < 2; c++)
        {
            var air = Biquad.LowPass(2800f, 0.7f);
            var rumble = Biquad.HighPass(70f);
            for (int i = c; i < mix.Length; i += 2) mix[i] = air.Process(rumble.Process(mix[i]));
        }
    }
}
