using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;
using Crease.Runtime.Timing;

namespace Crease.Runtime.Rendering;

/// <summary>Records where each emitting trail's object has been and forgets points older than its lifetime.</summary>
public sealed class TrailSystem(Clock clock) : IEngineSubsystem
{
    readonly List<Trail> trails = new();

    public void OnComponentAdded(Component component)
    {
        if (component is Trail t) trails.Add(t);
    }

    public void OnComponentRemoved(Component component)
    {
        if (component is Trail t) trails.Remove(t);
    }

    public void OnSceneUnloaded() => trails.RemoveAll(t => !t.IsAlive());

    public void Update()
    {
        float now = clock.Time;
        foreach (var t in trails)
        {
            var points = t.Points;
            if (t.Emitting && t.Owner.ActiveInHierarchy)
            {
                var p = t.Owner.Position;
                // Paused play adds no new points: the ribbon holds still with the ball.
                if (points.Count == 0 || points[^1].time < now) points.Add((p, now));
            }
            int old = 0;
            while (old < points.Count && now - points[old].time > t.Lifetime) old++;
            if (old > 0) points.RemoveRange(0, old);
        }
    }
}
