/*
 * Lines up six figures before a fixed camera and gives each a list of steps that drive its
 * Animator. Build projects every figure's position onto the canvas to place its labels, then hands
 * the Animator, the clip label and the steps to a GalleryDirector on the figure. The step lists
 * come from one method per figure, put together with Trigger, Hold and Rest. A step carries a
 * label, an action to enter, an optional action to leave and a time to dwell; building the list
 * only stores the actions, and no parameter is set until a step is run.
 */
using System.Numerics;
using Crease.Game.content.figures;
using Crease.Game.scenes.gallery;
using Crease.Runtime.Animation;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes;

/// <summary>
/// A development scene: every figure in a row on the grass, each playing its clips in turn
/// through its controller's parameters, with the clip's name and each clip event shown below it.
/// </summary>
public static class GallerySceneBuilder
{
    /// <summary>
    /// Six figures span 5 × 1.85 = 9.25 units; a wider row needs the camera further back or a wider
    /// field of view.
    /// </summary>
    const float Spacing = 1.85f;
    static readonly Vector3 CameraPosition = new(0f, 1.4f, -6.6f);
    static readonly Vector3 CameraTarget = new(0f, 0.88f, 0f);
    /// <summary>
    /// Used for both the camera and the label projection, as are the position and target, so that
    /// the two cannot drift apart.
    /// </summary>
    const float FieldOfView = 48f;

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { LocalPosition = CameraPosition };
        camera.LookAt(CameraTarget);
        camera.AddComponent<Camera>().FieldOfView = FieldOfView;

        Solid("Ground", Mesh.Plane, Vector3.Zero, new Vector3(200f, 1f, 200f), Color.Hex("#3F8F45"));
        // Lifted slightly off the ground so that the two flat surfaces do not flicker.
        Solid("Strip", Mesh.Plane, new Vector3(0f, 0.005f, 1.2f), new Vector3(16f, 1f, 3.2f), Color.Hex("#CDB77E"));

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiRect>().Stretch = true;
        var title = Node("Title", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(900f, 50f));
        Text(title, "Figure gallery", 34f, bold: true);

        // Needs the camera's rotation after LookAt. The aspect is that of the canvas's reference
        // size, since the labels are placed in canvas units.
        var view = ViewProjection.For(CameraPosition, camera.Rotation, FieldOfView, UiCanvas.ReferenceWidth / UiCanvas.ReferenceHeight, 0.1f, 1000f);
        var lineup = new (string name, SceneObject figure, List<GalleryStep> steps)[]
        {
            ("Batsman", Figures.CreateBatsman("Batsman"), BatsmanSteps()),
            ("Bowler", Figures.CreateBowler("Bowler"), BowlerSteps()),
            ("Fielder", Figures.CreateFielder("Fielder"), FielderSteps()),
            ("Keeper", Figures.CreateKeeper("Keeper"), KeeperSteps()),
            ("Umpire", Figures.CreateUmpire("Umpire"), UmpireSteps()),
            ("Walker", Figures.CreateWalker("Walker"), WalkerSteps()),
        };
        // The row is centred on x = 0 for any number of entries: with six, the first stands at
        // -4.625 and the last at 4.625.
        for (int i = 0; i < lineup.Length; i++)
        {
            var (name, figure, steps) = lineup[i];
            // The camera looks along +z from the sunny side, as the match camera does; the figures
            // turn to face it, three-quarter on.
            figure.LocalPosition = new Vector3(i * Spacing - (lineup.Length - 1) / 2f * Spacing, 0f, 0f);
            // Even places turn to 210 degrees and odd ones to 150, so neighbours are angled to
            // opposite sides.
            figure.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (180f + (i % 2 == 0 ? 30f : -30f)) * MathF.PI / 180f);
            // Projects the figure's origin at ground level, so the offsets below put the labels
            // under its feet. A point that cannot be projected falls back to a fixed spot instead
            // of stopping the build.
            var at = view.WorldToCanvas(figure.LocalPosition) ?? new Vector2(640f, 100f);

