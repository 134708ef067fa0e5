using System.Runtime.CompilerServices;

namespace Crease.Game.content.sounds;

/// <summary>
/// A small stereo room (parallel damped combs into series all-passes), enough to put the sounds
/// in a space instead of in the listener's ear. It runs once over the buffer, a frame at a time,
/// so it needs no buffer of its own beyond the filters' delay lines: the loops are long.
/// </summary>
internal sealed class Reverb(float room = 0.8f, float damping = 0.35f, float size = 1f)
{
    static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    static readonly int[] AllPassLengths = [556, 441];
    const int StereoSpread = 23;
    const float InputGain = 0.03f;
    /// <summary>Longer than the longest tail: by then what came before has died away.</summary>
    const float WarmUpSeconds = 4f;

    readonly float feedback = 0.7f + 0.28f * Math.Clamp(room, 0f, 1f);
    readonly float damp = damping;

    /// <summary>
    /// Adds the room to an interleaved stereo buffer, wet times the room's level. For a loop the
    /// room first hears the loop's last seconds, so the tail of the end rings on into the start.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(float[] stereo, float wet, bool loop)
    {
        int frames = stereo.Length / 2;
        int warm = loop ? Math.Min(frames, Dsp.Frames(WarmUpSeconds)) : 0;
        var left = new Side(this, 0);
        var right = new Side(this, 1);
        // Each frame is read before the room's sound is added to it, so the room hears the dry mix.
        for (int f = frames - warm; f < frames; f++)
        {
            float x = Dry(stereo, f);
            left.Process(x);
            right.Process(x);
        }
        for (int f = 0; f < frames; f++)
        {
            float x = Dry(stereo, f);
            stereo[2 * f] += left.Process(x) * wet;
            stereo[2 * f + 1] += right.Process(x) * wet;
        }
    }

    static float Dry(float[] stereo, int frame) => (stereo[2 * frame] + stereo[2 * frame + 1]) * InputGain;

    int Length(int n, int channel) => Math.Max(8, (int)((n + channel * StereoSpread) * size));

    /// <summary>One channel's filters: four combs summed, then two all-passes in turn.</summary>
    sealed class Side
    {
        readonly float[] c0, c1, c2, c3, a0, a1;
        int i0, i1, i2, i3, j0, j1;
        float s0, s1, s2, s3;
        readonly float fb, damp;

        public Side(Reverb reverb, int channel)
        {
            c0 = new float[reverb.Length(CombLengths[0], channel)];
            c1 = new float[reverb.Length(CombLengths[1], channel)];
            c2 = new float[reverb.Length(CombLengths[2], channel)];
            c3 = new float[reverb.Length(CombLengths[3], channel)];
            a0 = new float[reverb.Length(AllPassLengths[0], channel)];
            a1 = new float[reverb.Length(AllPassLengths[1], channel)];
            fb = reverb.feedback;
            damp = reverb.damp;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Process(float input)
        {
            float y = 0f;
            y += Comb(c0, ref i0, ref s0, input);
            y += Comb(c1, ref i1, ref s1, input);
            y += Comb(c2, ref i2, ref s2, input);
            y += Comb(c3, ref i3, ref s3, input);
            y = AllPass(a0, ref j0, y);
            return AllPass(a1, ref j1, y);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        float Comb(float[] line, ref int index, ref float store, float input)
        {
            float y = line[index];
            store = y * (1f - damp) + store * damp;
            line[index] = input + store * fb;
            if (++index == line.Length) index = 0;
            return y;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static float AllPass(float[] line, ref int index, float x)
        {
            float b = line[index];
            line[index] = x + b * 0.5f;
            if (++index == line.Length) index = 0;
            return b - x;
        }
    }
}
