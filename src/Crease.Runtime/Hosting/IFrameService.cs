namespace Crease.Runtime.Hosting;

/// <summary>A service outside the scenes that the engine ticks once a frame, right after the input snapshot.</summary>
public interface IFrameService
{
    void Tick(Engine engine);
    /// <summary>Told once, when the engine takes the service on.</summary>
    void AttachTo(Engine engine) { }
}
