/*
 * Lays out the charts page and returns its InningsChartsPage component, hidden until it is
 * switched on. Build makes the two pictures, the component and the tabs, then WagonWheelSide and
 * PitchMapSide fill the halves left and right of the divider. Both store the labels that change in
 * the component and bind its stepping methods to the arrows. Captions, colour keys and outcome
 * marks are fixed here, while names, runs and counts start blank.
 */
using System.Numerics;
using Crease.Game.content.charts;
using Crease.Game.frontend;
using Crease.Game.state.scorecard;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.gamestart;

/// <summary>
/// The charts page: the wagon wheel on the left with its batsman, the runs by region and the
/// colours of the runs; the pitch map on the right with its bowler, the lengths and each
/// outcome's mark and count; tabs for the two innings.
/// </summary>
static class InningsChartsBuilder
{
    /// <summary>
    /// The order sets both the rows of the legend and the positions in outcomeCounts: index 0 is
    /// DOT and index 4 is NO-BALL. Reordering or inserting an entry shifts the counts, so code that
    /// reads them by position must change with it.
    /// </summary>
    static readonly (PitchOutcome outcome, string word)[] Outcomes =
    {
        (PitchOutcome.Dot, "DOT"), (PitchOutcome.Runs, "RUNS"), (PitchOutcome.Boundary, "BOUNDARY"),
        (PitchOutcome.Wicket, "WICKET"), (PitchOutcome.NoBall, "NO-BALL"),
    };

    public static InningsChartsPage Build(SceneObject parent)
    {
        var root = PageUi.Fill(parent, "ChartsPage", new Color(0.02f, 0.04f, 0.1f, 0.6f), takesPointer: true).Owner;
        var card = PageUi.Panel(root, "Card", Vector2.Zero, new(1200, 670), Palette.CardTop.WithAlpha(0.99f), radius: 24f,
            bottom: Palette.CardBottom.WithAlpha(1f), outline: Palette.CardEdge).Owner;
        var wheel = PageUi.Picture(card, "WagonWheel", new(-380, 10), new(InningsChartsPage.WheelSize, InningsChartsPage.WheelSize));
        var map = PageUi.Picture(card, "PitchMap", new(210, 10), new(InningsChartsPage.MapWidth, InningsChartsPage.MapHeight),
            outline: Color.White.WithAlpha(0.5f));
        // The pictures exist first because the component is created already holding them; the
        // tabs, sides and close button come after because they need the component.
        var page = root.AddComponent(new InningsChartsPage { wheel = wheel, map = map });

        page.title = PageUi.Label(card, "Title", "", new(-150, 300), new(840, 44), 32f, Palette.Gold, TextAlign.Left, bold: true);
        // Innings are numbered from 1 here, not from 0.
        page.firstTab = PageUi.Button(card, "FirstInnings", "1ST INNINGS", new(330, 300), new(164, 44), Palette.Header, Color.White, () => page.ShowInnings(1), 18f);
        page.secondTab = PageUi.Button(card, "SecondInnings", "2ND INNINGS", new(506, 300), new(164, 44), Palette.Header, Color.White, () => page.ShowInnings(2), 18f);
        PageUi.Panel(card, "Divider", new(8, 10), new(2, 480), Palette.CardEdge.WithAlpha(0.35f));

        WagonWheelSide(card, page);
        PitchMapSide(card, page);
        PageUi.Button(card, "Close", "CLOSE", new(0, -292), new(240, 56), Palette.Go, Color.White, page.Close, 24f, bottom: Palette.GoDeep);
        root.SetActive(false);
        return page;
    }

    static void WagonWheelSide(SceneObject card, InningsChartsPage page)
    {
        PageUi.Label(card, "WheelCaption", "WAGON WHEEL", new(-380, 240), new(380, 28), 20f, Palette.Muted, bold: true);
        page.batsmanName = Selector(card, "Batsman", new(-380, -215), page.PreviousBatsman, page.NextBatsman);

        PageUi.Label(card, "RegionsCaption", "RUNS BY REGION", new(-95, 170), new(180, 24), 15f, Palette.Muted, bold: true);
        page.offRuns = Region(card, "Off", "OFF SIDE", 130);
        page.straightRuns = Region(card, "Straight", "STRAIGHT", 80);
        page.legRuns = Region(card, "Leg", "LEG SIDE", 30);

        PageUi.Label(card, "RunsCaption", "SHOTS", new(-95, -30), new(180, 24), 15f, Palette.Muted, bold: true);
        int row = 0;
        foreach (var (runs, word) in new[] { (1, "ONE"), (2, "TWO"), (4, "FOUR"), (6, "SIX") })
        {
            // The row is used before it is raised, so the four lines fall at -62, -92, -122 and
            // -152.
            float y = -62 - row++ * 30;
            // The bar thickens with the runs: 2.7 for a one, 3.4 for a two, 4.8 for a four and 6.2
            // for a six. The word beside it takes the same colour from ChartColours.
            PageUi.Panel(card, "Swatch" + runs, new(-160, y), new(34, 2f + runs * 0.7f), ChartColours.OfRuns(runs), radius: 2f);
            PageUi.Label(card, "Runs" + runs, word, new(-78, y), new(120, 24), 17f, ChartColours.OfRuns(runs), TextAlign.Left, bold: true);
        }
    }

