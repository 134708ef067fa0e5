using System.Numerics;
using Crease.Game.content.scoreboard;
using Crease.Game.match;
using Crease.Game.scenes.gamestart;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.game;

/// <summary>
/// The score bug along the bottom of the screen, as a broadcast shows it: the batting side and
/// its total in the boldest type, then the two batsmen (striker marked), the bowler's over, and
/// above its right end the strip of this over's balls. During the chase a gold tab above the
/// left end shows the first innings' score, and beside it a plate shows the run rate or, in the
/// chase, the target and what is still needed.
/// </summary>
public static class ScoreboardContent
{
    const float Height = 64f;
    const int Slots = 12;
    const float SlotSize = 30f, SlotGap = 3f;

    static readonly Color Navy = Color.Hex("#0B1A3A").WithAlpha(0.94f);
    static readonly Color NavyDeep = Color.Hex("#061024").WithAlpha(0.96f);
    static readonly Color Bright = Color.Hex("#F6F3EA");
    static readonly Color Ink = Color.Hex("#16203A");

    public static void Build(GameSceneContext ctx)
    {
        var gm = ctx.Manager;
        var bug = PageUi.Group(ctx.Canvas, "ScoreBug", new(0f, 18f + Height / 2f), new(940f, Height), anchor: new(0.5f, 0f));

        // Batting side, with the fielding side under it.
        var side = PageUi.Panel(bug, "Side", new(-395f, 0f), new(150f, Height), Palette.GoldDeep, radius: 10f, bottom: Color.Hex("#8A5A10")).Owner;
        gm.currentPlayingCountryTxt = PageUi.Label(side, "Batting", "", new(0f, 9f), new(140f, 34f), 30f, Color.White, bold: true, shadow: true);
        var vs = PageUi.Label(side, "Versus", "v", new(-24f, -19f), new(20f, 18f), 14f, Color.Hex("#FFF3CF"));
        gm.playedOrUnPlayedCountryTxt = PageUi.Label(side, "Fielding", "", new(10f, -19f), new(60f, 18f), 15f, Color.Hex("#FFF3CF"), bold: true);
        _ = vs;

        // Total and overs.
        var total = PageUi.Panel(bug, "Total", new(-230f, 0f), new(180f, Height), Bright, radius: 6f, bottom: Color.Hex("#DCD6C6")).Owner;
        gm.ballVsWicketScoreTxt = PageUi.Label(total, "Score", "", new(-16f, 2f), new(120f, 44f), 38f, Ink, bold: true);
        gm.totalBallsTxt = PageUi.Label(total, "Overs", "", new(58f, -14f), new(64f, 22f), 17f, Palette.InkSoft, bold: true);

        // The two batsmen: striker on top with the gold marker.
        var bats = PageUi.Panel(bug, "Batsmen", new(30f, 0f), new(330f, Height), Navy, radius: 6f, bottom: NavyDeep).Owner;
        PageUi.Panel(bats, "StrikeMark", new(-152f, 15f), new(6f, 20f), Palette.Gold, radius: 3f);
        gm.strickerNameTxt = PageUi.Label(bats, "Striker", "", new(-40f, 15f), new(210f, 26f), 20f, Color.White, TextAlign.Left, bold: true);
        gm.strickerScoreTxt = PageUi.Label(bats, "StrikerRuns", "", new(125f, 15f), new(60f, 26f), 21f, Palette.Gold, TextAlign.Right, bold: true);
        gm.nonStrickerNameTxt = PageUi.Label(bats, "NonStriker", "", new(-40f, -15f), new(210f, 26f), 18f, Palette.Muted, TextAlign.Left);
        gm.nonStrickerScoreTxt = PageUi.Label(bats, "NonStrikerRuns", "", new(125f, -15f), new(60f, 26f), 19f, Palette.Muted, TextAlign.Right);

        // The bowler's over.
        var bowl = PageUi.Panel(bug, "Bowler", new(330f, 0f), new(270f, Height), Navy, radius: 10f, bottom: NavyDeep).Owner;
        gm.bowlerNameTxt = PageUi.Label(bowl, "Name", "", new(-10f, 15f), new(230f, 26f), 19f, Color.White, TextAlign.Left, bold: true);
        gm.bowlerBalls = PageUi.Label(bowl, "Over", "", new(-76f, -15f), new(100f, 24f), 19f, Palette.Gold, TextAlign.Left, bold: true);
        gm.noBallTxt = PageUi.Label(bowl, "NoBalls", "", new(40f, -15f), new(130f, 24f), 16f, Color.Hex("#F09A1A"), TextAlign.Left, bold: true);

        ThisOver(bug, gm);
        Target(bug, gm);
        StateOfPlay(bug);
    }

    /// <summary>The run rate, or in the chase the target and what is needed, in a plate beside the first innings' tab.</summary>
    static void StateOfPlay(SceneObject bug)
    {
        var plate = PageUi.Panel(bug, "StateOfPlay", new(-140f, Height / 2f + 20f), new(250f, 32f), NavyDeep, radius: 8f);
        var label = PageUi.Label(plate.Owner, "Text", "", Vector2.Zero, new(240f, 28f), 17f, Color.White, bold: true);
        plate.Owner.AddComponent(new StateOfPlayLine { label = label });
    }

    /// <summary>The strip of this over's balls, slot 1 on the left; slot 0 exists but is never shown.</summary>
    static void ThisOver(SceneObject bug, GameManager gm)
    {
        float width = 110f + (Slots - 1) * (SlotSize + SlotGap);
        var strip = PageUi.Panel(bug, "ThisOver", new(470f - width / 2f, Height / 2f + 23f), new(width, 38f), NavyDeep, radius: 8f).Owner;
        PageUi.Label(strip, "Caption", "THIS OVER", new(-width / 2f + 50f, 0f), new(96f, 20f), 13f, Palette.Muted, bold: true);
        gm.scoreSymbol = ScoreSymbols.All();
        for (int k = 0; k < Slots; k++)
        {
            float x = -width / 2f + 110f + (k - 1) * (SlotSize + SlotGap) + SlotSize / 2f;
            var slot = PageUi.Picture(strip, "Ball" + k, new(x, 0f), new(SlotSize, SlotSize));
            gm.scoreImage.Add(slot);
            slot.Owner.SetActive(false);
        }
    }

    /// <summary>The first innings' score, shown only while the label has text (the chase).</summary>
    static void Target(SceneObject bug, GameManager gm)
    {
        var tab = PageUi.Panel(bug, "Target", new(-370f, Height / 2f + 20f), new(200f, 32f), Palette.Gold, radius: 8f, bottom: Palette.GoldDeep);
        gm.inningFirstScore = PageUi.Label(tab.Owner, "Score", "", Vector2.Zero, new(190f, 28f), 18f, Ink, bold: true);
        tab.Owner.AddComponent(new ShowWithText { label = gm.inningFirstScore, panel = tab });
    }
}
