using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Animation;

/// <summary>Steps every active animator on game time, firing clip events by method name.</summary>
public sealed class AnimationSystem : IEngineSubsystem
{
    readonly List<Animator?> animators = new();
    bool stepping, holes;

    public int Count => animators.Count;

    public void Update(float gameDelta)
    {
        stepping = true;
        // Index loop: animators added by a clip event wait for the next frame.
        int count = animators.Count;
        for (int i = 0; i < count; i++)
        {
            var a = animators[i];
            if (a == null || !a.Enabled || !a.IsAlive() || !a.Owner.ActiveInHierarchy) continue;
            try { a.Step(gameDelta); }
            catch (Exception ex) { Log.Error($"Animator on {a.Owner.Name} failed: {ex}"); }
        }
        stepping = false;
        if (holes) Compact();
    }

    public void OnComponentAdded(Component component)
    {
        if (component is Animator a) animators.Add(a);
    }

    public void OnComponentRemoved(Component component)
    {
        if (component is not Animator a) return;
        int i = animators.IndexOf(a);
        if (i < 0) return;
        // Removing during a step would shift the ones not yet stepped.
        if (stepping) { animators[i] = null; holes = true; }
        else animators.RemoveAt(i);
    }

    public void OnSceneUnloaded() => Compact();

    void Compact()
    {
        animators.RemoveAll(IsGone);
        holes = false;
    }

    static bool IsGone(Animator? a) => a == null || !a.IsAlive();
}
