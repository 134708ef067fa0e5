/*
 * Stands in for a sound device by keeping a table of voices that tests can inspect. CreateVoice
 * adds an entry and hands out its number, and the other voice calls look that number up through
 * Live and change the entry's flags. Released entries stay in the table, so a test can still check
 * them afterwards.
 */
using Crease.Runtime.Audio;

namespace Crease.Runtime.Tests.Audio;

/// <summary>A device that remembers what it was told, so tests can see what would be heard.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public sealed class Voice
    {
        public required AudioClip Clip;
        public bool Loop, Playing, Paused, Released;
        public float Volume = 1f;
    }

    public readonly Dictionary<int, Voice> Voices = new();
    public bool ShutDown;
    int next;

    /// <summary>
    /// Evaluated afresh on each enumeration, so it reflects the flags at that moment.
    /// </summary>
    public IEnumerable<Voice> Audible => Voices.Values.Where(v => v is { Playing: true, Paused: false, Released: false });

    public int CreateVoice(AudioClip clip, bool loop)
    {
        // Counting up before use makes the first voice 1, which leaves 0 free for Live to reject.
        Voices[++next] = new Voice { Clip = clip, Loop = loop };
        return next;
    }

    public void Play(int voice) { var v = Live(voice); v.Playing = true; v.Paused = false; }
    public void Stop(int voice) => Live(voice).Playing = false;
    public void Pause(int voice) => Live(voice).Paused = true;
    public void Resume(int voice) => Live(voice).Paused = false;
    public void SetVolume(int voice, float volume) => Live(voice).Volume = volume;
    public void SetLooping(int voice, bool loop) => Live(voice).Loop = loop;
    public void ReleaseVoice(int voice) => Live(voice).Released = true;
    public void Update() { }
    public void Shutdown() => ShutDown = true;

    Voice Live(int voice)
    {
        // Plain checks: the device must not allocate, or the allocation test would measure it.
        if (voice == 0) Assert.Fail("voice 0 passed to the device");
        var v = Voices[voice];
        // The message string is built only on failure, so the passing path allocates nothing.
        if (v.Released) Assert.Fail($"voice {voice} used after release");
        return v;
    }
}
