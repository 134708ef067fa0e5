using System.Numerics;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Physics;

/// <summary>A body moved by the physics world (dynamic) or held still and moved by code (kinematic).</summary>
public sealed class Rigidbody : Component
{
    public bool IsKinematic { get; set; }
    public bool UseGravity { get; set; } = true;
    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }
    public float Mass { get; set; } = 1f;
    public float Friction { get; set; } = 0.5f;
    public float Bounciness { get; set; }
    public float LinearDamping { get; set; }
    /// <summary>Continuous collision, so a fast ball cannot pass through thin objects.</summary>
    public bool Ccd { get; set; }
}
