using System.Numerics;
using Crease.Runtime.Logging;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Crease.Runtime.Physics;

/// <summary>
/// The world's view of one collider: its world pose and a stand-alone shape for overlap tests,
/// and, for a solid one, where it lives in Jitter2 (its own static body, or a shape of a body).
/// </summary>
internal sealed class ColliderProxy
{
    const float PoseTolerance = 1e-4f;

    long seenVersion = -1;
    int seenRevision = -1;
    int seenLayout = -1;
    int seenListeners = -1;
    bool evaluated;
    Vector3 extents;
    VolumeKind kind;
    Vector3 localPosition;          // relative to the owning body, for solids of a body
    Quaternion localRotation = Quaternion.Identity;
    /// <summary>The current pose for the exact overlap tests, worked out when first tested after a move.</summary>
    OverlapVolume volume;
    bool volumeStale = true;

    ref readonly OverlapVolume Volume
    {
        get
        {
            if (volumeStale)
            {
                volume = new OverlapVolume(kind, Position.ToV(), Orientation.ToQ(), extents);
                volumeStale = false;
            }
            return ref volume;
        }
    }

    public ColliderProxy(PhysicsWorld world, Collider collider, int id, int objectId)
    {
        World = world;
        Collider = collider;
        Id = id;
        ObjectId = objectId;
    }

    public PhysicsWorld World { get; }
    public Collider Collider { get; }
    /// <summary>Registration order: fixes pair keys and the order of reports.</summary>
    public int Id { get; }
    public int ObjectId { get; }
    public bool Removed { get; set; }

    // As of the last sync.
    public bool Active { get; private set; }
    public bool IsTrigger { get; private set; }
    /// <summary>Its layer, as a set of one.</summary>
    public LayerMask Layer { get; private set; }
    /// <summary>The layers whose trigger reports a behaviour on its object or its body's object acts on.</summary>
    public LayerMask Hears { get; private set; }
    /// <summary>The body it belongs to, trigger or solid; null for a static collider.</summary>
    public BodyProxy? Body { get; private set; }
    /// <summary>Moved, resized, woke up or changed role in this step: its overlaps must be tested again.</summary>
    public bool Changed { get; private set; }
    /// <summary>Index among the colliders that belong to bodies, for this step's trigger pass; −1 otherwise.</summary>
    public int MoverIndex { get; set; } = -1;
    /// <summary>The colliders it overlaps as a trigger pair, as last noted.</summary>
    public List<ColliderProxy> TriggerPartners { get; } = new();
    /// <summary>Index among the active colliders as last listed.</summary>
    public int ActiveIndex { get; set; }
    /// <summary>Waiting in the world's queue to be synced before the next step.</summary>
    public bool Queued { get; set; }

    /// <summary>Own static body of a solid collider without a rigidbody.</summary>
    public JBody? StaticBody { get; private set; }
    bool inBodyShape;

    /// <summary>The volume at its world size, centred on the origin; never added to a Jitter2 body.</summary>
    public RigidBodyShape? Shape { get; private set; }
    public JVector Position;
    public JVector PreviousPosition;
    public JQuaternion Orientation = JQuaternion.Identity;
    /// <summary>Bounds over this step's motion, from the previous pose to the current one.</summary>
    public JBoundingBox Bounds;

    /// <summary>The Jitter2 body the solid volume is part of, if any.</summary>
    public JBody? NativeBody => StaticBody ?? (inBodyShape ? Body?.Native : null);

