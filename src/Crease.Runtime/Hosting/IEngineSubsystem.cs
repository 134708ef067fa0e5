using Crease.Runtime.Scenes;

namespace Crease.Runtime.Hosting;

/// <summary>A part of the runtime that keeps track of components of its own kind (bodies, animators, sources).</summary>
public interface IEngineSubsystem
{
    void OnComponentAdded(Component component);
    void OnComponentRemoved(Component component);
    /// <summary>The scene's objects are gone; drop everything that belonged to them.</summary>
    void OnSceneUnloaded();
}
