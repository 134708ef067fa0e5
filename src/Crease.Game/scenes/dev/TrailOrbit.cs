using System.Numerics;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.dev;

/// <summary>Flies its object round a circle; the runtime's trail follows it.</summary>
public sealed class TrailOrbit : Behaviour
{
    public Vector3 Centre;
    public float Radius = 3f;
    public float Height = 1.5f;
    public float DegreesPerSecond = 120f;

    public override void Update()
    {
        float a = Time.time * DegreesPerSecond * MathF.PI / 180f;
        // Doubling the angle makes the height bob twice a lap.
        Owner.LocalPosition = Centre + new Vector3(MathF.Cos(a) * Radius, Height + MathF.Sin(a * 2f) * 0.3f, MathF.Sin(a) * Radius);
    }
}
