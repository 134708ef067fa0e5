using System.Numerics;
using Crease.Runtime.Hosting;

namespace Crease.Runtime.Scenes;

/// <summary>An object of a scene: name, tag, active flag, local transform, hierarchy and components.</summary>
public sealed class SceneObject
{
    readonly List<SceneObject> children = new();
    readonly List<Component> components = new();
    SceneObject? parent;
    bool activeSelf = true;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public bool IsDestroyed { get; internal set; }
    public bool KeepAlive { get; internal set; }
    /// <summary>
    /// Changes with every write to this object's transform or an ancestor's, so caches (physics,
    /// drawing) can tell a move. A write stamps only the object written, from one rising count;
    /// the version is the newest stamp up the chain, so children are never walked.
    /// </summary>
    public long TransformVersion
    {
        get
        {
            long v = 0;
            for (var o = this; o != null; o = o.parent)
            {
                o.poser?.Settle(o.poserSlot);
                if (o.stamp > v) v = o.stamp;
            }
            return v;
        }
    }

    // The animator pose that places this object, if any; it is applied when the transform is looked at.
    internal Animation.AnimatorPose? poser;
    internal int poserSlot;

    /// <summary>An animator places this object: reading its transform makes the animator pose it first.</summary>
    public bool IsAnimatorPosed => poser != null;

    /// <summary>Applies the poses animators chose for this object and its ancestors but have not written yet.</summary>
    void Settle()
    {
        for (var o = this; o != null; o = o.parent) o.poser?.Settle(o.poserSlot);
    }

    void SettleSelf() => poser?.Settle(poserSlot);

    /// <summary>The newest stamp up the chain, once the chain is settled.</summary>
    long SettledVersion
    {
        get
        {
            long v = stamp;
            for (var p = parent; p != null; p = p.parent)
                if (p.stamp > v) v = p.stamp;
            return v;
        }
    }

    long stamp;
    // Colliders and bodies on this object or below it: physics hears of their moves from the
    // write itself instead of reading every collider's version each step.
    int moveWatchers;
    bool moveQueued;
    // World pose as of a version: nested parts are read many times a frame and move far less often.
    long worldMatrixVersion = -1, worldRotationVersion = -1;
    Matrix4x4 worldMatrix;
    Quaternion worldRotation;

    internal readonly Engine engine;

    /// <summary>
    /// A new object under <paramref name="parent"/>, in its engine; with no parent, a root of the
    /// scenes of the session bound to this thread (a scene builder runs inside its engine's load).
    /// </summary>
    public SceneObject(string name, SceneObject? parent = null)
        : this(parent?.engine ?? GameSession.Current.Engine, name, parent) { }

    /// <summary>A new root object of the given scenes.</summary>
    public SceneObject(SceneManager scenes, string name) : this(scenes.Engine, name, null) { }

    SceneObject(Engine engine, string name, SceneObject? parent)
    {
        this.engine = engine;
        Name = name;
        engine.Scenes.Register(this);
        if (parent != null) SetParent(parent);
    }

    /// <summary>The engine this object belongs to.</summary>
    public Engine Engine => engine;
    /// <summary>The scenes this object belongs to.</summary>
    public SceneManager Scenes => engine.Scenes;

