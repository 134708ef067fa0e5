using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Audio;

/// <summary>What plays sound; the desktop fills it, tests use the null device.</summary>
public interface IAudioDevice
{
    void Shutdown();
}

public sealed class NullAudioDevice : IAudioDevice
{
    public void Shutdown() { }
}

/// <summary>Audio sources and the master volume. (Filled in later.)</summary>
public sealed class AudioSystem(IAudioDevice device) : IEngineSubsystem
{
    public IAudioDevice Device { get; } = device;
    public float MasterVolume { get; set; } = 1f;
    public void Update() { }
    public void Shutdown() => Device.Shutdown();
    public void OnComponentAdded(Component component) { }
    public void OnComponentRemoved(Component component) { }
    public void OnSceneUnloaded() { }
}
