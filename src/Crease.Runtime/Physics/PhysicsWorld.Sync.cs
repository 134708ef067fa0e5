using Crease.Runtime.Scenes;

namespace Crease.Runtime.Physics;

// Keeping Jitter2 bodies and scene transforms in step, both ways. Only what changed is looked
// at: a transform write under a collider or body queues it (see SceneObject.Touch), and so does
// a change of the collider's own settings; everything else keeps last step's answers.
public sealed partial class PhysicsWorld
{
    static readonly Predicate<BodyProxy> IsRemovedBody = b => b.Removed;
    static readonly Predicate<ColliderProxy> IsRemovedCollider = c => c.Removed;
    static readonly Comparison<ColliderProxy> ById = (x, y) => x.Id.CompareTo(y.Id);

    readonly List<SceneObject> movedObjects = new();
    List<ColliderProxy> syncQueue = new();
    List<ColliderProxy> syncing = new();
    int syncedLayout = -1;
    int syncedListeners = -1;
    bool anyRemoved;
    bool bodiesDirty;
    /// <summary>The bodies with work at a step, in registration order; most are held zones asleep with nothing to do.</summary>
    readonly List<BodyProxy> busyBodies = new();
    bool busyBodiesDirty = true;
    /// <summary>Bodies that have a Jitter2 body, as of the last listing.</summary>
    int bodiesInJitter;

    /// <summary>
    /// Builds what changed, then moves held bodies, moved static colliders and teleported
    /// dynamic bodies to their transforms. True when some body is free to move.
    /// </summary>
    bool SyncBeforeStep()
    {
        if (anyRemoved) PurgeRemoved();
        TakeMoves();
        if (bodiesDirty)
        {
            bodiesDirty = false;
            busyBodiesDirty = true;
            foreach (var b in bodies)
            {
                if (b.Rigidbody.Owner.ActiveInHierarchy) b.Create();
                else b.Destroy(shapeOwners);
            }
        }
        if (bodyLayout != syncedLayout || listenerLayout != syncedListeners)
        {
            // Colliders look for their body, and for who hears them, again.
            syncedLayout = bodyLayout;
            syncedListeners = listenerLayout;
            foreach (var c in colliders) QueueSync(c);
        }
        SyncQueued();
        ListBusyBodies();
        bool anyDynamic = AnyDynamicBody();
        // Without a Jitter2 step the held bodies are simply placed after it (see FixedStep).
        bool stepping = anyDynamic || hadDynamicBody;
        foreach (var b in busyBodies)
        {
            if (b.Native == null) continue;
            if (b.ShapesDirty) b.RebuildShapes(shapeOwners);
            b.KeepIdleAsleep();
            if (b.IsDynamic)
            {
                if (b.Rigidbody.Owner.TransformVersion != b.SeenVersion) b.PlaceFromObject();
            }
            // A held body with only trigger volumes has nothing in Jitter2 to move.
            else if (b.Solids.Count > 0 && stepping) b.FollowObject(StepSeconds, stepsLeftInFrame);
            b.VelocityBeforeStep = b.Native.Velocity.ToV();
            if (b.Idle) busyBodiesDirty = true;
        }
        return anyDynamic;
    }

    /// <summary>A body was made or dropped, held or released, or its shapes changed: the busy list is made again.</summary>
    internal void OnBodyWorkChanged() => busyBodiesDirty = true;

    void ListBusyBodies()
    {
        if (!busyBodiesDirty) return;
        busyBodiesDirty = false;
        busyBodies.Clear();
        bodiesInJitter = 0;
        foreach (var b in bodies)
        {
            if (b.Native != null) bodiesInJitter++;
            if (!b.Idle) busyBodies.Add(b);
        }
    }

    /// <summary>Writes dynamic bodies' poses to their objects and refreshes the poses of their colliders.</summary>
    void SyncAfterStep()
    {
        foreach (var b in busyBodies)
            if (b.IsDynamic) b.WritePoseToObject();
        EnsureMembership();
        foreach (var c in bodyColliders)
        {
            bool listed = c.Changed;
            if (!c.SyncAfterStep()) continue;
            RefreshBounds(c);
            if (!listed) changedColliders.Add(c);
            triggerScanDue = true;
            QueueSync(c);
        }
    }

    /// <summary>A collider's object moved or its settings changed: it is synced before the next step.</summary>
    internal void QueueSync(ColliderProxy c)
    {
        if (c.Queued) return;
        c.Queued = true;
        syncQueue.Add(c);
    }

    /// <summary>A transform write on an object with colliders or bodies on it or below it.</summary>
    internal void OnWatchedMove(SceneObject o) => movedObjects.Add(o);

    internal void OnBodyActivityChanged() => bodiesDirty = true;

    void TakeMoves()
    {
        for (int i = 0; i < movedObjects.Count; i++)
        {
            var o = movedObjects[i];
            o.ClearMoveQueued();
            QueueBelow(o);
        }
        movedObjects.Clear();
    }

    void QueueBelow(SceneObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Collider { Proxy: { } c }:
                    QueueSync(c);
                    break;
                // A body moved under an inactive parent (or out of one) is made or dropped.
                case Rigidbody { Proxy: { Removed: false } b } when (b.Native != null) != o.ActiveInHierarchy:
                    bodiesDirty = true;
                    break;
            }
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].HasMoveWatchers) QueueBelow(children[i]);
    }

    /// <summary>Syncs the queued colliders in registration order; one that changed comes back next step to settle.</summary>
    void SyncQueued()
    {
        (syncing, syncQueue) = (syncQueue, syncing);
        if (syncing.Count > 1) syncing.Sort(ById);
        foreach (var c in syncing)
        {
            c.Queued = false;
            if (c.Removed) continue;
            bool wasActive = c.Active, hadBody = c.Body != null;
            c.SyncBeforeStep(world!, shapeOwners, bodyLayout, listenerLayout);
            if (c.Active != wasActive || (c.Body != null) != hadBody) membershipDirty = true;
            RefreshBounds(c);
            if (!c.Changed) continue;
            triggerScanDue = true;
            changedColliders.Add(c);
            QueueSync(c);
        }
        syncing.Clear();
    }

    void PurgeRemoved()
    {
        anyRemoved = false;
        if (world == null) return;
        bool any = false;
        foreach (var c in colliders)
            if (c.Removed)
            {
                c.Forget(world, shapeOwners);
                // Its overlaps end in the next scan.
                changedColliders.Add(c);
                any = true;
            }
        if (any)
        {
            colliders.RemoveAll(IsRemovedCollider);
            membershipDirty = true;
            triggerScanDue = true;
        }
        any = false;
        foreach (var b in bodies)
            if (b.Removed) { b.Destroy(shapeOwners); b.Rigidbody.Proxy = null; any = true; }
        if (any)
        {
            bodies.RemoveAll(IsRemovedBody);
            busyBodiesDirty = true;
        }
    }
}
