using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.state;
using Crease.Game.match.replay;
using Crease.Game.scenes.gamestart;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.game;

/// <summary>
/// The replay: its director (recording the ball and every figure), the REPLAY button beside
/// the pause button, the red REPLAY tab on the score bug, the skip hint, the tracking's verdict
/// plate, and the tubes and marks of the ball tracking. Built after the batting and fielding
/// content, whose figures it records.
/// </summary>
public static class ReplayContent
{
    /// <summary>Tubes of the drawn path from the hand on, and of its carrying on to the stumps.</summary>
    const int PathTubes = 48, ProjectionTubes = 6;

    static readonly Color Red = Color.Hex("#D7263D");
    static readonly Color TrackColour = Color.Hex("#FF5A36");
    static readonly Color ProjectionColour = Color.Hex("#3FA9F5");
    static readonly Color Glass = Color.Hex("#0A1228").WithAlpha(0.82f);

    public static ReplayDirector Build(GameSceneContext ctx)
    {
        var gm = ctx.Manager;
        var director = new ReplayDirector { gm = gm, trail = ctx.Ball.Owner.GetComponent<Trail>() };
        director.recorded.Add(ctx.Ball.Owner);
        AddRoot(director, ctx.Bowler.Owner);
        AddRoot(director, ctx.BatsmanMarker.Owner);
        AddRoot(director, ctx.World.Find("NonStriker"));
        AddRoot(director, gm.keeperAnim);
        foreach (var f in gm.filders) AddRoot(director, f.Owner);
        AddRoot(director, ctx.Umpire.Owner);
        AddRoot(director, ctx.BatsmanStumps);
        AddRoot(director, ctx.BowlerStumps);

        Hud(ctx.Canvas, director);
        director.tracking = Tracking(ctx.World);
        new SceneObject("ReplayDirector").AddComponent(director);
        return director;
    }

    static void AddRoot(ReplayDirector director, SceneObject? root)
    {
        if (root != null && !director.recorded.Contains(root)) director.recorded.Add(root);
    }

    static void Hud(SceneObject canvas, ReplayDirector director)
    {
        director.scoreBug = canvas.Find("ScoreBug");
        // Everything on the HUD but the score bug gives way to the replay (the bar, the needle, the pause button, the cards).
        foreach (var child in canvas.Children)
            if (child != director.scoreBug) director.hiddenInReplay.Add(child);

        var button = PageUi.Button(canvas, "ReplayBtn", "REPLAY  R", new(-190f, -46f), new(184f, 56f), Glass, Color.White, director.OnReplayClick, 20f);
        button.Owner.GetComponent<UiRect>()!.Anchor = new(1f, 1f);
        // It stands over play: the keys and the face buttons play the game, the replay has its own key.
        button.TakesFocus = false;
        var caption = button.Owner.Find("Caption")!.GetComponent<UiText>()!;
        DeviceHint.On(caption, () => "REPLAY  " + DeviceHint.Keys(Controls.Replay), () => "REPLAY  SELECT");
        director.replayButton = button.Owner;

        // Over the whole picture, so a tap anywhere skips the replay and never reaches the match.
        var overlay = PageUi.Fill(canvas, "ReplayOverlay", Color.Clear, takesPointer: true).Owner;
        director.overlay = overlay;
        var hint = PageUi.Panel(overlay, "SkipHint", new(0f, -34f), new(360f, 34f), Glass, radius: 17f, anchor: new(0.5f, 1f)).Owner;
        director.skipHint = PageUi.Label(hint, "Text", "", Vector2.Zero, new(340f, 28f), 16f, Palette.Muted, bold: true);
        var verdict = PageUi.Panel(overlay, "Verdict", new(0f, -96f), new(560f, 54f), Glass, radius: 14f, outline: ProjectionColour, anchor: new(0.5f, 1f)).Owner;
        director.verdictText = PageUi.Label(verdict, "Text", "", Vector2.Zero, new(540f, 44f), 26f, Color.White, bold: true, shadow: true);
        verdict.SetActive(false);

        // The score bug's top row (the state of play and this over's balls) gives way to a red
        // REPLAY tab while one runs, as a broadcast marks it; the chase's target tab stays.
        var bug = director.scoreBug;
        if (bug == null) return;
        foreach (var name in new[] { "StateOfPlay", "ThisOver" })
            if (bug.Find(name) is { } row) director.hiddenInReplay.Add(row);
        var tab = PageUi.Panel(bug, "ReplayTab", new(110f, 32f + 21f), new(560f, 38f), Red, radius: 8f, bottom: Color.Hex("#9E1B2C")).Owner;
        PageUi.Label(tab, "Text", "REPLAY", Vector2.Zero, new(200f, 32f), 26f, Color.White, bold: true, shadow: true);
        director.slowMotion = PageUi.Label(tab, "SlowMotion", "SLOW MOTION", new(200f, 0f), new(140f, 26f), 15f, Palette.Gold, bold: true).Owner;
        director.replayTab = tab;
        tab.SetActive(false);
    }

    static TrackingView Tracking(SceneObject world)
    {
        var root = new SceneObject("BallTracking", world);
        var path = Tubes(root, "Path", PathTubes, TrackColour);
        var projection = Tubes(root, "Projection", ProjectionTubes, ProjectionColour);
        var pitch = Mark(root, "PitchMark", Mesh.Cylinder, new Vector3(0.3f, 0.012f, 0.3f), Color.White);
        var stumps = Mark(root, "StumpsMark", Mesh.Sphere, new Vector3(0.16f), ProjectionColour);
        return new TrackingView(root, path, projection, pitch, stumps);
    }

    static SceneObject[] Tubes(SceneObject root, string name, int count, Color colour)
    {
        var material = new Material(name + " tracking", colour) { Unlit = true };
        var tubes = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            tubes[i] = new SceneObject($"{name}{i}", root);
            tubes[i].AddComponent(new MeshRenderer { Mesh = Mesh.Cylinder, Material = material, CastsShadow = false });
        }
        return tubes;
    }

    static SceneObject Mark(SceneObject root, string name, Mesh mesh, Vector3 scale, Color colour)
    {
        var o = new SceneObject(name, root) { LocalScale = scale };
        o.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material(name, colour) { Unlit = true }, CastsShadow = false });
        return o;
    }
}
