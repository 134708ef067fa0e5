using System.Numerics;
using Crease.Runtime.Logging;
using Jitter2;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Crease.Runtime.Physics;

/// <summary>The Jitter2 body behind one <see cref="Rigidbody"/>, with the solid colliders that shape it.</summary>
internal sealed class BodyProxy
{
    // Jitter2's own resting damping would slow every flight; spin still fades a little, as in the air.
    const float AngularDragPerSecond = 0.05f;

    static readonly TimeSpan NeverAsleep = TimeSpan.FromDays(3650);
    // A held body that jumps further than this in one step was placed, not moved: it teleports.
    const float TeleportDistance = 1f;
    const float TeleportAngle = MathF.PI / 3f;

    readonly World world;
    readonly float stepSeconds;
    bool? builtKinematic;
    bool placed;
    /// <summary>The world's Jitter2 step count when the body was last placed at its object's pose; −1 for none.</summary>
    long placedAt = -1;
    /// <summary>The activation last asked of Jitter2 and not yet taken; null for none.</summary>
    bool? askedActive;

    public BodyProxy(PhysicsWorld physics, Rigidbody rigidbody, World world, float stepSeconds)
    {
        Physics = physics;
        Rigidbody = rigidbody;
        this.world = world;
        this.stepSeconds = stepSeconds;
        rigidbody.Proxy = this;
    }

    public PhysicsWorld Physics { get; }
    public Rigidbody Rigidbody { get; }
    /// <summary>Null while the body's object is inactive.</summary>
    public JBody? Native { get; private set; }
    public bool Removed { get; set; }
    /// <summary>The solid colliders in the body's shape, in registration order.</summary>
    public List<ColliderProxy> Solids { get; } = new();
    public bool ShapesDirty
    {
        get => shapesDirty;
        // A body asleep off the busy list must be listed again to have its shapes rebuilt.
        set { shapesDirty = value; if (value) Physics.OnBodyWorkChanged(); }
    }
    bool shapesDirty = true;
    /// <summary>The object's transform version when the world last placed or read it.</summary>
    public long SeenVersion { get; set; } = -1;
    public Vector3 VelocityBeforeStep { get; set; }
    public bool IsDynamic => Native != null && !Rigidbody.IsKinematic;

    /// <summary>Nothing for the world to do at a step: no Jitter2 body, or a held one without solids, asleep.</summary>
    public bool Idle => Native == null || (!IsDynamic && Solids.Count == 0 && !ShapesDirty && !Native.IsActive);

    public void Create()
    {
        if (Native != null) return;
        Native = world.CreateRigidBody();
        // Never asleep: a sleeping ball resting in a zone or on the ground would stop being reported.
        Native.DeactivationTime = NeverAsleep;
        builtKinematic = null;
        placed = false;
        placedAt = -1;
        askedActive = null;
        ShapesDirty = true;
        SeenVersion = -1;
        ApplySettings();
    }

    public void Destroy(Dictionary<ulong, ColliderProxy> shapeOwners)
    {
        if (Native == null) return;
        foreach (var s in Native.Shapes) shapeOwners.Remove(s.ShapeId);
        world.Remove(Native);
        Native = null;
        foreach (var c in Solids) c.DetachedFromBody();
        Solids.Clear();
    }

    public void AddSolid(ColliderProxy collider)
    {
        int at = Solids.Count;
        while (at > 0 && Solids[at - 1].Id > collider.Id) at--;
        Solids.Insert(at, collider);
        ShapesDirty = true;
    }

    public void RemoveSolid(ColliderProxy collider)
    {
        if (Solids.Remove(collider)) ShapesDirty = true;
    }

    /// <summary>
    /// A held body with only trigger volumes has nothing in Jitter2 to move or touch, yet awake it
    /// is integrated at every step; it sleeps until it is released or given a solid collider.
    /// </summary>
    public void KeepIdleAsleep()
    {
        bool wantActive = IsDynamic || Solids.Count > 0;
        // Jitter2 takes the ask at its next step, which may be many steps away; asking again
        // at every step until then costs more than the sleep saves.
        if (Native!.IsActive == wantActive) { askedActive = null; return; }
        if (askedActive == wantActive) return;
        Native.SetActivationState(wantActive);
        askedActive = wantActive;
    }

    /// <summary>Places the body at its object's pose (a teleport).</summary>
    public void PlaceFromObject()
    {
        var o = Rigidbody.Owner;
        SeenVersion = o.TransformVersion;
        placed = true;
        placedAt = -1;
        if (!ReadPose(o, out var position, out var rotation, warn: true)) return;
        Native!.Position = position.ToJ();
        Native.Orientation = rotation.ToJ();
        placedAt = Physics.JitterSteps;
    }

