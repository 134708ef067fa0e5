using System.Numerics;
using Crease.Game.content.figures;
using Crease.Game.frontend;
using Crease.Game.match;
using Crease.Game.scenes.gamestart;
using Crease.Game.state;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Physics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.game;

/// <summary>
/// The striker at his guard with his six contact zones, the non-striker backing up at the
/// bowler's end, the timing feedback and the swipe help page.
///
/// The zones hang under the batsman's marker, so they move when he is moved across his crease.
/// Each shot has its own zone where that shot meets the ball (<see cref="ShotZone"/>): the right
/// shot for the line and length connects, the wrong one mostly misses. A shot clip opens its
/// zone <see cref="ShotTimings"/> before contact; the ball must be in it by then, so the zone's
/// depth along the pitch is the timing allowance. Behind each zone sits a thin edge volume
/// tagged "BattingTrigger": a swing that opens the zone as the ball is already going past only
/// gets an edge, which the ball's deflection sends into the ring.
/// </summary>
public static class BattingContent
{
    /// <summary>How deep the edge volume behind a zone is.</summary>
    const float EdgeDepth = 0.3f;
    /// <summary>The pace off the pitch and the lead from release to swipe of a usual ball, for the band's height.</summary>
    const float UsualPace = 20f, UsualLead = 0.58f;

    public static void Build(GameSceneContext ctx)
    {
        var gm = ctx.Manager;
        var guard = ctx.BatsmanMarker.Owner;
        var figure = Figures.CreateBatsman("Batsman", guard);
        // Side-on at the crease, facing down the pitch toward the bowler.
        figure.LocalRotation = MathX.LookRotation(-Vector3.UnitZ);
        var batsman = figure.AddComponent(new BatsmanController());
        gm.batsMan = figure;
        gm.batsmanSkinCont.Add(SkinController.AddTo(figure));

        bool playerBats = !GameData.IsBowling();
        int difficulty = GameData.GetCurrentDifficulty();
        float depth = ZoneDepth(playerBats, difficulty);
        float margin = ZoneMargin(playerBats, difficulty);
        foreach (var zone in ShotZone.All)
            batsman.triggers.Add(Zone(guard, zone.Widened(margin), batsman, depth));
        batsman.timingText = TimingLabel(ctx.Canvas);

        var nonStriker = Figures.CreateBatsman("NonStriker", ctx.World);
        // Backing up wide of the umpire, so he does not stand in the broadcast view down the pitch.
        nonStriker.LocalPosition = new Vector3(2.8f, 0f, -PitchGeometry.PoppingCreaseZ - 0.2f);
        nonStriker.LocalRotation = MathX.LookRotation(Vector3.UnitZ);
        gm.batsmanSkinCont.Add(SkinController.AddTo(nonStriker));

        gm.swipeToHitPage = SwipeHelpPage(ctx.Canvas, gm);
        MarkSweetSpot(gm, depth);
    }

    /// <summary>
    /// The needle's green band: its middle is where the needle stands at the moment to swipe
    /// (every ball's climb is set to meet it then); its height spans, for a ball of usual pace,
    /// the swipes that still meet the ball, so it is broad at "EASY" and narrow at "HARD".
    /// </summary>
    static void MarkSweetSpot(GameManager gm, float depth)
    {
        var band = gm.needleSwipeTimer?.Owner.Parent?.Find("StrikeZone")?.GetComponent<UiRect>();
        if (band == null) return;
        band.Size = band.Size with { Y = 2f * BandHalfHeight(depth) };
        band.AnchoredPosition = new Vector2(band.AnchoredPosition.X, NeedleCourse.BandMiddle - GameManager.NeedleTop / 2f);
    }

    /// <summary>Half the band's height, in needle units, for zones of <paramref name="depth"/>.</summary>
    public static float BandHalfHeight(float depth)
    {
        float allowance = SwingTiming.Measure(0f, UsualPace, depth, ShotTimings.ZoneOpenBeforeContact).allowance;
        return allowance * (NeedleCourse.BandMiddle - NeedleCourse.ReleaseHeight) / UsualLead;
    }

    /// <summary>
    /// How deep the zones are along the pitch, which is how much a swing's timing may be off and
    /// still connect: the player's batsman is forgiving at "EASY" and exacting at "HARD". The
    /// computer's timing varies by difficulty on its own (<see cref="ComputerTiming"/>), so his
    /// zones are all of one depth.
    /// </summary>
    public static float ZoneDepth(bool playerBats, int difficulty)
    {
        int d = Math.Clamp(difficulty, 1, 3);
        return playerBats ? new[] { 1.2f, 0.75f, 0.48f }[d - 1] : ComputerZoneDepth;
    }

    public const float ComputerZoneDepth = 1.1f;

    /// <summary>
    /// How much wider and taller than its shot's cell each of the player's zones is, all round: a
    /// ball on the edge of two cells may be met by either shot at "EASY" and "MEDIUM"; at "HARD"
    /// only the right shot, well timed. The margins stay small, so a shot played at the wrong
    /// ball misses.
    /// </summary>
    public static float ZoneMargin(bool playerBats, int difficulty) =>
        playerBats ? new[] { 0.06f, 0.04f, 0f }[Math.Clamp(difficulty, 1, 3) - 1] : 0f;

