/*
 * Holds one tween's settings and progress, which TweenSystem.Update advances until IsDone is set,
 * then drops from its list.
 */
using System.Numerics;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Tweens;

/// <summary>One running tween. Set it up with the fluent calls right after creating it.</summary>
public sealed class TweenHandle
{
    internal SceneObject? Target;
    internal TweenKind Kind;
    internal Vector3 From, To;
    /// <summary>
    /// False until the delay ends, when Update reads From off the target; Value tweens start true.
    /// </summary>
    internal bool FromCaptured;
    internal Action<float>? OnValue;
    /// <summary>
    /// Includes the delay: with Delay 1 and Duration 2, Elapsed 2 is halfway.
    /// </summary>
    internal float Elapsed;

    public float Duration { get; internal set; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.Linear;
    public bool Unscaled { get; private set; }
    public bool IsDone { get; internal set; }
    internal Action? Completed;

    public TweenHandle SetDelay(float seconds) { Delay = MathF.Max(0f, seconds); return this; }
    public TweenHandle SetEase(Ease ease) { Ease = ease; return this; }
    public TweenHandle SetUnscaled(bool unscaled = true) { Unscaled = unscaled; return this; }
    public TweenHandle OnComplete(Action action) { Completed = action; return this; }
    /// <summary>
    /// Update skips done tweens, so Completed does not run.
    /// </summary>
    public void Cancel() => IsDone = true;
}
