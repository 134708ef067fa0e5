using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;
using Crease.Runtime.Timing;

namespace Crease.Runtime.Physics;

/// <summary>Rigid bodies, colliders and their contact and trigger reports. (Filled in with Jitter2.)</summary>
public sealed partial class PhysicsWorld : IEngineSubsystem
{
    readonly Clock clock;

    public PhysicsWorld(Clock clock) => this.clock = clock;

    public System.Numerics.Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public void Step(float gameDelta) { }

    public void OnComponentAdded(Component component) { }
    public void OnComponentRemoved(Component component) { }
    public void OnSceneUnloaded() { }
}

/// <summary>A collider attached to an object. (Filled in with Jitter2.)</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
    public bool Enabled { get; set; } = true;
    /// <summary>Offset from the object's origin, in local units.</summary>
    public System.Numerics.Vector3 Center { get; set; }
    /// <summary>The body this collider belongs to: its own object's or the nearest ancestor's.</summary>
    public Rigidbody? AttachedRigidbody => Owner.GetComponentInParent<Rigidbody>();
}

/// <summary>A solid contact report.</summary>
public sealed class Collision
{
    public required SceneObject Other { get; init; }
    public string OtherName => Other.Name;
    public string OtherTag => Other.Tag;
    public Collider? OtherCollider { get; init; }
    public System.Numerics.Vector3 Point { get; init; }
    public System.Numerics.Vector3 Normal { get; init; }
    public System.Numerics.Vector3 RelativeVelocity { get; init; }
}
