/*
 * Builds the how-to-play overlay and hands its parts to Menu. Build makes one card and adds six
 * panels to menu.instructions, three drawn here and three by ShotMapPanel, NeedlePanel and
 * BowlingStepsPanel. The panels lie on top of each other, so just the first is left active, and
 * the arrow buttons call Menu's handlers to step through the list. Panel gives the pages drawn
 * here their common frame, and Batting, Toss and Coins add their pictures to it.
 */
using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.scenes.gamestart;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.menu;

/// <summary>How to play: illustrated panels (batting, the shot map, the needle, bowling, the toss, coins), paged with previous and next.</summary>
static class InstructionsBuilder
{
    /// <summary>
    /// Centre of the picture area on the card; the drawings add their offsets to it, so moving it
    /// moves frame and drawing together.
    /// </summary>
    static readonly Vector2 Art = new(-210, 10);

    public static void Build(SceneObject overlay, Menu menu)
    {
        var page = PageUi.Group(overlay, "InstructionPage", Vector2.Zero, MenuUi.Screen);
        MenuUi.Dimmer(page);
        var card = MenuUi.Card(page, "Card", Vector2.Zero, new(960, 560), 28f, opaque: true);
        MenuUi.Heading(card, "HOW TO PLAY", new(0, 230), 600f, 36f);

        // The order of these calls is the order of the pages.
        menu.instructions.Add(Batting(card));
        menu.instructions.Add(ShotMapPanel.Build(card));
        menu.instructions.Add(NeedlePanel.Build(card));
        menu.instructions.Add(BowlingStepsPanel.Build(card));
        menu.instructions.Add(Toss(card));
        menu.instructions.Add(Coins(card));
        // Sets every panel's state whatever its builder left: Batting comes back active, for
        // example, and Toss hidden.
        for (int i = 0; i < menu.instructions.Count; i++) menu.instructions[i].SetActive(i == 0);

        menu.preInstructionBtn = MenuUi.Arrow(card, "Previous", false, new(-420, -225), menu.OnPreInstruction, 64f);
        menu.nextInstructionBtn = MenuUi.Arrow(card, "Next", true, new(420, -225), menu.OnNextInstruction, 64f);
        // The first page is showing, so there is nothing to go back to.
        menu.preInstructionBtn.Interactable = false;
        MenuUi.GoButton(card, "Close", "GOT IT", new(0, -225), new(220, 60), menu.OnInstructionCancel, 26f).FocusFirst = true;
        page.SetActive(false);
        menu.instructionPage = page;
    }

    /// <summary>
    /// Common frame of a page: a green picture area 400 by 300 on the left, title and text on the
    /// right. The text is not wrapped here; callers break the lines themselves to suit the 400
    /// width.
    /// </summary>
    static SceneObject Panel(SceneObject card, string name, string title, string text)
    {
        var panel = PageUi.Group(card, name, Vector2.Zero, new(960, 560));
        PageUi.Panel(panel, "Art", Art, new(400, 300), new Color(0.3f, 0.55f, 0.28f), radius: 18f, bottom: new Color(0.18f, 0.38f, 0.17f),
            outline: Color.White.WithAlpha(0.3f));
        PageUi.Label(panel, "Title", title, new(230, 120), new(400, 46), 34f, Color.White, TextAlign.Left, bold: true);
        PageUi.Label(panel, "Text", text, new(230, 0), new(400, 190), 20f, Palette.Muted, TextAlign.Left);
        return panel;
    }

    static SceneObject Batting(SceneObject card)
    {
        var panel = Panel(card, "Batting", "BATTING",
            "The needle climbs from BOWL as the\nbowler strides in, on with the ball.\n\nSwipe as it crosses the white line in\nthe green band: this ball's moment,\nfast or slow. The swipe picks the shot.\n\nBefore the ball, drag to move across.");
        // Band and needle are placed from the meter's centre. The band covers 60 to 100 of a meter
        // that reaches 120, and the needle at 40 is still climbing toward it.
        var meter = PageUi.Panel(panel, "Meter", Art + new Vector2(-150, 0), new(36, 240), Palette.CardBottom.WithAlpha(1f), radius: 10f).Owner;
        PageUi.Panel(meter, "Band", new(0, 80), new(36, 40), Palette.Go, radius: 6f);
        PageUi.Panel(meter, "Needle", new(0, 40), new(52, 6), Palette.Gold, radius: 3f);
        string[] arrows = { "↑", "↗", "→", "↘", "↓", "↙", "←", "↖" };
        for (int i = 0; i < arrows.Length; i++)
        {
            // Starts at 90 degrees and goes clockwise in steps of 45, in the order of the arrows
            // array: i = 0 is straight up, i = 1 is 45 degrees, i = 2 is 0 degrees, to the right.
            // Changing the order of either one alone would put arrows where they do not point.
            float a = MathF.PI / 2f - i * MathF.PI / 4f;
            var at = Art + new Vector2(60, 0) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 100f;
            PageUi.Label(panel, "Arrow" + i, arrows[i], at, new(50, 50), 40f, Color.White, bold: true, shadow: true);
        }
        PageUi.Label(panel, "Swipe", "SWIPE", Art + new Vector2(60, 0), new(120, 30), 20f, Palette.Gold, bold: true);
        return panel;
    }

    static SceneObject Toss(SceneObject card)
    {
        var panel = Panel(card, "Toss", "THE TOSS",
            "Call heads or tails. Win the toss and\nyou choose to bat or bowl first;\nlose it and the opponent chooses.\n\nThe side with the higher total after\nboth innings wins the match.");
        panel.SetActive(false);
        foreach (var (face, x) in new[] { ("HEADS", -90f), ("TAILS", 90f) })
        {
            // A radius of half the size makes the square panel round. The centres are 180 apart
            // and the coins 150 wide, which leaves 30 between them.
            var coin = PageUi.Panel(panel, face, Art + new Vector2(x, 0), new(150, 150), Palette.Gold, radius: 75f, bottom: Palette.GoldDeep,
                outline: Color.Hex("#FFF0A8")).Owner;
            PageUi.Label(coin, "Face", face, Vector2.Zero, new(150, 40), 26f, Palette.Ink, bold: true);
        }
        return panel;
    }

    static SceneObject Coins(SceneObject card)
    {
        var panel = Panel(card, "Coins", "COINS",
            "Win matches to earn coins: more on\nthe dearer stadiums and for a big score.\n\nCoins unlock new stadiums, and each\nstadium asks an entry fee per match.\nLow on coins? Watch a video for more.");
        panel.SetActive(false);
        // The coins are as wide as their spacing, 90, so in a level row they would touch; the
        // middle one is raised by 30, giving heights 50, 80 and 50.
        for (int i = 0; i < 3; i++) MenuUi.Coin(panel, Art + new Vector2(-90 + i * 90, 40 + (i == 1 ? 30 : 0)), 90f);
        // Fixed text: the names and fees are not read from the stadium data, so a change there
        // must be repeated here.
        PageUi.Label(panel, "Fees", "ROMA  FREE   ·   CHENNAI  500   ·   AVALON  1000", Art + new Vector2(0, -100), new(400, 30), 16f,
            Color.White, bold: true, shadow: true);
        return panel;
    }
}