            var nameNode = Node(name + "Name", canvas, Vector2.Zero, at + new Vector2(0f, -28f), new Vector2(200f, 30f));
            Text(nameNode, name, 24f, bold: true);
            var clipNode = Node(name + "Clip", canvas, Vector2.Zero, at + new Vector2(0f, -56f), new Vector2(320f, 28f));
            var clipText = Text(clipNode, "", 22f);
            clipText.Color = Color.Hex("#FFE08A");
            var eventNode = Node(name + "Event", canvas, Vector2.Zero, at + new Vector2(0f, -82f), new Vector2(220f, 26f));
            var eventText = Text(eventNode, "", 20f);
            eventText.Color = Color.Hex("#A8F0FF");

            figure.AddComponent<GalleryEcho>().eventText = eventText;
            var director = figure.AddComponent<GalleryDirector>();
            // Each figure must come from Figures with an Animator already on it.
            director.animator = figure.GetComponent<Animator>()!;
            director.label = clipText;
            director.steps = steps;
        }
    }

    // ---- what each figure plays ----

    static float Length(AnimatorController c, string state) => c.FindState(state)?.Clip.Duration ?? 1f;

    /// <summary>
    /// The name serves as both trigger and state, since the state's clip sets the dwell: a clip of
    /// 1.2 s with the default pause lasts 1.7 s. A name without a state counts as 1 s.
    /// </summary>
    static GalleryStep Trigger(AnimatorController c, string trigger, float pause = 0.5f) =>
        new(trigger, a => a.SetTrigger(trigger), null, Length(c, trigger) + pause);

    /// <summary>
    /// For parameters that keep their value: exit is where a step puts back what enter has set, and
    /// the caller chooses the dwell.
    /// </summary>
    static GalleryStep Hold(string label, float dwell, Action<Animator> enter, Action<Animator>? exit = null) => new(label, enter, exit, dwell);

    /// <summary>
    /// Touches no parameter, so the label is true only if the figure has returned to that state by
    /// itself.
    /// </summary>
    static GalleryStep Rest(string label, float dwell = 1.6f) => new(label, _ => { }, null, dwell);

    /// <summary>
    /// Ends the list of each of the six figures, so every controller needs a bool named "Walk".
    /// </summary>
    static GalleryStep WalkStep() => Hold("Walk", 2.6f, a => a.SetBool("Walk", true), a => a.SetBool("Walk", false));

    static List<GalleryStep> BatsmanSteps()
    {
        var c = BatsmanAnimation.Controller;
        var steps = new List<GalleryStep> { Rest(BatsmanAnimation.Stance, 2f) };
        // Follows ShotTimings, so a shot added there appears here too, provided its name is both a
        // trigger and a state. Each shot is followed by a short rest in the stance, which keeps
        // the shots apart.
        foreach (var shot in ShotTimings.All)
        {
            steps.Add(Trigger(c, shot.Name, 0.3f));
            steps.Add(Rest(BatsmanAnimation.Stance, 0.8f));
        }
        steps.Add(WalkStep());
        return steps;
    }

    static List<GalleryStep> BowlerSteps()
    {
        var c = BowlerAnimation.Controller;
        return new()
        {
            Rest(BowlerAnimation.Idle),
            Hold(BowlerAnimation.BowlStartPoint, 2.4f, a => a.SetBool(BowlerAnimation.BowlStartPoint, true), a => a.SetBool(BowlerAnimation.BowlStartPoint, false)),
            Hold(BowlerAnimation.BowlStartThrow, Length(c, BowlerAnimation.BowlStartThrow) + 0.6f, a =>
            {
                // The echo is looked up when the step runs because the list is built before Build
                // adds that component to the figure.
                a.SetBool(BowlerAnimation.BowlStartThrow, true);
                a.Owner.GetComponent<GalleryEcho>()?.ShowBall(true);
            }),
            Trigger(c, BowlerAnimation.Catch),
            WalkStep(),
        };
    }

    static List<GalleryStep> FielderSteps()
    {
        var c = FielderAnimation.Controller;
        // Run is driven by a speed that goes back to 0 on exit. Catch is a bool here, unlike the
        // bowler's trigger, so its dwell is worked out from the clip by hand.
        return new()
        {
            Rest(FielderAnimation.Idle),
            Hold(FielderAnimation.Run, 2.4f, a => a.SetFloat(FielderAnimation.Speed, 1f), a => a.SetFloat(FielderAnimation.Speed, 0f)),
            Trigger(c, FielderAnimation.PickUp),
            Hold(FielderAnimation.Catch, Length(c, FielderAnimation.Catch) + 0.5f, a => a.SetBool(FielderAnimation.Catch, true)),
            WalkStep(),
        };
    }

    static List<GalleryStep> KeeperSteps()
    {
        var c = KeeperAnimation.Controller;
        // Has no exit action: Ready stays set when the step ends, and the take that follows clears
        // it.
        var ready = Hold(KeeperAnimation.Ready, 1.4f, a => a.SetBool(KeeperAnimation.Ready, true));
        var steps = new List<GalleryStep> { Rest(KeeperAnimation.Idle, 1.2f) };
        foreach (var (id, state) in KeeperAnimation.Takes)
        {
            steps.Add(ready);
            // Clears Ready and sets CatchId in one action, so the keeper goes from the ready pose
            // into the take. The id returns to 0 on exit, so it does not linger into the next
            // ready step. Each pass of the loop captures its own id.
            steps.Add(Hold($"{state} (CatchId {id})", Length(c, state) + 0.4f, a =>
            {
                a.SetBool(KeeperAnimation.Ready, false);
                a.SetInteger(KeeperAnimation.CatchId, id);
            }, a => a.SetInteger(KeeperAnimation.CatchId, 0)));
        }
        steps.Add(ready);
        // Retry is a bool, so the step clears it on exit, 0.8 s after the clip's length has
        // passed.
        steps.Add(Hold(KeeperAnimation.Retry, Length(c, KeeperAnimation.Retry) + 0.8f, a => a.SetBool(KeeperAnimation.Retry, true), a => a.SetBool(KeeperAnimation.Retry, false)));
        steps.Add(Hold(KeeperAnimation.Run, 2f, a => a.SetFloat(KeeperAnimation.Speed, 1f), a => a.SetFloat(KeeperAnimation.Speed, 0f)));
        steps.Add(Trigger(c, KeeperAnimation.PickUp));
        steps.Add(WalkStep());
        return steps;
    }

    static List<GalleryStep> UmpireSteps()
    {
        var c = UmpireAnimation.Controller;
        // The five signals follow one another without rests; the half second that Trigger adds to
        // each clip is the only gap.
        return new()
        {
            Rest(UmpireAnimation.Idle),
            Trigger(c, UmpireAnimation.Six), Trigger(c, UmpireAnimation.Four), Trigger(c, UmpireAnimation.NoBall),
            Trigger(c, UmpireAnimation.Out), Trigger(c, UmpireAnimation.NotOutAndNoBall),
            WalkStep(),
        };
    }

    static List<GalleryStep> WalkerSteps() => new() { Rest(WalkerAnimation.Idle, 2f), WalkStep() };

    // ---- helpers ----

    static SceneObject Solid(string name, Mesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var o = new SceneObject(name) { LocalPosition = position, LocalScale = scale };
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(name, color);
        // Only the ground and the strip are made here, and flat surfaces at ground level have
        // nothing below them to shade.
        r.CastsShadow = false;
        return o;
    }

    /// <summary>
    /// The pivot is fixed at the centre, so position is the middle of the node and labels of
    /// different widths stay centred under their figure.
    /// </summary>
    static SceneObject Node(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        var rect = o.AddComponent<UiRect>();
        rect.Anchor = anchor;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.Size = size;
        rect.AnchoredPosition = position;
        return o;
    }

    static UiText Text(SceneObject o, string text, float size, bool bold = false)
    {
        var t = o.AddComponent<UiText>();
        t.Text = text;
        t.FontSize = size;
        t.Bold = bold;
        t.Shadow = true;
        return t;
    }
}
