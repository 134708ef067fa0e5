using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;
using Crease.Runtime.Timing;

namespace Crease.Runtime.Physics;

/// <summary>Rigid bodies, colliders and their contact and trigger reports. (Filled in with Jitter2.)</summary>
public sealed partial class PhysicsWorld : IEngineSubsystem
{
    readonly Clock clock;

    public PhysicsWorld(Clock clock) => this.clock = clock;

    public void Step(float gameDelta) { }

    public void OnComponentAdded(Component component) { }
    public void OnComponentRemoved(Component component) { }
    public void OnSceneUnloaded() { }
}

/// <summary>A collider attached to an object. (Filled in with Jitter2.)</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}

/// <summary>A solid contact report.</summary>
public sealed class Collision
{
    public required SceneObject Other { get; init; }
    public string OtherName => Other.Name;
    public string OtherTag => Other.Tag;
}
