using System.Collections;
using Crease.Runtime.Hosting;
using Crease.Runtime.Timing;

namespace Crease.Runtime.Scenes;

/// <summary>Game logic attached to an object; the frame loop calls its steps.</summary>
public abstract class Behaviour : Component
{
    bool enabled = true;

    internal bool awoken;
    internal bool started;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsAttached) Owner.engine.Scenes.OnActivationChanged();
        }
    }

    /// <summary>True when the behaviour takes part in the frame: enabled, alive and its object active.</summary>
    public bool IsActiveAndEnabled => enabled && this.IsAlive() && Owner.ActiveInHierarchy;

    public virtual void Awake() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    /// <summary>Work that only matters to what is drawn; headless runs may skip it.</summary>
    public virtual void OnBeforeDraw() { }
    public virtual void OnDestroy() { }

    internal protected override void OnDestroyed() => OnDestroy();

    internal protected override void OnActiveChanged(bool active)
    {
        // Deactivating an object ends its routines, as a player would expect of a hidden actor.
        if (!active) Owner.engine.Scheduler.StopAllCoroutines(this);
    }

    // ---- physics reports (raised by the physics world) ----
    public virtual void OnCollisionEnter(Physics.Collision collision) { }
    public virtual void OnTriggerEnter(Physics.Collider other) { }
    public virtual void OnTriggerExit(Physics.Collider other) { }

    /// <summary>
    /// The layers of the colliders whose trigger reports this behaviour acts on. The physics
    /// world does not test a trigger pair that no behaviour on either side acts on; a pair that
    /// one side acts on is still reported to both. Asked again only as behaviours come and go,
    /// so the answer must not change.
    /// </summary>
    public virtual Physics.LayerMask TriggerReactsTo => Physics.LayerMask.Everything;

    // ---- delayed calls and routines ----

    /// <summary>Calls the named method of this behaviour after delay seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => Owner.engine.Scheduler.Invoke(this, methodName, delay, 0f);

    public void InvokeRepeating(string methodName, float delay, float interval) =>
        Owner.engine.Scheduler.Invoke(this, methodName, delay, MathF.Max(interval, 1e-4f));

    public void CancelInvoke(string methodName) => Owner.engine.Scheduler.CancelInvoke(this, methodName);
    public void CancelInvoke() => Owner.engine.Scheduler.CancelInvoke(this, null);
    public bool IsInvoking(string methodName) => Owner.engine.Scheduler.IsInvoking(this, methodName);

    /// <summary>Runs a routine: its first step now, the rest as its waits end.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Owner.engine.Scheduler.StartCoroutine(this, routine);
    public void StopCoroutine(Coroutine? routine) { if (routine != null) Owner.engine.Scheduler.StopCoroutine(routine); }
    public void StopAllCoroutines() => Owner.engine.Scheduler.StopAllCoroutines(this);

    public static void Destroy(SceneObject? obj, float delay = 0f) => obj?.engine.Scenes.Destroy(obj, delay);
    public static void Destroy(Component? c) { if (c is { IsAttached: true }) c.Owner.engine.Scenes.DestroyComponent(c); }

    // ---- the engine this behaviour's object belongs to ----

    /// <summary>The engine of this behaviour's object: its scenes, physics, audio, preferences.</summary>
    public Engine Engine => Owner.engine;
    /// <summary>The engine's clock: <c>Time.deltaTime</c>, <c>Time.timeScale</c>.</summary>
    public TimeView Time => Owner.engine.Time;
    /// <summary>The engine's input: <c>GameInput.PointerDown</c>.</summary>
    public Input.InputView GameInput => Owner.engine.GameInput;
    /// <summary>The engine's tweens: <c>Tween.MoveLocal(…)</c>.</summary>
    public Tweens.TweenSystem Tween => Owner.engine.Tweens;
}
