using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Animation;

/// <summary>Steps every animator on game time and fires clip events. (Filled in later.)</summary>
public sealed class AnimationSystem : IEngineSubsystem
{
    public void Update(float gameDelta) { }
    public void OnComponentAdded(Component component) { }
    public void OnComponentRemoved(Component component) { }
    public void OnSceneUnloaded() { }
}
