namespace Crease.Runtime.Physics;

// Keeping Jitter2 bodies and scene transforms in step, both ways.
public sealed partial class PhysicsWorld
{
    static readonly Predicate<BodyProxy> IsRemovedBody = b => b.Removed;
    static readonly Predicate<ColliderProxy> IsRemovedCollider = c => c.Removed;

    /// <summary>
    /// Builds what changed, then moves held bodies, moved static colliders and teleported
    /// dynamic bodies to their transforms.
    /// </summary>
    void SyncBeforeStep()
    {
        PurgeRemoved();
        foreach (var b in bodies)
        {
            if (b.Rigidbody.Owner.ActiveInHierarchy) b.Create();
            else b.Destroy(shapeOwners);
        }
        foreach (var c in colliders) c.SyncBeforeStep(world!, shapeOwners, bodyLayout);
        foreach (var b in bodies)
        {
            if (b.Native == null) continue;
            if (b.ShapesDirty) b.RebuildShapes(shapeOwners);
            if (b.IsDynamic)
            {
                if (b.Rigidbody.Owner.TransformVersion != b.SeenVersion) b.PlaceFromObject();
            }
            // A held body with only trigger volumes has nothing in Jitter2 to move.
            else if (b.Solids.Count > 0) b.FollowObject(StepSeconds, stepsLeftInFrame);
            b.VelocityBeforeStep = b.Native.Velocity.ToV();
        }
    }

    /// <summary>Writes dynamic bodies' poses to their objects and refreshes the poses of their colliders.</summary>
    void SyncAfterStep()
    {
        foreach (var b in bodies)
            if (b.IsDynamic) b.WritePoseToObject();
        foreach (var c in colliders) c.SyncAfterStep();
    }

    void PurgeRemoved()
    {
        if (world == null) return;
        bool any = false;
        foreach (var c in colliders)
            if (c.Removed) { c.Forget(world, shapeOwners); any = true; }
        if (any) colliders.RemoveAll(IsRemovedCollider);
        any = false;
        foreach (var b in bodies)
            if (b.Removed) { b.Destroy(shapeOwners); b.Rigidbody.Proxy = null; any = true; }
        if (any) bodies.RemoveAll(IsRemovedBody);
    }
}
