/*
 * Holds the dimensions that give each kind of collider its shape, with defaults one unit wide.
 */
using System.Numerics;

namespace Crease.Runtime.Physics;

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
}

/// <summary>A capsule along the object's local y.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    /// <summary>
    /// Twice the capsule's width at the defaults.
    /// </summary>
    public float Height { get; set; } = 2f;
}
