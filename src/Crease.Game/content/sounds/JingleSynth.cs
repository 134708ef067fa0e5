/*
 * Builds the innings-change jingle as a stereo clip whose samples are rendered when first read.
 * Render adds the voices into one interleaved buffer, then runs the room, the end fade and the
 * level over the whole mix. The clip's declared length and that buffer both come from Frames, so
 * they stay equal.
 */
using Crease.Runtime.Audio;

namespace Crease.Game.content.sounds;

/// <summary>Change of innings: a short brass fanfare rising to a held C major chord, with timpani and a cymbal swell.</summary>
internal static class JingleSynth
{
    // (start seconds, note, held seconds)
    static readonly (float at, int note, float length)[] Fanfare =
    [
        (0f, 67, 0.1f), (0.12f, 72, 0.1f), (0.24f, 76, 0.1f), (0.36f, 79, 0.28f),
        (0.7f, 76, 0.1f), (0.82f, 79, 0.14f),
    ];
    static readonly int[] Chord = [60, 64, 67, 72];
    const float ChordAt = 1f, ChordLength = 1.0f;
    static readonly int Frames = Dsp.Frames(3f);

    public static AudioClip Build() => Dsp.Stereo(SoundBank.ChangeOfInning, Frames, Render);

    static float[] Render()
    {
        var rng = new Random(2020);
        int frames = Frames;
        var mix = new float[frames * 2];
        foreach (var (at, note, length) in Fanfare)
            Dsp.Mix(mix, Instruments.Brass(Dsp.Hz(note), length), Dsp.Frames(at), 0.5f, 0.15f);
        for (int v = 0; v < Chord.Length; v++)
        {
            // Slightly apart in tuning and place, as a section of players would be.
            float detune = 1f + (v - 1.5f) * 0.0015f;
            // For v = 0 to 3 the pan runs -0.45, -0.15, 0.15, 0.45, and the last voice enters at
            // 1.018 s.
            Dsp.Mix(mix, Instruments.Brass(Dsp.Hz(Chord[v]) * detune, ChordLength), Dsp.Frames(ChordAt + 0.006f * v), 0.32f, -0.45f + 0.3f * v);
        }
        Dsp.Mix(mix, Timpani(Dsp.Hz(36)), 0, 0.5f, 0f);
        Dsp.Mix(mix, Timpani(Dsp.Hz(36)), Dsp.Frames(ChordAt), 0.7f, 0f);
        // Lasts 1.6 s from the chord, so it stops at 2.6 s; Mix would drop anything past 3 s.
        Dsp.Mix(mix, Cymbal(rng), Dsp.Frames(ChordAt), 0.08f, 0.3f);
        new Reverb(room: 0.8f, damping: 0.35f).Apply(mix, wet: 0.3f, loop: false);
        Dsp.FadeEdges(mix, 2, 0.5f);
        // Comes last because the reverb and the fade both change the peak.
        Dsp.Normalize(mix, 0.85f);
        return mix;
    }

    static float[] Timpani(float hz) =>
        Partial.Render(Dsp.Frames(1.2f), [new(hz, 1f, 0.45f), new(hz * 1.5f, 0.5f, 0.3f), new(hz * 1.98f, 0.3f, 0.2f), new(hz * 2.44f, 0.15f, 0.1f)], attack: 0.003f);

    static float[] Cymbal(Random rng)
    {
        var hit = new float[Dsp.Frames(1.6f)];
        var noise = NoiseSource.From(rng);
        var high = Biquad.HighPass(5000f);
        var shimmer = Biquad.BandPass(8000f, 1.2f);
        for (int i = 0; i < hit.Length; i++)
        {
            float n = high.Process(noise.Next());
            hit[i] = (n + 0.8f * shimmer.Process(n)) * Dsp.Pluck((float)i / Dsp.Rate, 0.004f, 0.4f);
        }
        // The fade starts at 1.2 s, where the pluck has already fallen to about 5%.
        Dsp.FadeEdges(hit, 1, 0.4f);
        return hit;
    }
}
