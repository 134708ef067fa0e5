using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Crease.Runtime.Physics;

/// <summary>A sphere centred on <see cref="Collider.Center"/>; an uneven scale takes its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    /// <summary>Radius in local units. Default 0.5.</summary>
    public float Radius { get => radius; set { if (radius != value) { radius = value; Changed(); } } }

    internal override VolumeKind Kind => VolumeKind.Sphere;

    internal override Vector3 ScaledExtents(Vector3 lossyScale)
    {
        var s = Vector3.Abs(lossyScale);
        return new Vector3(MathF.Max(MathF.Abs(radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z)), MinimumSize), 0f, 0f);
    }

    internal override RigidBodyShape CreateShape(Vector3 extents) => new SphereShape(extents.X);
}