    /// <summary>
    /// Brings the collider in line with its component and object before a step. When neither
    /// its object's transform, its own settings (activation included) nor the set of bodies
    /// changed, last step's answers stand; who hears its triggers is worked out again when
    /// behaviours that listen came or went.
    /// </summary>
    public void SyncBeforeStep(World world, Dictionary<ulong, ColliderProxy> shapeOwners, int bodyLayout, int listenerLayout)
    {
        var c = Collider;
        var o = c.Owner;
        bool moved = o.TransformVersion != seenVersion || c.Revision != seenRevision;
        if (!moved && bodyLayout == seenLayout && evaluated)
        {
            // Pairs it is now heard in, or no longer heard in, are tested again.
            Changed = Active && listenerLayout != seenListeners && ListenAgain(listenerLayout);
            PreviousPosition = Position;
            return;
        }
        evaluated = true;
        seenLayout = bodyLayout;
        seenVersion = o.TransformVersion;
        seenRevision = c.Revision;

        bool active = !Removed && c.Enabled && o.ActiveInHierarchy;
        var body = active ? LiveProxy(c.AttachedRigidbody) : null;
        bool trigger = c.IsTrigger;

        bool wantStatic = active && !trigger && body == null;
        bool wantInBody = active && !trigger && body != null;
        if (StaticBody != null && !wantStatic) RemoveStaticBody(world, shapeOwners);
        if (inBodyShape && (!wantInBody || body != Body)) LeaveBody();

        // A collider that changed role or woke up must be tested afresh even if it did not move.
        Changed = active != Active || trigger != IsTrigger || body != Body;
        Active = active;
        IsTrigger = trigger;
        Body = body;
        var layer = LayerMask.Of(c.Layer);
        bool heardAnew = layer != Layer;
        Layer = layer;
        heardAnew |= ListenAgain(listenerLayout);
        if (!active) { MoverIndex = -1; return; }
        Changed |= heardAnew;

        bool resized = false;
        if (moved || Shape == null)
        {
            var size = c.ScaledExtents(o.LossyScale);
            var position = o.TransformPoint(c.Center);
            var rotation = o.Rotation;
            if (!JitterMath.IsFinite(size) || !JitterMath.IsFinite(position) || !JitterMath.IsFinite(rotation))
            {
                // A broken transform or size would poison the whole world; the volume keeps its last state.
                Log.Warning($"{c.GetType().Name} on '{o.Path}' has a non-finite pose or size; it keeps its last one");
                if (Shape == null) size = new Vector3(Collider.MinimumSize, 2f * Collider.MinimumSize, Collider.MinimumSize);
                else size = extents;
                position = Position.ToV();
                rotation = Orientation.ToQ();
            }
            resized = Shape == null || size != extents;
            if (resized) { extents = size; kind = c.Kind; Shape = c.CreateShape(size); }
            Position = position.ToJ();
            Orientation = rotation.ToJ();
            Changed = true;
        }
        PreviousPosition = Position;

        if (wantStatic)
        {
            bool created = StaticBody == null;
            if (created) CreateStaticBody(world, shapeOwners);
            else if (resized) ReplaceStaticShape(shapeOwners);
            if (moved || created) { StaticBody!.Position = Position; StaticBody.Orientation = Orientation; }
        }
        else if (wantInBody)
        {
            bool joined = !inBodyShape;
            if (joined) { inBodyShape = true; body!.AddSolid(this); }
            bool placed = (moved || joined) && LocalPoseChanged(body!);
            if (resized || placed) body!.ShapesDirty = true;
        }
        UpdateBounds();
    }

    /// <summary>Works out <see cref="Hears"/> again; true when it changed.</summary>
    bool ListenAgain(int listenerLayout)
    {
        seenListeners = listenerLayout;
        var own = Collider.Owner;
        var hears = TriggerListeners.HeardOn(own);
        if (Body?.Rigidbody.Owner is { } bodyOwner && bodyOwner != own) hears |= TriggerListeners.HeardOn(bodyOwner);
        if (hears == Hears) return false;
        Hears = hears;
        return true;
    }

    /// <summary>A trigger pair is tested only when a behaviour on one side would hear of the other.</summary>
    public bool HeardWith(ColliderProxy other) => Hears.Overlaps(other.Layer) || other.Hears.Overlaps(Layer);

    /// <summary>Takes the pose the step gave the owning body; false when it has none.</summary>
    public bool SyncAfterStep()
    {
        if (!Active || Body is not { IsDynamic: true }) return false;
        var o = Collider.Owner;
        Position = o.TransformPoint(Collider.Center).ToJ();
        Orientation = o.Rotation.ToJ();
        seenVersion = o.TransformVersion;
        Changed = true;
        UpdateBounds();
        return true;
    }

    /// <summary>A fresh shape for the owning body, placed at the collider's pose within it.</summary>
    public RigidBodyShape CreateBodyShape()
    {
        var shape = Collider.CreateShape(extents);
        if (localPosition.LengthSquared() < PoseTolerance * PoseTolerance && IsIdentity(localRotation)) return shape;
        return new TransformedShape(shape, localPosition.ToJ(), JMatrix.CreateFromQuaternion(localRotation.ToJ()));
    }

