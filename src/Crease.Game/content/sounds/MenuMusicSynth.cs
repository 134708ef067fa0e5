using Crease.Runtime.Audio;

namespace Crease.Game.content.sounds;

/// <summary>
/// The menu's music: eight bars in C major at 120 beats a minute (16 s) with keys, bass, a mallet
/// melody and light drums. Every note is written round the loop's end, and the room is run twice,
/// so the last bar's tails ring into the first and the loop has no seam.
/// </summary>
internal static class MenuMusicSynth
{
    const int BeatsPerBar = 4, Bars = 8;
    const float Beat = 0.5f;
    static readonly int BeatFrames = Dsp.Frames(Beat);
    static readonly int Frames = Bars * BeatsPerBar * BeatFrames;

    // One chord a bar: I V vi IV, I V IV V; the last V leads back to the top.
    static readonly int[][] Chords =
    [
        [60, 64, 67], [59, 62, 67], [60, 64, 69], [60, 65, 69],
        [60, 64, 67], [59, 62, 67], [60, 65, 69], [59, 62, 67],
    ];
    static readonly int[] Roots = [36, 43, 45, 41, 36, 43, 41, 43];

    // (beat within the bar, note, beats long), bar by bar.
    static readonly (float at, int note, float length)[][] Melody =
    [
        [(0, 72, 0.5f), (0.5f, 76, 0.5f), (1, 79, 1), (2, 76, 0.5f), (2.5f, 79, 0.5f), (3, 81, 1)],
        [(0, 79, 1.5f), (1.5f, 74, 0.5f), (2, 71, 1), (3, 74, 1)],
        [(0, 76, 0.5f), (0.5f, 79, 0.5f), (1, 81, 1), (2, 84, 1), (3, 81, 1)],
        [(0, 79, 1), (1, 77, 0.5f), (1.5f, 76, 0.5f), (2, 77, 1), (3, 72, 1)],
        [(0, 76, 0.5f), (0.5f, 79, 0.5f), (1, 84, 1), (2, 83, 0.5f), (2.5f, 84, 0.5f), (3, 79, 1)],
        [(0, 79, 1), (1, 77, 0.5f), (1.5f, 76, 0.5f), (2, 74, 2)],
        [(0, 77, 0.5f), (0.5f, 81, 0.5f), (1, 84, 1), (2, 81, 0.5f), (2.5f, 79, 0.5f), (3, 77, 1)],
        [(0, 79, 1), (1, 74, 0.5f), (1.5f, 76, 0.5f), (2, 74, 1), (3, 71, 1)],
    ];

    // A pushed, syncopated comping pattern: (beat, length, accent).
    static readonly (float at, float length, float accent)[] Comping =
        [(0, 0.6f, 1f), (0.75f, 0.4f, 0.7f), (1.5f, 0.6f, 0.8f), (2.5f, 0.4f, 0.7f), (3f, 0.8f, 0.85f)];

    // Eighth-note bass: root, root, octave, root, fifth, root, octave, fifth.
    static readonly int[] BassSteps = [0, 0, 12, 0, 7, 0, 12, 7];

    public static AudioClip Build() => Dsp.Stereo(SoundBank.MenuMusic, Frames, Render);

    static float[] Render()
    {
        var mix = new float[Frames * 2];
        var rng = new Random(1207);
        // The chords' and the bass's notes come again bar after bar, so each is made once and kept;
        // the melody's seldom repeat and are long, so each is made where it plays (kept, they took 4 MB).
        var cache = new Dictionary<(char, int, float), float[]>();
        float[] Note(char kind, int midi, float beats) =>
            cache.TryGetValue((kind, midi, beats), out var n) ? n
            : cache[(kind, midi, beats)] = kind == 'k' ? Instruments.Keys(Dsp.Hz(midi), beats * Beat) : Instruments.Bass(Dsp.Hz(midi), beats * Beat);
        var scratch = Array.Empty<float>();
        int At(int bar, float beat) => (int)((bar * BeatsPerBar + beat) * BeatFrames);

        for (int bar = 0; bar < Bars; bar++)
        {
            foreach (var (at, length, accent) in Comping)
                for (int v = 0; v < Chords[bar].Length; v++)
                    Dsp.Mix(mix, Note('k', Chords[bar][v], length), At(bar, at), 0.11f * accent, -0.35f + 0.15f * v, wrap: true);

            for (int step = 0; step < BassSteps.Length; step++)
                Dsp.Mix(mix, Note('b', Roots[bar] + BassSteps[step], 0.42f), At(bar, step * 0.5f), step % 2 == 0 ? 0.34f : 0.26f, 0f, wrap: true);

            // The melody rests in the first two bars of the loop so its return each time is fresh.
            if (bar >= 2)
                foreach (var (at, note, length) in Melody[bar])
                    Dsp.Mix(mix, Instruments.Mallet(Dsp.Hz(note), length * Beat, ref scratch), At(bar, at), 0.2f, 0.3f, wrap: true);
        }
        AddDrums(mix, rng, At);

        new Reverb(room: 0.75f, damping: 0.4f).Apply(mix, wet: 0.22f, loop: true);
        Dsp.Normalize(mix, 0.85f);
        return mix;
    }

    static void AddDrums(float[] mix, Random rng, Func<int, float, int> at)
    {
        var kick = Drums.Kick();
        var clap = Drums.Clap(rng);
        var hats = Enumerable.Range(0, 4).Select(_ => Drums.Hat(rng, 0.018f)).ToArray();
        var openHat = Drums.Hat(rng, 0.07f);
        var shaker = Drums.Shaker(rng);
        for (int bar = 0; bar < Bars; bar++)
        {
            Dsp.Mix(mix, kick, at(bar, 0), 0.55f, 0f, wrap: true);
            Dsp.Mix(mix, kick, at(bar, 2), 0.5f, 0f, wrap: true);
            if (bar % 2 == 1) Dsp.Mix(mix, kick, at(bar, 3.5f), 0.35f, 0f, wrap: true);
            Dsp.Mix(mix, clap, at(bar, 1), 0.22f, -0.1f, wrap: true);
            Dsp.Mix(mix, clap, at(bar, 3), 0.22f, -0.1f, wrap: true);
            for (int e = 0; e < 8; e++)
            {
                bool off = e % 2 == 1;
                Dsp.Mix(mix, off && e == 7 ? openHat : hats[(bar + e) % hats.Length], at(bar, e * 0.5f), off ? 0.26f : 0.16f, 0.4f, wrap: true);
            }
        }
        // Sixteenth shakers from the fifth bar lift the second half.
        for (int bar = 4; bar < Bars; bar++)
            for (int q = 0; q < 16; q++)
                Dsp.Mix(mix, shaker, at(bar, q * 0.25f), q % 2 == 1 ? 0.3f : 0.18f, -0.45f, wrap: true);
        // A little clap roll into the top of the loop.
        for (int s = 0; s < 3; s++) Dsp.Mix(mix, clap, at(Bars - 1, 3.25f + s * 0.25f), 0.1f + 0.04f * s, -0.1f, wrap: true);
    }
}
