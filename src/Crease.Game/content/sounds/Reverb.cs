using System.Runtime.CompilerServices;

namespace Crease.Game.content.sounds;

/// <summary>
/// A small stereo room (parallel damped combs into series all-passes), enough to put the sounds
/// in a space instead of in the listener's ear. Each filter runs over the whole buffer in turn,
/// which keeps its state in registers: start-up must stay quick.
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

    /// <summary>
    /// Adds the room to an interleaved stereo buffer, wet times the room's level. For a loop the
    /// room first hears the loop's last seconds, so the tail of the end rings on into the start.
    /// </summary>
    public void Apply(float[] stereo, float wet, bool loop)
    {
        int frames = stereo.Length / 2;
        int warm = loop ? Math.Min(frames, Dsp.Frames(WarmUpSeconds)) : 0;
        var input = new float[warm + frames];
        for (int i = 0; i < input.Length; i++)
        {
            int f = i < warm ? frames - warm + i : i - warm;
            input[i] = (stereo[2 * f] + stereo[2 * f + 1]) * InputGain;
        }
        for (int channel = 0; channel < 2; channel++)
        {
            var output = new float[input.Length];
            foreach (var n in CombLengths) Comb(input, output, Length(n, channel));
            foreach (var n in AllPassLengths) AllPass(output, Length(n, channel));
            for (int f = 0; f < frames; f++) stereo[2 * f + channel] += output[warm + f] * wet;
        }
    }

    int Length(int n, int channel) => Math.Max(8, (int)((n + channel * StereoSpread) * size));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Comb(float[] input, float[] output, int length)
    {
        var line = new float[length];
        float store = 0f, fb = feedback, damp = damping;
        int index = 0;
        for (int i = 0; i < input.Length; i++)
        {
            float y = line[index];
            store = y * (1f - damp) + store * damp;
            line[index] = input[i] + store * fb;
            if (++index == length) index = 0;
            output[i] += y;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void AllPass(float[] signal, int length)
    {
        var line = new float[length];
        int index = 0;
        for (int i = 0; i < signal.Length; i++)
        {
            float x = signal[i], b = line[index];
            line[index] = x + b * 0.5f;
            if (++index == length) index = 0;
            signal[i] = b - x;
        }
    }
}
