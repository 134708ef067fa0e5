using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;
using Crease.Runtime.Timing;

namespace Crease.Runtime.Audio;

/// <summary>
/// Every audio source of the running game, the one master volume over all of them, and the
/// device that makes them heard. Sources of destroyed objects stop; sources of kept-alive objects
/// play on across scene loads.
/// </summary>
public sealed class AudioSystem : IEngineSubsystem
{
    /// <summary>More one-shots at once than this and the oldest is cut: a burst of clicks must not pile up voices.</summary>
    public const int MaxOneShots = 24;

    struct OneShot
    {
        public AudioSource Source;
        public int Voice;
        public float EndTime;
        public float VolumeScale;
        public float SentVolume;
    }

    readonly List<AudioSource> sources = new();
    readonly List<OneShot> oneShots = new(MaxOneShots);
    readonly Clock clock;
    float masterVolume = 1f;

    public AudioSystem(IAudioDevice device, Clock clock)
    {
        Device = device;
        this.clock = clock;
    }

    public IAudioDevice Device { get; private set; }

    /// <summary>0..1 over everything the game plays.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>One-shots still sounding (on a device that plays them).</summary>
    public int OneShotCount => oneShots.Count;

    /// <summary>Real seconds: playback does not follow the time scale.</summary>
    internal float Now => clock.UnscaledTime;

    /// <summary>Once a frame, after the behaviours: play-on-awake, ends of clips, volumes, the device.</summary>
    public void Update()
    {
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s.awakePending && s.Owner.ActiveInHierarchy)
            {
                s.awakePending = false;
                if (s.PlayOnAwake && s.Clip != null && !s.IsPlaying && !s.IsPaused) s.Play();
            }
            s.Tick();
            if (s.voice != 0) PushVolume(s);
        }

        float now = Now;
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var o = oneShots[i];
            if (now >= o.EndTime) { EndOneShot(i); continue; }
            float v = o.VolumeScale * o.Source.Volume * masterVolume;
            if (v != o.SentVolume)
            {
                o.SentVolume = v;
                oneShots[i] = o;
                Device.SetVolume(o.Voice, v);
            }
        }
        Device.Update();
    }

    internal void PushVolume(AudioSource s)
    {
        float v = s.Volume * masterVolume;
        if (v == s.sentVolume) return;
        s.sentVolume = v;
        Device.SetVolume(s.voice, v);
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        int voice = Device.CreateVoice(clip, loop: false);
        if (voice == 0) return;
        if (oneShots.Count >= MaxOneShots) EndOneShot(0);
        float v = volumeScale * source.Volume * masterVolume;
        Device.SetVolume(voice, v);
        Device.Play(voice);
        oneShots.Add(new OneShot { Source = source, Voice = voice, EndTime = Now + clip.Length, VolumeScale = volumeScale, SentVolume = v });
    }

    internal void StopOneShots(AudioSource source)
    {
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (ReferenceEquals(oneShots[i].Source, source)) EndOneShot(i);
    }

    void EndOneShot(int index)
    {
        int voice = oneShots[index].Voice;
        oneShots.RemoveAt(index);
        Device.Stop(voice);
        Device.ReleaseVoice(voice);
    }

    public void OnComponentAdded(Component component)
    {
        if (component is not AudioSource s) return;
        s.system = this;
        sources.Add(s);
    }

    public void OnComponentRemoved(Component component)
    {
        if (component is not AudioSource s || !sources.Remove(s)) return;
        Silence(s);
    }

    public void OnSceneUnloaded()
    {
        // Destroyed objects have already told us; this catches a source whose object went some other way.
        for (int i = sources.Count - 1; i >= 0; i--)
        {
            var s = sources[i];
            if (s.IsAlive()) continue;
            sources.RemoveAt(i);
            Silence(s);
        }
    }

    void Silence(AudioSource s)
    {
        s.StopMain();
        StopOneShots(s);
        s.ReleaseVoice();
    }

    /// <summary>Lets every voice go and closes the device; later calls fall on a silent device.</summary>
    public void Shutdown()
    {
        foreach (var s in sources) Silence(s);
        for (int i = oneShots.Count - 1; i >= 0; i--) EndOneShot(i);
        Device.Shutdown();
        Device = new NullAudioDevice();
    }
}
