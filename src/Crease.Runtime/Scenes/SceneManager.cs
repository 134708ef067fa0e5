using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Rendering;

namespace Crease.Runtime.Scenes;

/// <summary>
/// Keeps every live object of the running scene, builds scenes from registered builders and
/// applies loads and destroys at the end of the frame.
/// </summary>
public sealed class SceneManager
{
    readonly Engine engine;
    /// <summary>The engine these scenes belong to.</summary>
    public Engine Engine => engine;
    readonly List<SceneObject> objects = new();
    readonly List<Behaviour> behaviours = new();
    // The behaviours that fill in each frame step, in the order they were added (the order of behaviours).
    readonly List<Behaviour> updaters = new(), lateUpdaters = new(), drawPreparers = new();
    readonly List<Behaviour> pendingStart = new();
    readonly List<(SceneObject obj, float dueTime)> pendingDestroy = new();
    readonly List<Behaviour> pendingAwake = new();
    bool building;
    /// <summary>Something was destroyed since the lists were last swept.</summary>
    bool sweepDue;
    /// <summary>A behaviour waits to start or something that could let a waiting one start has changed (activity, parent, enabled).</summary>
    bool startsDue;
    string? requestedScene;

    public SceneManager(Engine engine) => this.engine = engine;

    public string ActiveSceneName { get; private set; } = "";
    public int ActiveSceneIndex { get; private set; } = -1;
    /// <summary>The scene the active one was loaded from; empty for the first scene of a run.</summary>
    public string PreviousSceneName { get; private set; } = "";
    /// <summary>Sky, light and fog of the scene; rebuilt fresh at each load.</summary>
    public SceneEnvironment Environment { get; private set; } = new();
    public IReadOnlyList<SceneObject> Objects => objects;
    public IReadOnlyList<Behaviour> Behaviours => behaviours;
    public bool LoadPending => requestedScene != null;

    /// <summary>Scenes built so far: changes at every load, the same scene built again included.</summary>
    public int LoadCount { get; private set; }

    // ---- registry of scenes ----

    public SceneRegistry Registry { get; } = new();

    /// <summary>Asks for a scene by name; it is built at the end of the frame.</summary>
    public void LoadScene(string name)
    {
        if (!Registry.Contains(name)) { Log.Error($"Scene '{name}' is not registered"); return; }
        requestedScene = name;
    }

    public void LoadScene(int buildIndex)
    {
        var name = Registry.NameOf(buildIndex);
        if (name == null) { Log.Error($"No scene at build index {buildIndex}"); return; }
        requestedScene = name;
    }

    /// <summary>Builds a scene at once (hosts use this for the first scene).</summary>
    public void LoadSceneNow(string name)
    {
        requestedScene = name;
        ApplyPendingLoad();
    }

    internal bool ApplyPendingLoad()
    {
        if (requestedScene == null) return false;
        var name = requestedScene;
        requestedScene = null;

        // The count is taken first, as a copy of the list would be: objects an OnDestroy makes here stay.
        int count = objects.Count;
        for (int i = 0; i < count; i++)
            if (objects[i].Parent == null && !objects[i].KeepAlive) DestroyNow(objects[i]);
        pendingDestroy.RemoveAll(p => p.obj.IsDestroyed);
        engine.OnSceneUnloaded();

        PreviousSceneName = ActiveSceneName;
        ActiveSceneName = name;
        LoadCount++;
        ActiveSceneIndex = Registry.IndexOf(name);
        Environment = new SceneEnvironment();
        Log.Info($"Loading scene {name}");
        building = true;
        try { Registry.Build(name, this); }
        finally
        {
            building = false;
            var toWake = pendingAwake.ToArray();
            pendingAwake.Clear();
            foreach (var b in toWake) Wake(b);
        }
        return true;
    }

    // ---- object bookkeeping ----

    internal void Register(SceneObject o) => objects.Add(o);

    internal void OnParentChanged(SceneObject o) => startsDue = true;

    /// <summary>An object's own active flag or a behaviour's enabled flag flipped: a waiting behaviour may start.</summary>
    internal void OnActivationChanged() => startsDue = true;

    internal void OnComponentAdded(Component c)
    {
        engine.OnComponentAdded(c);
        if (c is not Behaviour b) return;
        behaviours.Add(b);
        var steps = FrameStepTable.Of(b);
        if ((steps & FrameSteps.Update) != 0) updaters.Add(b);
        if ((steps & FrameSteps.LateUpdate) != 0) lateUpdaters.Add(b);
        if ((steps & FrameSteps.BeforeDraw) != 0) drawPreparers.Add(b);
        if (building) pendingAwake.Add(b);
        else Wake(b);
    }

    void Wake(Behaviour b)
    {
        if (b.awoken || !b.IsAlive()) return;
        b.awoken = true;
        try { b.Awake(); }
        catch (Exception ex) { Log.Error($"{b.GetType().Name}.Awake failed: {ex}"); }
        pendingStart.Add(b);
        startsDue = true;
    }

    /// <summary>Marks a root object (and so its children) to survive scene loads.</summary>
    public void DontDestroyOnLoad(SceneObject o)
    {
        var root = o;
        while (root.Parent != null) root = root.Parent;
        MarkKeepAlive(root);
    }

    static void MarkKeepAlive(SceneObject o)
    {
        o.KeepAlive = true;
        foreach (var c in o.Children) MarkKeepAlive(c);
    }

