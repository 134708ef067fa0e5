using System.Numerics;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;
using Crease.Runtime.Timing;
using Jitter2;

namespace Crease.Runtime.Physics;

/// <summary>
/// Rigid bodies and colliders over a Jitter2 world, stepped at a fixed 1/120 s of game time
/// (none at time scale 0), single-threaded and deterministic. After each step it raises solid
/// contact and trigger reports to the behaviours of the objects involved, in a fixed order.
/// </summary>
public sealed partial class PhysicsWorld : IEngineSubsystem
{
    /// <summary>Length of one fixed step in seconds of game time.</summary>
    public const float StepSeconds = 1f / 120f;
    // A frame is at most 0.1 s of game time (the clock clamps it); this is a backstop.
    const int MaxStepsPerFrame = 16;

    World? world;
    double accumulator;
    int stepIndex;
    /// <summary>Steps still to run in this frame, this one included: held bodies spread a frame's move over them.</summary>
    int stepsLeftInFrame = 1;
    int nextColliderId;
    int nextObjectId;
    /// <summary>Bumped whenever a rigidbody comes or goes, so colliders look for their body again.</summary>
    int bodyLayout;
    /// <summary>Bumped whenever a behaviour that answers triggers comes or goes, so colliders work out who hears them.</summary>
    int listenerLayout;
    bool hadDynamicBody;
    /// <summary>Jitter2's count of awake bodies after its last step.</summary>
    int activeInJitter = -1;

    readonly List<BodyProxy> bodies = new();
    readonly List<ColliderProxy> colliders = new();
    readonly Dictionary<SceneObject, int> objectIds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<ulong, ColliderProxy> shapeOwners = new();

    /// <summary>The engine passes each frame's game time to <see cref="Step"/>, so the clock is not kept.</summary>
    public PhysicsWorld(Clock clock) { }

    Vector3 gravity = new(0, -9.81f, 0);

    /// <summary>World gravity. Default (0, −9.81, 0).</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            if (JitterMath.IsFinite(value)) gravity = value;
            else Log.Warning($"PhysicsWorld.Gravity ignored a non-finite value {value}");
        }
    }

    /// <summary>Fixed steps completed since the engine started.</summary>
    public int StepCount => stepIndex;

    /// <summary>Steps Jitter2 itself took: it skips those in which no body is free.</summary>
    internal long JitterSteps { get; private set; }

    /// <summary>Runs the fixed steps that fit in this frame's game time, each followed by its reports.</summary>
    public void Step(float gameDelta)
    {
        if (!(gameDelta > 0f)) return;
        accumulator += gameDelta;
        // The tolerance keeps 1/60 s frames at exactly two steps despite rounding.
        int due = (int)Math.Min(Math.Floor((accumulator + 1e-7) / StepSeconds), MaxStepsPerFrame);
        for (int i = 0; i < due; i++)
        {
            accumulator -= StepSeconds;
            stepsLeftInFrame = due - i;
            FixedStep();
        }
        if (accumulator >= StepSeconds) accumulator = 0;
    }

    bool AnyDynamicBody()
    {
        foreach (var b in busyBodies)
            if (b.IsDynamic) return true;
        return false;
    }


    void FixedStep()
    {
        stepIndex++;
        if (world == null) return;
        // Jitter2 only has work while a body is free to move, and its step costs tens of
        // microseconds even then; between deliveries the ball is held, so skip it. One step
        // more after the last free body is held clears its contacts.
        bool anyDynamic = SyncBeforeStep();
        if (anyDynamic || hadDynamicBody)
        {
            world.Gravity = gravity.ToJ();
            world.Step(StepSeconds, multiThread: false);
            JitterSteps++;
            KeepStaticsAsleep();
            PairTableSize.Trim(world);
        }
        else
        {
            // Nothing is stepped, so held bodies are put where their transforms are.
            foreach (var b in busyBodies)
                if (b.Native != null && !b.IsDynamic && b.Solids.Count > 0) b.KeepAtObject();
        }
        hadDynamicBody = anyDynamic;
        SyncAfterStep();
        ScanContacts();
        ScanTriggers();
        DispatchReports();
    }

    /// <summary>
    /// Jitter2 now and then wakes every static body at once (it follows figures' bodies coming
    /// and going); awake, the statics are tested against each other for a second of steps before
    /// they doze off again. Nothing static needs to be awake, so they go back to sleep at once.
    /// </summary>
    void KeepStaticsAsleep()
    {
        int active = world!.RigidBodies.ActiveCount;
        // A body woke or went to sleep: which bodies have work at a step is listed again.
        if (active != activeInJitter) { activeInJitter = active; busyBodiesDirty = true; }
        if (active <= bodiesInJitter) return;
        foreach (var c in colliders) c.StaticBody?.SetActivationState(false);
    }

    public void OnComponentAdded(Component component)
    {
        switch (component)
        {
            case Rigidbody rb:
                bodies.Add(new BodyProxy(this, rb, EnsureWorld(), StepSeconds));
                bodyLayout++;
                bodiesDirty = true;
                SceneObject.AddMoveWatchers(rb.Owner, 1);
                break;
            case Collider c:
                EnsureWorld();
                var proxy = new ColliderProxy(this, c, nextColliderId++, ObjectIdOf(c.Owner));
                c.Proxy = proxy;
                colliders.Add(proxy);
                SceneObject.AddMoveWatchers(c.Owner, 1);
                QueueSync(proxy);
                break;
            case Behaviour b when TriggerListeners.Listens(b):
                listenerLayout++;
                break;
        }
    }

    // Removal waits for the next step, so a handler may destroy things while reports are raised.
    public void OnComponentRemoved(Component component)
    {
        switch (component)
        {
            case Rigidbody { Proxy: { Removed: false } p }:
                p.Removed = true;
                bodyLayout++;
                bodiesDirty = anyRemoved = true;
                SceneObject.AddMoveWatchers(component.Owner, -1);
                break;
            case Collider { Proxy: { Removed: false } p }:
                p.Removed = true;
                anyRemoved = true;
                SceneObject.AddMoveWatchers(component.Owner, -1);
                break;
            case Behaviour b when TriggerListeners.Listens(b):
                listenerLayout++;
                break;
        }
    }

    public void OnSceneUnloaded()
    {
        PurgeRemoved();
        foreach (var o in objectIds.Keys)
            if (o.IsDestroyed) objectIds.Remove(o);
    }

    World EnsureWorld()
    {
        if (world != null) return world;
        world = new World
        {
            SolveMode = SolveMode.Deterministic,
            // Static bodies are only left out of each step's work while deactivation is allowed;
            // the bodies of rigidbodies are kept awake one by one instead.
            AllowDeactivation = true,
            // A fast body stopped by continuous collision ends on the surface, not a hair above it,
            // so its contact goes on as it rests instead of breaking and beginning again.
            CcdRelaxationFactor = 1f,
            // Slow pairs need no continuous collision, and a resting ball under it creeps away.
            CcdVelocityThreshold = 1f,
        };
        // The tree holds the grounds' still shapes, built once per scene, and one or two moving
        // bodies; reinserting some of its leaves at every step to keep it balanced costs more
        // than the few queries it would speed up.
        world.DynamicTree.EnableAutomaticOptimization = false;
        PairTableSize.Trim(world);
        return world;
    }

    int ObjectIdOf(SceneObject o)
    {
        if (!objectIds.TryGetValue(o, out int id)) objectIds[o] = id = nextObjectId++;
        return id;
    }
}
