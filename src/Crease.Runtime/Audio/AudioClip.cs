using Crease.Runtime.Logging;

namespace Crease.Runtime.Audio;

/// <summary>
/// A sound as float PCM: mono, or stereo with the channels interleaved (left, right). Its samples
/// are given, or made the first time they are read (<see cref="OnDemand"/>): the length is known
/// either way, so a game that nobody hears never pays for making them.
/// </summary>
public sealed class AudioClip
{
    float[]? samples;
    readonly Func<float[]>? render;
    bool released;
    readonly object renderLock = new();

    public AudioClip(string name, float[] samples, int channels, int sampleRate)
        : this(name, channels, sampleRate, FramesOf(samples, channels))
    {
        this.samples = samples;
    }

    AudioClip(string name, int channels, int sampleRate, int frameCount, Func<float[]>? render = null)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = frameCount;
        this.render = render;
    }

    public static AudioClip Mono(string name, float[] samples, int sampleRate) => new(name, samples, 1, sampleRate);

    public static AudioClip Stereo(string name, float[] interleaved, int sampleRate) => new(name, interleaved, 2, sampleRate);

    /// <summary>
    /// A clip of frameCount frames whose samples render makes when they are first read. A render
    /// that fails, or makes the wrong number of samples, leaves the clip silent at its length
    /// (with a log line), so what plays it goes on as it would have.
    /// </summary>
    public static AudioClip OnDemand(string name, int channels, int sampleRate, int frameCount, Func<float[]> render)
    {
        ArgumentNullException.ThrowIfNull(render);
        return new AudioClip(name, channels, sampleRate, frameCount, render);
    }

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    /// <summary>Samples of all channels, interleaved; the clip owns them and nothing should write them.</summary>
    public ReadOnlySpan<float> Samples => Volatile.Read(ref samples) ?? Made();
    /// <summary>Whether the samples exist yet (a clip made on demand has none until they are read).</summary>
    public bool HasSamples => Volatile.Read(ref samples) != null;
    /// <summary>Frames: one sample per channel.</summary>
    public int FrameCount { get; }
    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>
    /// Makes the samples now if they are not made yet, nor let go: a worker thread can take the work
    /// off the first play.
    /// </summary>
    public void Prepare()
    {
        if (!Volatile.Read(ref released)) _ = Samples;
    }

    /// <summary>
    /// Lets the samples go once something holds its own copy of them (a sound device), so they are
    /// not held twice. A clip made on demand makes them again should they be read after all; a clip
    /// given its samples keeps them.
    /// </summary>
    public void ReleaseSamples()
    {
        if (render == null) return;
        lock (renderLock)
        {
            Volatile.Write(ref samples, null);
            Volatile.Write(ref released, true);
        }
    }

    float[] Made()
    {
        lock (renderLock)
        {
            if (samples == null) Volatile.Write(ref samples, Rendered(render!));
            return samples;
        }
    }

    float[] Rendered(Func<float[]> make)
    {
        int expected = FrameCount * Channels;
        try
        {
            var made = make();
            if (made.Length == expected) return made;
            Log.Error($"Sound {Name} was made with {made.Length} samples, not {expected}; it stays silent");
        }
        catch (Exception ex)
        {
            Log.Error($"Sound {Name} could not be made ({ex.Message}); it stays silent");
        }
        return new float[expected];
    }

    static int FramesOf(float[] samples, int channels)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels == 2 && samples.Length % 2 != 0) throw new ArgumentException("Stereo samples come in left-right pairs.", nameof(samples));
        return channels == 2 ? samples.Length / 2 : samples.Length;
    }

    public override string ToString() => $"AudioClip({Name}, {Channels} ch, {SampleRate} Hz, {Length:0.###} s)";
}
