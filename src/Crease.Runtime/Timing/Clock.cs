namespace Crease.Runtime.Timing;

/// <summary>Game time, frame time and time scale. Game time stops at time scale 0.</summary>
public sealed class Clock
{
    float timeScale = 1f;

    public float Time { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    internal void Advance(float realDelta)
    {
        // A long stall (debugger, window drag) must not fling the ball across the ground.
        realDelta = Math.Clamp(realDelta, 0f, 0.1f);
        UnscaledDeltaTime = realDelta;
        UnscaledTime += realDelta;
        DeltaTime = realDelta * timeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
