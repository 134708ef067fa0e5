using System.Numerics;
using Crease.Game.content.figures;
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
/// bowler's end, and the swipe help page.
///
/// The zones hang under the batsman's marker, so they move when he is moved across his crease,
/// and cover where the ball passes him: from a long stride outside his off stump (the computer
/// lines the ball up 1.1 m off his marker) to one down the leg side, knee to chest high, from 1.1 m in front of him to 0.1 m. A shot clip opens its zone <see cref="ShotTimings"/> before contact; the ball must
/// be in the zone by then. Behind each zone sits a thin edge volume tagged "BattingTrigger": a
/// swing that opens the zone as the ball is already going past only gets an edge, which the
/// ball's deflection sends into the ring.
/// </summary>
public static class BattingContent
{
    /// <summary>Where the zones sit, relative to the marker: centre and size.</summary>
    static readonly Vector2 ZoneAcross = new(-0.35f, 3.3f), ZoneUp = new(0.8f, 1.6f);
    /// <summary>The zones end 0.1 m in front of the marker; how far forward they reach is set by <see cref="ZoneDepth"/>.</summary>
    const float ZoneBack = -0.1f;
    static readonly Vector3 EdgeCentre = new(-0.35f, 0.8f, 0.05f), EdgeSize = new(3.3f, 1.6f, 0.3f);
    /// <summary>Needle heights between which a swipe connects with a ball of usual pace, as measured headless.</summary>
    public const float SweetSpotLow = 295f, SweetSpotHigh = 350f;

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

        float depth = ZoneDepth(!GameData.IsBowling(), GameData.GetCurrentDifficulty());
        for (int i = 0; i < Shots.All.Count; i++)
            batsman.triggers.Add(Zone(guard, Shots.All[i], batsman, depth));

        var nonStriker = Figures.CreateBatsman("NonStriker", ctx.World);
        // Backing up wide of the umpire, so he does not stand in the broadcast view down the pitch.
        nonStriker.LocalPosition = new Vector3(2.8f, 0f, -PitchGeometry.PoppingCreaseZ - 0.2f);
        nonStriker.LocalRotation = MathX.LookRotation(Vector3.UnitZ);
        gm.batsmanSkinCont.Add(SkinController.AddTo(nonStriker));

        gm.swipeToHitPage = SwipeHelpPage(ctx.Canvas);
        MarkSweetSpot(gm);
    }

    /// <summary>The needle's green band shows where a swipe meets the ball.</summary>
    static void MarkSweetSpot(GameManager gm)
    {
        var band = gm.needleSwipeTimer?.Owner.Parent?.Find("StrikeZone")?.GetComponent<UiRect>();
        if (band == null) return;
        float travel = GameManager.NeedleTop;
        band.Size = band.Size with { Y = SweetSpotHigh - SweetSpotLow };
        band.AnchoredPosition = new Vector2(band.AnchoredPosition.X, (SweetSpotLow + SweetSpotHigh) / 2f - travel / 2f);
    }

    /// <summary>
    /// How far in front of the batsman the zones reach, which is how late a swing may still
    /// connect: the player's batsman is forgiving at "EASY" and exacting at "HARD"; the
    /// computer's the other way round, so the player's bowling takes wickets at "EASY".
    /// </summary>
    public static float ZoneDepth(bool playerBats, int difficulty)
    {
        int d = Math.Clamp(difficulty, 1, 3);
        return playerBats ? new[] { 1.2f, 0.85f, 0.55f }[d - 1] : new[] { 0.5f, 0.75f, 1.0f }[d - 1];
    }

    static SceneObject Zone(SceneObject guard, string shot, BatsmanController batsman, float depth)
    {
        var centre = new Vector3(ZoneAcross.X, ZoneUp.X, ZoneBack - depth / 2f);
        var zone = new SceneObject(shot + "Zone", guard) { LocalPosition = centre };
        zone.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(ZoneAcross.Y, ZoneUp.Y, depth) });
        zone.AddComponent(new BattingTriggers { batsman = batsman });

        var edge = new SceneObject(shot + "Edge", zone) { LocalPosition = EdgeCentre - centre, Tag = "BattingTrigger" };
        edge.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        edge.AddComponent(new BoxCollider { IsTrigger = true, Size = EdgeSize });
        zone.SetActive(false);
        return zone;
    }

    /// <summary>
    /// The first-time help: how each swipe plays, and when. It takes no pointer, so the swipe
    /// that dismisses it can start anywhere on the screen.
    /// </summary>
    static SceneObject SwipeHelpPage(SceneObject canvas)
    {
        var page = PageUi.Fill(canvas, "SwipeToHitPage", Palette.Backdrop).Owner;
        var card = PageUi.Panel(page, "Card", new(0f, 0f), new(560f, 410f), Palette.CardTop, radius: 22f,
            bottom: Palette.CardBottom, outline: Palette.CardEdge).Owner;
        PageUi.Label(card, "Title", "SWIPE TO HIT", new(0f, 160f), new(500f, 50f), 40f, Palette.Gold, bold: true, shadow: true);
        PageUi.Label(card, "When", "Swipe as the needle enters the green:\nthe bat meets the ball as it reaches you.",
            new(0f, 104f), new(520f, 60f), 20f, Color.White);
        (string arrow, string shot, Vector2 at)[] moves =
        {
            ("↑", "Upper cut", new(0f, 50f)),
            ("↓", "Sweep", new(0f, -96f)),
            ("←", "Hook", new(-210f, -25f)),
            ("→", "Pull", new(210f, -25f)),
            ("↖", "Square cut", new(-120f, 25f)),
            ("↙", "Late cut", new(-120f, -75f)),
        };
        foreach (var (arrow, shot, at) in moves)
        {
            PageUi.Label(card, shot + "Arrow", arrow, at, new(60f, 40f), 34f, Palette.Gold, bold: true);
            PageUi.Label(card, shot, shot, at + new Vector2(0f, -26f), new(150f, 24f), 17f, Palette.Muted, bold: true);
        }
        PageUi.Label(card, "Keys", "Or the arrow keys (W A S D), two together for a diagonal:\nthe shot is played as you let go, like a swipe.",
            new(0f, -165f), new(530f, 48f), 16f, Palette.Muted);
        page.SetActive(false);
        return page;
    }
}
