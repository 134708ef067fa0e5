namespace Crease.Runtime.Audio;

/// <summary>No sound at all: the sources keep their state and the game goes on silent.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    public int CreateVoice(AudioClip clip, bool loop) => 0;
    public void Play(int voice) { }
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void SetLooping(int voice, bool loop) { }
    public void ReleaseVoice(int voice) { }
    public void Update() { }
    public void Shutdown() { }
}
