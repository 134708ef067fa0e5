using System.Numerics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.Timing;

namespace Crease.Game.scenes.dev;

/// <summary>Flies its object round a circle and records where it has been in its trail.</summary>
public sealed class TrailOrbit : Behaviour
{
    public Vector3 Centre;
    public float Radius = 3f;
    public float Height = 1.5f;
    public float DegreesPerSecond = 120f;
    Trail? trail;

    public override void Start() => trail = Owner.GetComponent<Trail>();

    public override void Update()
    {
        float a = Time.time * DegreesPerSecond * MathF.PI / 180f;
        Owner.LocalPosition = Centre + new Vector3(MathF.Cos(a) * Radius, Height + MathF.Sin(a * 2f) * 0.3f, MathF.Sin(a) * Radius);
        if (trail == null) return;
        var points = trail.Points;
        if (trail.Emitting) points.Add((Owner.Position, Time.time));
        int old = 0;
        while (old < points.Count && Time.time - points[old].time > trail.Lifetime) old++;
        if (old > 0) points.RemoveRange(0, old);
    }
}
