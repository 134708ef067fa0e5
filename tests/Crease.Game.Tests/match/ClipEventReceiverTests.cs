using System.Reflection;
using Crease.Runtime.Animation;
using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;

namespace Crease.Game.Tests.match;

/// <summary>
/// Clip events call controller methods by name, a coupling the compiler cannot see: every event
/// of every clip of every figure in the real scenes must find a method of that name on the
/// controllers that stand beside the figure's animator.
/// </summary>
public class ClipEventReceiverTests
{
    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The rule the animator dispatches by: an instance method of the name, taking at most one value.</summary>
    static bool Receives(Behaviour b, string method)
    {
        for (var t = b.GetType(); t != null && t != typeof(Behaviour); t = t.BaseType)
            if (t.GetMethods(Instance).Any(m => m.Name == method && m.GetParameters().Length <= 1)) return true;
        return false;
    }

    /// <summary>
    /// Events that no behaviour beside the animator takes, on figures driven by a controller.
    /// Figures that stand for the picture only (the non-striker, the walk-on) take none of their
    /// clips' events and are never sent into the states that carry them.
    /// </summary>
    static List<string> Unreceived(Engine engine)
    {
        var missing = new List<string>();
        int driven = 0;
        foreach (var o in engine.Scenes.Objects)
        {
            var animator = o.GetComponent<Animator>();
            if (animator?.Controller == null) continue;
            var behaviours = o.Components.OfType<Behaviour>().ToList();
            var events = animator.Controller.States.SelectMany(s => s.Clip.Events.Select(e => (clip: s.Clip.Name, e.Method))).ToList();
            bool Taken(string method) => behaviours.Any(b => Receives(b, method));
            if (!events.Any(e => Taken(e.Method))) continue;
            driven++;
            missing.AddRange(events.Where(e => !Taken(e.Method)).Select(e => $"{o.Name}: {e.clip}.{e.Method}"));
        }
        Assert.True(driven > 0, "the scene has figures driven by a controller");
        return missing.Distinct().ToList();
    }

    [Fact]
    public void Every_clip_event_of_the_match_figures_has_a_real_receiver()
    {
        using var rig = new GameSceneRig(tossBat: true);
        var missing = Unreceived(rig.Host.Engine);
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }
}
