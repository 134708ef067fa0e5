namespace Crease.Runtime.Audio;

/// <summary>
/// A sound device opened only when asked (after the window's first frame, so opening it does not
/// hold the first picture back). Until then it remembers each voice and what was asked of it; on
/// opening, the voices still wanted are made on the real device and started where they were
/// playing, so nothing asked for before is lost, only a frame late. Those early voices keep
/// their own handles (below zero), which it translates; later ones are the real device's.
/// </summary>
public sealed class DeferredAudioDevice(Func<IAudioDevice> open) : IAudioDevice
{
    sealed class Early
    {
        public required AudioClip Clip;
        /// <summary>As made (a loop is another kind of voice on some devices), and as set since.</summary>
        public required bool MadeLooping;
        public bool Loop, Playing, Paused;
        public float Volume = 1f;
        public int Real;
    }

    readonly Dictionary<int, Early> early = new();
    IAudioDevice? device;
    int nextEarly;
    bool shutDown;

    /// <summary>The device it opened (maybe the silent stand-in); none before it opens.</summary>
    public IAudioDevice? Opened => device;

    /// <summary>Opens the real device and hands it the voices asked for so far; once only.</summary>
    public void Open()
    {
        if (device != null || shutDown) return;
        device = open();
        foreach (var v in early.Values)
        {
            v.Real = device.CreateVoice(v.Clip, v.MadeLooping);
            if (v.Real == 0) continue;
            if (v.Loop != v.MadeLooping) device.SetLooping(v.Real, v.Loop);
            device.SetVolume(v.Real, v.Volume);
            if (!v.Playing) continue;
            device.Play(v.Real);
            if (v.Paused) device.Pause(v.Real);
        }
    }

    public int CreateVoice(AudioClip clip, bool loop)
    {
        if (device != null) return device.CreateVoice(clip, loop);
        if (shutDown) return 0;
        early[--nextEarly] = new Early { Clip = clip, MadeLooping = loop, Loop = loop };
        return nextEarly;
    }

    public void Play(int voice)
    {
        if (Forward(voice) is int real) device!.Play(real);
        else if (early.TryGetValue(voice, out var v)) (v.Playing, v.Paused) = (true, false);
    }

    public void Stop(int voice)
    {
        if (Forward(voice) is int real) device!.Stop(real);
        else if (early.TryGetValue(voice, out var v)) (v.Playing, v.Paused) = (false, false);
    }

    public void Pause(int voice)
    {
        if (Forward(voice) is int real) device!.Pause(real);
        else if (early.TryGetValue(voice, out var v) && v.Playing) v.Paused = true;
    }

    public void Resume(int voice)
    {
        if (Forward(voice) is int real) device!.Resume(real);
        else if (early.TryGetValue(voice, out var v)) v.Paused = false;
    }

    public void SetVolume(int voice, float volume)
    {
        if (Forward(voice) is int real) device!.SetVolume(real, volume);
        else if (early.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public void SetLooping(int voice, bool loop)
    {
        if (Forward(voice) is int real) device!.SetLooping(real, loop);
        else if (early.TryGetValue(voice, out var v)) v.Loop = loop;
    }

    public void ReleaseVoice(int voice)
    {
        if (Forward(voice) is int real) device!.ReleaseVoice(real);
        early.Remove(voice);
    }

    public void Update() => device?.Update();

    public void Shutdown()
    {
        shutDown = true;
        device?.Shutdown();
    }

    /// <summary>The real device's handle for this voice once it is open; none before, or for an early voice it could not make.</summary>
    int? Forward(int voice)
    {
        if (device == null) return null;
        if (voice > 0) return voice;
        return early.TryGetValue(voice, out var v) && v.Real != 0 ? v.Real : null;
    }
}
