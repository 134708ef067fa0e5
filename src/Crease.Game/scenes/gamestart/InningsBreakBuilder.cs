/*
 * Lays out the innings-break card on the given canvas and returns its InningsBreakCard component,
 * still hidden. The component is given references to the texts and pictures that change, while
 * captions are fixed here and figures start blank. Its own methods answer the three buttons, so
 * this code keeps no state once Build returns.
 */
using System.Numerics;
using Crease.Game.frontend;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.gamestart;

/// <summary>The innings-break card over the walk-on of the second innings: the first innings in figures and in its two charts.</summary>
static class InningsBreakBuilder
{
    /// <summary>
    /// These counts are tied to the spacing of 30 below. Three batsmen sit at y 85, 55 and 25; a
    /// fourth at -5 would cover the bowling caption at -10. Two bowlers sit at -40 and -70, and a
    /// fourth at -130 would cover the target line.
    /// </summary>
    const int TopBatsmen = 3, BestBowlers = 2;

    public static InningsBreakCard Build(SceneObject canvas)
    {
        // The shade fills the canvas and takes the pointer, so a press beside the card does not go
        // to the page beneath.
        var root = PageUi.Fill(canvas, "InningsBreak", new Color(0.02f, 0.04f, 0.1f, 0.55f), takesPointer: true).Owner;
        // Added before the contents, because the labels are stored in it and the buttons bind to
        // its methods.
        var breakCard = root.AddComponent(new InningsBreakCard());
        var card = PageUi.Panel(root, "Card", Vector2.Zero, new(960, 520), Palette.CardTop.WithAlpha(0.98f), radius: 26f,
            bottom: Palette.CardBottom.WithAlpha(1f), outline: Palette.CardEdge).Owner;
        PageUi.Label(card, "Title", "INNINGS BREAK", new(0, 215), new(560, 44), 36f, Palette.Gold, bold: true);
        breakCard.total = PageUi.Label(card, "Total", "", new(0, 165), new(600, 40), 30f, Color.White, bold: true);

        PageUi.Label(card, "BatsmenCaption", "TOP BATSMEN", new(-190, 115), new(480, 24), 16f, Palette.Muted, TextAlign.Left, bold: true);
        // The lists are filled from the top line down, so index 0 is the uppermost line; the
        // bowlers follow the same order.
        for (int i = 0; i < TopBatsmen; i++)
            breakCard.batsmen.Add(PageUi.Label(card, "Batsman" + i, "", new(-190, 85 - i * 30), new(480, 28), 21f, Color.White, TextAlign.Left));
        PageUi.Label(card, "BowlersCaption", "BEST BOWLING", new(-190, -10), new(480, 24), 16f, Palette.Muted, TextAlign.Left, bold: true);
        for (int i = 0; i < BestBowlers; i++)
            breakCard.bowlers.Add(PageUi.Label(card, "Bowler" + i, "", new(-190, -40 - i * 30), new(480, 28), 21f, Color.White, TextAlign.Left));
        PageUi.Label(card, "WheelCaption", "WAGON WHEEL", new(200, 124), new(200, 22), 15f, Palette.Muted, bold: true);
        breakCard.wheel = PageUi.Picture(card, "WagonWheel", new(200, 10), new(InningsBreakCard.WheelSize, InningsBreakCard.WheelSize));
        PageUi.Label(card, "MapCaption", "PITCH MAP", new(380, 124), new(140, 22), 15f, Palette.Muted, bold: true);
        breakCard.map = PageUi.Picture(card, "PitchMap", new(380, 10), new(InningsBreakCard.MapWidth, InningsBreakCard.MapHeight), outline: Color.White.WithAlpha(0.5f));
        breakCard.target = PageUi.Label(card, "Target", "", new(0, -130), new(900, 32), 22f, Palette.Gold, bold: true);

        PageUi.Button(card, "Scorecard", "SCORECARD", new(-205, -200), new(190, 56), Palette.Header, Color.White, breakCard.OpenScorecard, 20f);
        PageUi.Button(card, "Charts", "CHARTS", new(0, -200), new(190, 56), Palette.Header, Palette.Gold, breakCard.OpenCharts, 20f);
        PageUi.Button(card, "Continue", "CONTINUE", new(205, -200), new(190, 56), Palette.Go, Color.White, breakCard.Close, 22f, bottom: Palette.GoDeep);
        root.SetActive(false);
        return breakCard;
    }
}
