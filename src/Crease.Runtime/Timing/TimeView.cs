namespace Crease.Runtime.Timing;

/// <summary>An engine's clock under the names controllers use (<c>Time.deltaTime</c> in a behaviour).</summary>
public sealed class TimeView(Clock clock)
{
    public float time => clock.Time;
    public float deltaTime => clock.DeltaTime;
    public float unscaledTime => clock.UnscaledTime;
    public float unscaledDeltaTime => clock.UnscaledDeltaTime;
    public long frameCount => clock.FrameCount;
    public float timeScale { get => clock.TimeScale; set => clock.TimeScale = value; }
}