    static SceneObject Zone(SceneObject guard, ShotZone shape, BatsmanController batsman, float depth)
    {
        var size = shape.Size(depth);
        var zone = new SceneObject(shape.Shot + "Zone", guard) { LocalPosition = shape.Centre };
        zone.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        zone.AddComponent(new BoxCollider { IsTrigger = true, Size = size });
        zone.AddComponent(new BattingTriggers { batsman = batsman });

        var edge = new SceneObject(shape.Shot + "Edge", zone) { LocalPosition = new Vector3(0f, 0f, (depth + EdgeDepth) / 2f), Tag = "BattingTrigger" };
        edge.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        edge.AddComponent(new BoxCollider { IsTrigger = true, Size = size with { Z = EdgeDepth } });
        zone.SetActive(false);
        return zone;
    }

    /// <summary>The word and milliseconds of the last shot's timing, beside the needle; hidden until the first shot.</summary>
    static UiText TimingLabel(SceneObject canvas)
    {
        var label = PageUi.Label(canvas, "TimingFeedback", "", new(240f, 60f), new(260f, 44f), 30f, Palette.Gold,
            bold: true, shadow: true, anchor: new(0f, 0.5f));
        label.Owner.SetActive(false);
        return label;
    }

    /// <summary>
    /// The first-time help: how each swipe plays, and when, over the first ball held in the air.
    /// It takes no pointer, so the swipe that plays the shot can start anywhere on the screen;
    /// it says so, and GOT IT lets the ball go on without a shot.
    /// </summary>
    static SceneObject SwipeHelpPage(SceneObject canvas, GameManager gm)
    {
        var page = PageUi.Fill(canvas, "SwipeToHitPage", Palette.Backdrop).Owner;
        // Raised above the centre: the score bug along the foot of the screen must not cover GOT IT.
        var card = PageUi.Panel(page, "Card", new(0f, 50f), new(600f, 510f), Palette.CardTop, radius: 22f,
            bottom: Palette.CardBottom, outline: Palette.CardEdge).Owner;
        var title = PageUi.Label(card, "Title", "SWIPE TO HIT", new(0f, 195f), new(500f, 50f), 40f, Palette.Gold, bold: true, shadow: true);
        DeviceHint.On(title, () => "KEYS TO HIT", () => "STICK AND X TO HIT", () => "SWIPE TO HIT");
        PageUi.Label(card, "When", "Swipe as the needle crosses the line in the green:\nthat is this ball's moment. At the body: sweep it low,\npull it at the waist, hook it high; cut the wide ones.",
            new(0f, 139f), new(520f, 60f), 20f, Color.White);
        (string arrow, string shot, Vector2 at)[] moves =
        {
            ("↑", "Upper cut", new(0f, 75f)),
            ("↓", "Sweep", new(0f, -71f)),
            ("←", "Hook", new(-210f, 0f)),
            ("→", "Pull", new(210f, 0f)),
            ("↖", "Square cut", new(-120f, 50f)),
            ("↙", "Late cut", new(-120f, -50f)),
        };
        foreach (var (arrow, shot, at) in moves)
        {
            PageUi.Label(card, shot + "Arrow", arrow, at, new(60f, 40f), 34f, Palette.Gold, bold: true);
            PageUi.Label(card, shot, shot, at + new Vector2(0f, -26f), new(150f, 24f), 17f, Palette.Muted, bold: true);
        }
        var keys = PageUi.Label(card, "Keys", "Or the arrow keys (W A S D), two together for a diagonal:\nthe shot is played as you let go, like a swipe.",
            new(0f, -140f), new(530f, 48f), 16f, Palette.Muted);
        DeviceHint.On(keys, () => "Or the arrow keys (W A S D, Q E Z C for the diagonals):\nthe shot is played as you let go, like a swipe.",
            () => "A gamepad: point the left stick and let go of X;\nthe shot is played as you let go, like a swipe.");
        var goOn = PageUi.Label(card, "GoOn", "THE BALL WAITS: SWIPE ANYWHERE NOW TO PLAY YOUR SHOT", new(0f, -180f), new(580f, 28f), 18f,
            Palette.Gold, bold: true);
        goOn.Owner.AddComponent(new Pulse());
        DeviceHint.On(goOn, () => "THE BALL WAITS: PRESS AND LET GO OF A SHOT KEY NOW", () => "THE BALL WAITS: POINT THE STICK AND LET GO OF X NOW",
            () => "THE BALL WAITS: SWIPE ANYWHERE NOW TO PLAY YOUR SHOT");
        PageUi.Button(card, "Ok", "GOT IT", new(0f, -218f), new(160f, 40f), Palette.Go, Color.White, gm.OnOkSwipeHelp, 20f,
            bottom: Palette.GoDeep);
        page.SetActive(false);
        return page;
    }
}
