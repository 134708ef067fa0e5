using Crease.Runtime.Input;

namespace Crease.Runtime.Hosting;

/// <summary>What a window backend gives the frame loop.</summary>
public interface IPlatformBackend : IInputSource
{
    bool ShouldClose { get; }
    /// <summary>Waits for the next frame and returns the real seconds since the last one.</summary>
    float BeginFrame();
    void Draw(Engine engine);
}

/// <summary>The frame loop of a windowed run.</summary>
public sealed class GameHost(Engine engine, IPlatformBackend backend)
{
    public Engine Engine { get; } = engine;

    /// <summary>Runs until the window closes, the engine asks to quit, or maxFrames have been drawn.</summary>
    public void Run(long maxFrames = long.MaxValue, Action<long>? afterFrame = null)
    {
        for (long frame = 0; frame < maxFrames && !backend.ShouldClose && !Services.Application.QuitRequested; frame++)
        {
            float dt = backend.BeginFrame();
            Engine.Update(dt, backend.Poll());
            Engine.PrepareDraw();
            backend.Draw(Engine);
            Engine.EndFrame();
            afterFrame?.Invoke(frame + 1);
        }
        Engine.Shutdown();
    }
}
