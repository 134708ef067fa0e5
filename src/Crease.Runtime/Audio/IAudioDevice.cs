namespace Crease.Runtime.Audio;

/// <summary>
/// What plays sound; the desktop fills it, tests and machines without sound use the null device.
/// A voice is one playing instance of a clip, named by a handle; handle 0 means "no voice" and the
/// audio system never passes it on. The audio system keeps the truth about what is playing, the
/// device only makes it heard.
/// </summary>
public interface IAudioDevice
{
    /// <summary>A new voice for the clip, or 0 when the device cannot play it (the source stays silent).</summary>
    int CreateVoice(AudioClip clip, bool loop);
    /// <summary>Starts the voice from the beginning of its clip.</summary>
    void Play(int voice);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    /// <summary>Final volume 0..1, master volume already applied.</summary>
    void SetVolume(int voice, float volume);
    void SetLooping(int voice, bool loop);
    void ReleaseVoice(int voice);
    /// <summary>Once a frame: feed streams, restart loops.</summary>
    void Update();
    void Shutdown();
}
