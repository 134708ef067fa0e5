using System.Numerics;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;
using Crease.Runtime.Timing;

namespace Crease.Runtime.Tweens;

/// <summary>Moves or scales objects and UI elements over time; also tweens plain values.</summary>
public sealed class TweenSystem
{
    readonly List<TweenHandle> tweens = new();
    readonly Clock clock;

    public TweenSystem(Clock clock) => this.clock = clock;

    public int Count => tweens.Count;

    TweenHandle Add(TweenHandle t) { tweens.Add(t); return t; }

    /// <summary>Moves the object's local position to the target.</summary>
    public TweenHandle MoveLocal(SceneObject target, Vector3 to, float duration) =>
        Add(new TweenHandle { Target = target, Kind = TweenKind.MoveLocal, To = to, Duration = duration });

    /// <summary>Scales the object's local scale to the target.</summary>
    public TweenHandle Scale(SceneObject target, Vector3 to, float duration) =>
        Add(new TweenHandle { Target = target, Kind = TweenKind.Scale, To = to, Duration = duration });

    /// <summary>Drives a value from one number to another, calling back each frame.</summary>
    public TweenHandle Value(float from, float to, float duration, Action<float> onValue, SceneObject? owner = null) =>
        Add(new TweenHandle { Target = owner, Kind = TweenKind.Value, From = new(from, 0, 0), To = new(to, 0, 0), Duration = duration, OnValue = onValue, FromCaptured = true });

    /// <summary>Ends every tween on the object without completing it.</summary>
    public void Cancel(SceneObject target)
    {
        foreach (var t in tweens) if (t.Target == target) t.IsDone = true;
    }

    public bool IsTweening(SceneObject target) => tweens.Any(t => !t.IsDone && t.Target == target);

    /// <summary>
    /// Tweens without a target end here too, without survives being asked.
    /// </summary>
    public void Clear(Func<SceneObject, bool> survives)
    {
        foreach (var t in tweens) if (t.Target == null || !survives(t.Target)) t.IsDone = true;
        tweens.RemoveAll(t => t.IsDone);
    }

    internal void Update()
    {
        // Taken before the loop, so a tween added by a completion callback waits for the next
        // Update.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t.IsDone) continue;
            if (t.Target != null && t.Target.IsDestroyed) { t.IsDone = true; continue; }
            float dt = t.Unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime;
            t.Elapsed += dt;
            if (t.Elapsed < t.Delay) continue;
            // A tween without a target must arrive with FromCaptured set, since this block reads
            // the target.
            if (!t.FromCaptured)
            {
                // The start is read when the delay ends, so chained tweens start where the last one left off.
                t.From = t.Kind == TweenKind.Scale ? t.Target!.LocalScale : t.Target!.LocalPosition;
                t.FromCaptured = true;
            }
            // With Delay 1 and Duration 2, Elapsed 1.5 gives 0.25; a zero duration goes straight
            // to the end instead of dividing by zero.
            float frac = t.Duration <= 0f ? 1f : Math.Clamp((t.Elapsed - t.Delay) / t.Duration, 0f, 1f);
            Apply(t, Eases.Evaluate(t.Ease, frac));
            if (frac >= 1f)
            {
                // Marked before the callback, so IsTweening no longer counts this tween while it
                // runs.
                t.IsDone = true;
                try { t.Completed?.Invoke(); }
                catch (Exception ex) { Log.Error($"Tween completion failed: {ex}"); }
            }
        }
        tweens.RemoveAll(t => t.IsDone);
    }

    static void Apply(TweenHandle t, float k)
    {
        var v = t.From + (t.To - t.From) * k;
        switch (t.Kind)
        {
            case TweenKind.MoveLocal: t.Target!.LocalPosition = v; break;
            case TweenKind.Scale: t.Target!.LocalScale = v; break;
            case TweenKind.Value: t.OnValue!(v.X); break;
        }
    }
}
