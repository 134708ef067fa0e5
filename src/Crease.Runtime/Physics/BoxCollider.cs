using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Crease.Runtime.Physics;

/// <summary>A box, centred on <see cref="Collider.Center"/>, along the object's axes.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    /// <summary>Full edge lengths in local units. Default (1, 1, 1).</summary>
    public Vector3 Size { get => size; set { if (size != value) { size = value; Changed(); } } }

    internal override VolumeKind Kind => VolumeKind.Box;

    internal override Vector3 ScaledExtents(Vector3 lossyScale) =>
        Vector3.Max(Vector3.Abs(size * lossyScale), new Vector3(MinimumSize));

    internal override RigidBodyShape CreateShape(Vector3 extents) => new BoxShape(extents.X, extents.Y, extents.Z);
}