    /// <summary>
    /// Writes the fixed caption and returns only the blank figure beside it. The figure is
    /// right-aligned and ends at x 0, just short of the divider at 8.
    /// </summary>
    static UiText Region(SceneObject card, string name, string caption, float y)
    {
        PageUi.Label(card, name + "Caption", caption, new(-120, y), new(130, 28), 17f, Color.White, TextAlign.Left);
        return PageUi.Label(card, name + "Runs", "", new(-30, y), new(60, 30), 24f, Palette.Gold, TextAlign.Right, bold: true);
    }

    static void PitchMapSide(SceneObject card, InningsChartsPage page)
    {
        PageUi.Label(card, "MapCaption", "PITCH MAP", new(210, 240), new(300, 28), 20f, Palette.Muted, bold: true);
        page.bowlerName = Selector(card, "Bowler", new(300, -215), page.PreviousBowler, page.NextBowler);

        // The lengths, beside the stretch of pitch they cover.
        float top = 10 + InningsChartsPage.MapHeight / 2f;
        // The scale starts at NearZ, the z placed at the picture's top edge. The 10 in the line
        // above is the map's centre y from Build, so moving the picture means changing both.
        float edge0 = PitchMapPicture.NearZ;
        // Four edges bound three bands, so there must be one more edge than there are names, in
        // rising order of z.
        float[] edges = { 0f, PitchMapPicture.LengthEdges[0], PitchMapPicture.LengthEdges[1], PitchMapPicture.FarZ };
        string[] names = { "FULL", "GOOD", "SHORT" };
        for (int i = 0; i < names.Length; i++)
        {
            float mid = (edges[i] + edges[i + 1]) / 2f;
            // Turns the band's middle z into a height on the card: NearZ gives the top of the
            // picture, FarZ the bottom, and a z halfway between them gives y 10, the centre.
            // Larger z therefore lies lower, which puts SHORT beneath FULL.
            float y = top - (mid - edge0) / (PitchMapPicture.FarZ - edge0) * InningsChartsPage.MapHeight;
            PageUi.Label(card, "Length" + names[i], names[i], new(55, y), new(70, 24), 15f, Palette.Muted, TextAlign.Right, bold: true);
        }

        PageUi.Label(card, "OutcomesCaption", "DELIVERIES", new(455, 170), new(200, 24), 15f, Palette.Muted, bold: true);
        for (int i = 0; i < Outcomes.Length; i++)
        {
            var (outcome, word) = Outcomes[i];
            float y = 130 - i * 44;
            var mark = PageUi.Picture(card, "Mark" + outcome, new(375, y), new(32, 32));
            mark.Sprite = PitchMarkShape.Legend(outcome);
            PageUi.Label(card, "Word" + outcome, word, new(455, y), new(120, 28), 18f, Color.White, TextAlign.Left, bold: true);
            // Added once per outcome in the order of Outcomes, which keeps each count beside its
            // own mark.
            page.outcomeCounts.Add(PageUi.Label(card, "Count" + outcome, "", new(545, y), new(50, 28), 20f, Palette.Gold, TextAlign.Right, bold: true));
        }
    }

    /// <summary>Arrows either side of a name: they step through all and each in turn.</summary>
    static UiText Selector(SceneObject card, string name, Vector2 at, Action previous, Action next)
    {
        // The arrows sit 190 either side of the name and are 48 wide, so their inner edges are at
        // 166, clear of the 320-wide label that ends at 160. A wider label would run under them.
        PageUi.Button(card, name + "Previous", "<", at + new Vector2(-190, 0), new(48, 44), Palette.Header, Color.White, previous, 24f);
        PageUi.Button(card, name + "Next", ">", at + new Vector2(190, 0), new(48, 44), Palette.Header, Color.White, next, 24f);
        return PageUi.Label(card, name + "Name", "", at, new(320, 32), 20f, Color.White, bold: true);
    }
}
