using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Crease.Runtime.Physics;

/// <summary>A capsule along the object's local y, centred on <see cref="Collider.Center"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;

    /// <summary>Radius in local units; an uneven scale takes the larger of x and z. Default 0.5.</summary>
    public float Radius { get => radius; set { if (radius != value) { radius = value; Changed(); } } }

    /// <summary>Full height, caps included, in local units. Default 2.</summary>
    public float Height { get => height; set { if (height != value) { height = value; Changed(); } } }

    /// <summary>x: radius, y: full height, both in world units.</summary>
    internal override VolumeKind Kind => VolumeKind.Capsule;

    internal override Vector3 ScaledExtents(Vector3 lossyScale)
    {
        var s = Vector3.Abs(lossyScale);
        float r = MathF.Max(MathF.Abs(radius) * MathF.Max(s.X, s.Z), MinimumSize);
        float h = MathF.Max(MathF.Abs(height) * s.Y, 2f * r);
        return new Vector3(r, h, 0f);
    }

    // The shape's length is the straight part between the caps.
    internal override RigidBodyShape CreateShape(Vector3 extents) => new CapsuleShape(extents.X, MathF.Max(extents.Y - 2f * extents.X, 0f));
}
