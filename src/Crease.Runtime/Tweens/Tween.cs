using System.Numerics;
using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Tweens;

public enum TweenKind { MoveLocal, Scale, Value }

/// <summary>One running tween. Set it up with the fluent calls right after creating it.</summary>
public sealed class TweenHandle
{
    internal SceneObject? Target;
    internal TweenKind Kind;
    internal Vector3 From, To;
    internal bool FromCaptured;
    internal Action<float>? OnValue;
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
    public void Cancel() => IsDone = true;
}

/// <summary>Moves or scales objects and UI elements over time; also tweens plain values.</summary>
public static class Tween
{
    static TweenSystem S => Engine.Current.Tweens;

    /// <summary>Moves the object's local position to the target.</summary>
    public static TweenHandle MoveLocal(SceneObject target, Vector3 to, float duration) =>
        S.Add(new TweenHandle { Target = target, Kind = TweenKind.MoveLocal, To = to, Duration = duration });

    /// <summary>Scales the object's local scale to the target.</summary>
    public static TweenHandle Scale(SceneObject target, Vector3 to, float duration) =>
        S.Add(new TweenHandle { Target = target, Kind = TweenKind.Scale, To = to, Duration = duration });

    /// <summary>Drives a value from one number to another, calling back each frame.</summary>
    public static TweenHandle Value(float from, float to, float duration, Action<float> onValue, SceneObject? owner = null) =>
        S.Add(new TweenHandle { Target = owner, Kind = TweenKind.Value, From = new(from, 0, 0), To = new(to, 0, 0), Duration = duration, OnValue = onValue, FromCaptured = true });

    /// <summary>Ends every tween on the object without completing it.</summary>
    public static void Cancel(SceneObject target) => S.Cancel(target);

    public static bool IsTweening(SceneObject target) => S.IsTweening(target);
}