    /// <summary>The owning body dropped its shapes (it was removed or went inactive).</summary>
    public void DetachedFromBody() => inBodyShape = false;

    /// <summary>
    /// Whether this volume meets the other one now, or met it during this step's motion. The
    /// motion is swept only when it is long against the two volumes' thickness; shorter moves
    /// cannot jump over an overlap, bar a graze at a corner.
    /// </summary>
    public bool Meets(ColliderProxy other)
    {
        if (OverlapsNow(other)) return true;
        var sweepA = Position - PreviousPosition;
        var sweepB = other.Position - other.PreviousPosition;
        float thin = 0.5f * (Overlap.Thickness(kind, extents) + Overlap.Thickness(other.kind, other.extents));
        if ((sweepA - sweepB).LengthSquared() <= thin * thin) return false;
        return NarrowPhase.Sweep(Shape!, other.Shape!, Orientation, other.Orientation, PreviousPosition, other.PreviousPosition,
                   sweepA, sweepB, out _, out _, out _, out float lambda) && lambda <= 1f;
    }

    bool OverlapsNow(ColliderProxy other) =>
        Overlap.Test(Volume, other.Volume)
        ?? NarrowPhase.Overlap(Shape!, other.Shape!, Orientation, other.Orientation, Position, other.Position);

    public void Forget(World world, Dictionary<ulong, ColliderProxy> shapeOwners)
    {
        if (StaticBody != null) RemoveStaticBody(world, shapeOwners);
        if (inBodyShape) LeaveBody();
        Active = false;
    }

    static BodyProxy? LiveProxy(Rigidbody? rb) => rb?.Proxy is { Removed: false } p ? p : null;

    void UpdateBounds()
    {
        volumeStale = true;
        Shape!.CalculateBoundingBox(Orientation, Position, out var now);
        if (PreviousPosition == Position) { Bounds = now; return; }
        Shape.CalculateBoundingBox(Orientation, PreviousPosition, out var before);
        JBoundingBox.CreateMerged(before, now, out Bounds);
    }

    bool LocalPoseChanged(BodyProxy body)
    {
        var bo = body.Rigidbody.Owner;
        var inv = Quaternion.Inverse(bo.Rotation);
        var pos = Vector3.Transform(Position.ToV() - bo.Position, inv);
        var rot = Quaternion.Normalize(inv * Orientation.ToQ());
        bool changed = Vector3.DistanceSquared(pos, localPosition) > PoseTolerance * PoseTolerance
                       || MathF.Abs(Quaternion.Dot(rot, localRotation)) < 1f - PoseTolerance;
        if (changed) { localPosition = pos; localRotation = rot; }
        return changed;
    }

    static bool IsIdentity(Quaternion q) => MathF.Abs(q.W) > 1f - PoseTolerance;

    void CreateStaticBody(World world, Dictionary<ulong, ColliderProxy> shapeOwners)
    {
        var body = world.CreateRigidBody();
        // Zero here lets the moving body's own friction and bounce decide (Jitter2 takes the larger).
        body.Friction = 0f;
        body.Restitution = 0f;
        body.MotionType = MotionType.Static;
        StaticBody = body;
        AddStaticShape(shapeOwners);
    }

    void ReplaceStaticShape(Dictionary<ulong, ColliderProxy> shapeOwners)
    {
        foreach (var s in StaticBody!.Shapes) shapeOwners.Remove(s.ShapeId);
        StaticBody.ClearShapes(MassInertiaUpdateMode.Preserve);
        AddStaticShape(shapeOwners);
    }

    void AddStaticShape(Dictionary<ulong, ColliderProxy> shapeOwners)
    {
        var shape = Collider.CreateShape(extents);
        StaticBody!.AddShape(shape, MassInertiaUpdateMode.Preserve);
        // A new body starts awake, and Jitter2 would test it against every static neighbour for
        // a second of steps before it falls asleep; a static one has nothing to wake for.
        StaticBody.SetActivationState(false);
        shapeOwners[shape.ShapeId] = this;
    }

    void RemoveStaticBody(World world, Dictionary<ulong, ColliderProxy> shapeOwners)
    {
        foreach (var s in StaticBody!.Shapes) shapeOwners.Remove(s.ShapeId);
        world.Remove(StaticBody);
        StaticBody = null;
    }

    void LeaveBody()
    {
        inBodyShape = false;
        Body?.RemoveSolid(this);
    }
}