    /// <summary>
    /// Places the body unless it is there already: placed since Jitter2 last stepped, and its
    /// object has not moved since. Each placing makes Jitter2 refit the body's shapes.
    /// </summary>
    public void KeepAtObject()
    {
        if (placedAt == Physics.JitterSteps && SeenVersion == Rigidbody.Owner.TransformVersion) return;
        PlaceFromObject();
    }

    /// <summary>
    /// Drives a held body toward its object's pose, spread over the steps left in this frame, so
    /// what it pushes takes on its speed. At its pose it stops; a long jump is a teleport.
    /// </summary>
    public void FollowObject(float dt, int stepsLeft)
    {
        var o = Rigidbody.Owner;
        var body = Native!;
        if (!placed) { PlaceFromObject(); return; }
        bool moved = o.TransformVersion != SeenVersion;
        SeenVersion = o.TransformVersion;
        if (!ReadPose(o, out var position, out var rotation, warn: moved))
        {
            body.Velocity = default;
            body.AngularVelocity = default;
            return;
        }

        var move = position - body.Position.ToV();
        var turn = Quaternion.Normalize(rotation * Quaternion.Conjugate(body.Orientation.ToQ()));
        if (turn.W < 0f) turn = -turn;
        // Rounding leaves w a hair below one at rest; that is no turn.
        bool turned = turn.W < 1f - 1e-6f;
        float angle = turned ? 2f * MathF.Acos(turn.W) : 0f;
        if (move.Length() > TeleportDistance || angle > TeleportAngle)
        {
            body.Velocity = default;
            body.AngularVelocity = default;
            PlaceFromObject();
            return;
        }
        float time = dt * Math.Max(stepsLeft, 1);
        bool still = move.LengthSquared() < 1e-10f;
        body.Velocity = still ? default : (move / time).ToJ();
        body.AngularVelocity = turned ? (Vector3.Normalize(new Vector3(turn.X, turn.Y, turn.Z)) * (angle / time)).ToJ() : default;
    }

    static bool ReadPose(Scenes.SceneObject o, out Vector3 position, out Quaternion rotation, bool warn)
    {
        position = o.Position;
        rotation = o.Rotation;
        if (JitterMath.IsFinite(position) && JitterMath.IsFinite(rotation)) return true;
        // A broken transform would poison the whole world; the body stays where it was.
        if (warn) Log.Warning($"Rigidbody on '{o.Path}' was moved to a non-finite pose {position}; it stays where it was");
        return false;
    }

    /// <summary>Writes the simulated pose to the object.</summary>
    public void WritePoseToObject()
    {
        var o = Rigidbody.Owner;
        o.Position = Native!.Position.ToV();
        o.Rotation = Native.Orientation.ToQ();
        SeenVersion = o.TransformVersion;
    }

    public void RebuildShapes(Dictionary<ulong, ColliderProxy> shapeOwners)
    {
        var body = Native!;
        foreach (var s in body.Shapes) shapeOwners.Remove(s.ShapeId);
        body.ClearShapes(MassInertiaUpdateMode.Preserve);
        foreach (var c in Solids)
        {
            var shape = c.CreateBodyShape();
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            shapeOwners[shape.ShapeId] = c;
        }
        body.SetMassInertia(Rigidbody.Mass);
        ShapesDirty = false;
    }

    public void ApplySettings()
    {
        var body = Native;
        if (body == null) return;
        var rb = Rigidbody;
        bool kinematic = rb.IsKinematic;
        if (builtKinematic != kinematic)
        {
            body.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
            builtKinematic = kinematic;
            Physics.OnBodyWorkChanged();
            if (kinematic) { body.Velocity = default; body.AngularVelocity = default; }
            ApplyLinearVelocity();
            ApplyAngularVelocity();
        }
        body.AffectedByGravity = rb.UseGravity;
        body.Friction = rb.Friction;
        body.Restitution = rb.Bounciness;
        body.Damping = (PerStep(rb.LinearDamping), PerStep(AngularDragPerSecond));
        body.EnableCcd = rb.Ccd;
        body.SetMassInertia(rb.Mass);
    }

    // A held body moves only as its transform does, so a velocity set on it waits for its release.
    public void ApplyLinearVelocity()
    {
        if (Native != null && !Rigidbody.IsKinematic) Native.Velocity = Rigidbody.StoredVelocity.ToJ();
    }

    public void ApplyAngularVelocity()
    {
        if (Native != null && !Rigidbody.IsKinematic) Native.AngularVelocity = Rigidbody.StoredAngularVelocity.ToJ();
    }

    public bool LiveVelocity(out Vector3 linear, out Vector3 angular)
    {
        if (!IsDynamic) { linear = angular = default; return false; }
        linear = Native!.Velocity.ToV();
        angular = Native.AngularVelocity.ToV();
        return true;
    }

    // Drag per second as Jitter2's per-step fraction: v ← v / (1 + drag·dt).
    float PerStep(float dragPerSecond) => Math.Clamp(dragPerSecond * stepSeconds / (1f + dragPerSecond * stepSeconds), 0f, 1f);
}
