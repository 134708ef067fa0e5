using Crease.Game.scenes;
using Crease.Runtime.Animation;
using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;

namespace Crease.Game.Tests.match;

/// <summary>
/// Clip events call controller methods by name, a coupling the compiler cannot see: every event
/// of every clip of every figure in every real scene must reach a method through the very lookup
/// the animator dispatches by, argument and all.
/// </summary>
public class ClipEventReceiverTests
{
    public static TheoryData<string> Scenes()
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Engine.Scenes.Registry);
        var names = new TheoryData<string>();
        foreach (var n in host.Engine.Scenes.Registry.Names) names.Add(n);
        return names;
    }

    /// <summary>
    /// Events that no behaviour beside the animator takes, on figures driven by a controller.
    /// Figures that stand for the picture only (the non-striker, the walk-on, the menu's players)
    /// take none of their clips' events and are never sent into the states that carry them.
    /// </summary>
    static List<string> Unreceived(Engine engine)
    {
        var missing = new List<string>();
        foreach (var o in engine.Scenes.Objects)
        {
            var animator = o.GetComponent<Animator>();
            if (animator?.Controller == null) continue;
            var behaviours = o.Components.OfType<Behaviour>().ToList();
            var events = animator.Controller.States.SelectMany(s => s.Clip.Events.Select(e => (clip: s.Clip.Name, e))).ToList();
            bool Taken(AnimationEvent e) => behaviours.Any(b => Messages.CanReceive(b, e.Method, e.Argument));
            if (!events.Any(x => Taken(x.e))) continue;
            missing.AddRange(events.Where(x => !Taken(x.e)).Select(x => $"{o.Name}: {x.clip}.{x.e.Method}({x.e.Argument})"));
        }
        return missing.Distinct().ToList();
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_clip_event_of_the_scenes_figures_reaches_a_receiver(string scene)
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Engine.Scenes.Registry);
        Crease.Game.match.GameSetup.ApplyDefaults(tossBat: true);
        host.LoadScene(scene);
        host.RunFrames(5);
        var missing = Unreceived(host.Engine);
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void The_match_has_figures_driven_by_their_controllers_and_all_their_events_reach_them()
    {
        using var rig = new GameSceneRig(tossBat: true);
        var driven = rig.Host.Engine.Scenes.Objects.Count(o => o.GetComponent<Animator>()?.Controller is { } c &&
            c.States.Any(s => s.Clip.Events.Any(e => o.Components.OfType<Behaviour>().Any(b => Messages.CanReceive(b, e.Method, e.Argument)))));
        Assert.True(driven >= 4, $"only {driven} driven figures");
        Assert.Empty(Unreceived(rig.Host.Engine));
    }
}
