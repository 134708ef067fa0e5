using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Crease.Runtime.Scenes;

/// <summary>Anything attached to a scene object: behaviours, renderers, colliders, UI parts.</summary>
public abstract class Component
{
    SceneObject? owner;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public bool IsAttached => owner != null;
    public bool IsDestroyed { get; internal set; }

    public string Name => Owner.Name;
    public string Tag => Owner.Tag;
    public Vector3 Position { get => Owner.Position; set => Owner.Position = value; }

    internal void Attach(SceneObject o) => owner = o;

    /// <summary>Called when the object's active-in-hierarchy state flips.</summary>
    internal protected virtual void OnActiveChanged(bool active) { }

    /// <summary>Called once when the component or its object is destroyed.</summary>
    internal protected virtual void OnDestroyed() { }
}

public static class Liveness
{
    /// <summary>The one liveness test: a reference to a destroyed component or object reads as none.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Component? c) => c is { IsDestroyed: false, IsAttached: true } && !c.Owner.IsDestroyed;

    public static bool IsAlive([NotNullWhen(true)] this SceneObject? o) => o is { IsDestroyed: false };
}
