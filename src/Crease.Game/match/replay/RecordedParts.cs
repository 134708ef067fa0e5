using Crease.Game.content.figures;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.match.replay;

/// <summary>What a replay records of the scene: every object under the given roots but the kit pieces (they follow their joints), and the balls' renderers.</summary>
public static class RecordedParts
{
    public static List<SceneObject> Objects(IEnumerable<SceneObject> roots)
    {
        var objects = new List<SceneObject>();
        foreach (var root in roots) Collect(root, objects, null);
        return objects;
    }

    /// <summary>The ball itself and the balls the figures hold in their hands: whether they show is recorded.</summary>
    public static List<MeshRenderer> BallRenderers(IEnumerable<SceneObject> objects)
    {
        var renderers = new List<MeshRenderer>();
        foreach (var o in objects)
            if ((o.Name == Projectile.BallName || o.Name == HandBallName) && o.GetComponent<MeshRenderer>() is { } r) renderers.Add(r);
        return renderers;
    }

    static readonly string HandBallName = Bones.HandBall[(Bones.HandBall.LastIndexOf('/') + 1)..];

    static void Collect(SceneObject o, List<SceneObject> into, KitFollower? kit)
    {
        kit = o.GetComponent<KitFollower>() ?? kit;
        if (o.GetComponent<UiRect>() != null || kit != null && kit.Follows(o)) return;
        if (!into.Contains(o)) into.Add(o);
        foreach (var child in o.Children) Collect(child, into, kit);
    }
}