    public SceneObject? FindObject(string name) => objects.FirstOrDefault(o => !o.IsDestroyed && o.Name == name && o.ActiveInHierarchy);

    public IEnumerable<T> FindAll<T>() where T : Component
    {
        foreach (var o in objects)
        {
            if (o.IsDestroyed) continue;
            var components = o.Components;
            for (int k = 0; k < components.Count; k++)
                if (components[k] is T t && !t.IsDestroyed) yield return t;
        }
    }

    /// <summary>The first live component of the kind on an active object, in the order objects were made.</summary>
    public T? FindFirst<T>() where T : Component
    {
        // Plain index loops: a match has some 2,600 objects, and an enumerator boxed for each one's components made 60 KB a look.
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed) continue;
            var components = o.Components;
            for (int k = 0; k < components.Count; k++)
                if (components[k] is T t && !t.IsDestroyed && o.ActiveInHierarchy) return t;
        }
        return null;
    }

    public void Destroy(SceneObject? o, float delay)
    {
        if (o == null || o.IsDestroyed) return;
        pendingDestroy.Add((o, engine.Clock.Time + delay));
    }

    public void DestroyComponent(Component? c)
    {
        if (c == null || c.IsDestroyed) return;
        c.IsDestroyed = true;
        sweepDue = true;
        SafeDestroyed(c);
        engine.OnComponentRemoved(c);
        c.Owner.RemoveComponent(c);
    }

    // Copies of the children and components being destroyed (a destroy detaches, and OnDestroy may
    // remove components), kept as ranges of two reused lists: a scene load destroys some 2,600
    // objects, and a fresh pair of arrays for each was most of the load's garbage.
    readonly List<SceneObject> childrenBeingDestroyed = new();
    readonly List<Component> componentsBeingDestroyed = new();

    void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        int from = childrenBeingDestroyed.Count;
        childrenBeingDestroyed.AddRange(o.Children);
        int to = childrenBeingDestroyed.Count;
        for (int i = from; i < to; i++) DestroyNow(childrenBeingDestroyed[i]);
        childrenBeingDestroyed.RemoveRange(from, to - from);
        o.IsDestroyed = true;
        sweepDue = true;
        from = componentsBeingDestroyed.Count;
        componentsBeingDestroyed.AddRange(o.Components);
        to = componentsBeingDestroyed.Count;
        for (int i = from; i < to; i++)
        {
            var c = componentsBeingDestroyed[i];
            c.IsDestroyed = true;
            SafeDestroyed(c);
            engine.OnComponentRemoved(c);
        }
        componentsBeingDestroyed.RemoveRange(from, to - from);
        o.Parent?.DetachChild(o);
    }

    static void SafeDestroyed(Component c)
    {
        try { c.OnDestroyed(); }
        catch (Exception ex) { Log.Error($"{c.GetType().Name}.OnDestroy failed: {ex}"); }
    }

    // ---- frame steps ----

    internal void RunStarts()
    {
        // Behaviours left waiting (inactive at their first frame) stay waiting until something changes.
        if (!startsDue) return;
        startsDue = false;
        if (pendingStart.Count == 0) return;
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (!b.IsAlive() || b.started) continue;
            if (!b.IsActiveAndEnabled) continue;
            b.started = true;
            try { b.Start(); }
            catch (Exception ex) { Log.Error($"{b.GetType().Name}.Start failed: {ex}"); }
        }
        pendingStart.RemoveAll(b => b.started || !b.IsAlive());
    }

    internal void RunBeforeDraw()
    {
        int count = drawPreparers.Count;
        for (int i = 0; i < count && i < drawPreparers.Count; i++)
        {
            var b = drawPreparers[i];
            if (!b.started || !b.IsActiveAndEnabled) continue;
            try { b.OnBeforeDraw(); }
            catch (Exception ex) { Log.Error($"{b.GetType().Name}.OnBeforeDraw failed: {ex}"); }
        }
    }

    internal void RunUpdates(bool late)
    {
        // Index loop: behaviours added during the pass wait for the next frame.
        var steppers = late ? lateUpdaters : updaters;
        int count = steppers.Count;
        for (int i = 0; i < count && i < steppers.Count; i++)
        {
            var b = steppers[i];
            if (!b.started || !b.IsActiveAndEnabled) continue;
            try
            {
                if (late) b.LateUpdate(); else b.Update();
            }
            catch (Exception ex) { Log.Error($"{b.GetType().Name}.{(late ? "LateUpdate" : "Update")} failed: {ex}"); }
        }
    }

    static readonly Predicate<Behaviour> gone = b => !b.IsAlive();

    internal void EndOfFrame()
    {
        if (pendingDestroy.Count > 0)
        {
            float now = engine.Clock.Time;
            for (int i = pendingDestroy.Count - 1; i >= 0; i--)
            {
                if (pendingDestroy[i].dueTime > now) continue;
                var o = pendingDestroy[i].obj;
                pendingDestroy.RemoveAt(i);
                DestroyNow(o);
            }
        }
        ApplyPendingLoad();
        // Sweeping a thousand and more objects each frame costs more than the rest of the frame's bookkeeping.
        if (!sweepDue) return;
        sweepDue = false;
        objects.RemoveAll(o => o.IsDestroyed);
        behaviours.RemoveAll(gone);
        updaters.RemoveAll(gone);
        lateUpdaters.RemoveAll(gone);
        drawPreparers.RemoveAll(gone);
        // Started behaviours that were inactive at their first frame stay queued until they wake.
    }
}