    public SceneObject? Parent => parent;
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => !IsDestroyed && activeSelf && (parent == null || parent.ActiveInHierarchy);

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        engine.Scenes.OnActivationChanged();
        if (wasActive != ActiveInHierarchy) NotifyActiveChanged(ActiveInHierarchy);
    }

    void NotifyActiveChanged(bool nowActive)
    {
        foreach (var c in components) c.OnActiveChanged(nowActive);
        foreach (var ch in children)
            if (ch.activeSelf) ch.NotifyActiveChanged(nowActive);
    }

    public void SetParent(SceneObject? newParent, bool keepWorld = false)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("An object cannot be its own ancestor.");
        var worldPos = Position; var worldRot = Rotation;
        parent?.children.Remove(this);
        if (moveWatchers != 0) { AddMoveWatchers(parent, -moveWatchers); AddMoveWatchers(newParent, moveWatchers); }
        parent = newParent;
        parent?.children.Add(this);
        engine.Scenes.OnParentChanged(this);
        if (keepWorld) { Position = worldPos; Rotation = worldRot; }
        Touch();
    }

    // ---- transform ----

    // Writes that change nothing leave the version alone, so caches keyed on it stay valid.
    // An animated part is settled before any read or write, so a write lands on the pose and lasts until the next step.
    public Vector3 LocalPosition
    {
        get { SettleSelf(); return localPosition; }
        set { SettleSelf(); if (value == localPosition) return; localPosition = value; Touch(); }
    }
    public Quaternion LocalRotation
    {
        get { SettleSelf(); return localRotation; }
        set { SettleSelf(); var q = Quaternion.Normalize(value); if (q == localRotation) return; localRotation = q; Touch(); }
    }
    public Vector3 LocalScale { get => localScale; set { if (value == localScale) return; localScale = value; Touch(); } }
    public Vector3 LocalEulerAngles
    {
        get => Mathematics.MathX.ToEuler(LocalRotation);
        set => LocalRotation = Mathematics.MathX.Euler(value);
    }

    void Touch()
    {
        stamp = engine.NextTransformStamp();
        if (moveWatchers == 0 || moveQueued) return;
        moveQueued = true;
        engine.Physics.OnWatchedMove(this);
    }

    /// <summary>Counts a collider or body on <paramref name="o"/> (or takes one away) for it and its ancestors.</summary>
    internal static void AddMoveWatchers(SceneObject? o, int count)
    {
        for (var p = o; p != null; p = p.parent) p.moveWatchers += count;
        Interlocked.Increment(ref moveWatcherLayout);
    }

    static int moveWatcherLayout;
    /// <summary>Changes whenever colliders or bodies come, go or move to another parent, anywhere.</summary>
    internal static int MoveWatcherLayout => Volatile.Read(ref moveWatcherLayout);

    /// <summary>Whether a collider or body sits on this object or below it.</summary>
    internal bool HasMoveWatchers => moveWatchers != 0;

    /// <summary>Lets the next write report a move again.</summary>
    internal void ClearMoveQueued() => moveQueued = false;

    public Matrix4x4 LocalMatrix
    {
        get { SettleSelf(); return SettledLocalMatrix; }
    }

    Matrix4x4 SettledLocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 WorldMatrix
    {
        get { Settle(); return SettledWorldMatrix; }
    }

    Matrix4x4 SettledWorldMatrix
    {
        get
        {
            if (parent == null) return SettledLocalMatrix;
            long v = SettledVersion;
            if (v != worldMatrixVersion)
            {
                worldMatrix = SettledLocalMatrix * parent.SettledWorldMatrix;
                worldMatrixVersion = v;
            }
            return worldMatrix;
        }
    }

    public Vector3 Position
    {
        get
        {
            Settle();
            return parent == null ? localPosition : Vector3.Transform(localPosition, parent.SettledWorldMatrix);
        }
        set
        {
            if (parent == null) { LocalPosition = value; return; }
            Settle();
            Matrix4x4.Invert(parent.SettledWorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get { Settle(); return SettledRotation; }
        set
        {
            if (parent == null) { LocalRotation = value; return; }
            Settle();
            LocalRotation = Quaternion.Inverse(parent.SettledRotation) * value;
        }
    }

    Quaternion SettledRotation
    {
        get
        {
            if (parent == null) return localRotation;
            long v = SettledVersion;
            if (v != worldRotationVersion)
            {
                worldRotation = Quaternion.Normalize(parent.SettledRotation * localRotation);
                worldRotationVersion = v;
            }
            return worldRotation;
        }
    }

    public Vector3 EulerAngles { get => Mathematics.MathX.ToEuler(Rotation); set => Rotation = Mathematics.MathX.Euler(value); }

    /// <summary>World scale along the object's own axes (ignores shear).</summary>
    public Vector3 LossyScale => parent == null ? localScale : localScale * parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    public void LookAt(Vector3 worldPoint) => Rotation = Mathematics.MathX.LookRotation(worldPoint - Position);

    // ---- hierarchy lookups ----

    /// <summary>Finds a descendant by a slash-separated path of child names ("D_Player/D_Shirt").</summary>
    public SceneObject? Find(string path)
    {
        // Walked in place: every animator finds some 25 parts this way at each scene load.
        SceneObject? current = this;
        int start = 0;
        while (true)
        {
            int slash = path.IndexOf('/', start);
            var name = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            current = current.ChildNamed(name);
            if (current == null || slash < 0) return current;
            start = slash + 1;
        }
    }

    SceneObject? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var c in children)
            if (!c.IsDestroyed && c.Name is { } n && name.SequenceEqual(n)) return c;
        return null;
    }

    /// <summary>Depth-first search of all descendants by name.</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.IsDestroyed) continue;
            if (c.Name == name) return c;
            var hit = c.FindDeep(name);
            if (hit != null) return hit;
        }
        return null;
    }

    public string Path => parent == null ? Name : parent.Path + "/" + Name;

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.IsAttached) throw new InvalidOperationException("Component already attached.");
        component.Attach(this);
        components.Add(component);
        engine.Scenes.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class =>
        components.Where(c => !c.IsDestroyed).OfType<T>();

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var ch in children)
        {
            var hit = ch.GetComponentInChildren<T>();
            if (hit != null) return hit;
        }
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>() where T : class
    {
        foreach (var c in GetComponents<T>()) yield return c;
        foreach (var ch in children)
            foreach (var c in ch.GetComponentsInChildren<T>()) yield return c;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var p = this; p != null; p = p.parent)
        {
            var hit = p.GetComponent<T>();
            if (hit != null) return hit;
        }
        return null;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);
    internal void DetachChild(SceneObject child) => children.Remove(child);

    /// <summary>Calls the named method on every behaviour of this object that has one.</summary>
    public void SendMessage(string method, object? argument = null) => Messages.Send(this, method, argument, requireReceiver: true);

    public override string ToString() => $"SceneObject({Name})";
}
