/*
 * Builds the scorecard page as an overlay that takes the pointer, with a ScorecardPage component
 * on its root to run it. The builder creates empty labels and hands them to that component, whose
 * Show, Close and OpenCharts answer the buttons. Both tables come from the same Header and Row
 * helpers, driven by arrays of column edges, and the lines under them are placed from the batting
 * row count. The root is returned inactive.
 */
using System.Numerics;
using Crease.Game.frontend;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.gamestart;

/// <summary>The full scorecard page: batting on the left, bowling on the right, tabs for the two innings.</summary>
static class ScorecardPageBuilder
{
    /// <summary>
    /// BattingRows also sets the height of the extras, total, falls and rates lines; BowlingRows
    /// moves nothing but its own table.
    /// </summary>
    const int BattingRows = 11, BowlingRows = 11;
    /// <summary>
    /// TableTop is the centre of the first row. Rows are 24 high on a step of 25, and the eleventh
    /// is centred at 168 - 250 = -82.
    /// </summary>
    const float RowStep = 25f, TableTop = 168f;
    /// <summary>Left edge and width of each batting column: name, how out, R, B, 4s, 6s.</summary>
    static readonly (float left, float width)[] BattingColumns = { (-570, 200), (-366, 236), (-126, 48), (-76, 44), (-30, 36), (8, 36) };
    /// <summary>Bowling columns: name, O, R, W, NB, Econ.</summary>
    static readonly (float left, float width)[] BowlingColumns = { (80, 200), (284, 50), (336, 50), (388, 40), (430, 40), (474, 86) };

    public static ScorecardPage Build(SceneObject canvas)
    {
        var root = PageUi.Fill(canvas, "ScorecardPage", new Color(0.02f, 0.04f, 0.1f, 0.78f), takesPointer: true).Owner;
        // Added before the controls, since their handlers capture this component and its fields
        // are filled as the labels are made.
        var page = root.AddComponent(new ScorecardPage());
        var card = PageUi.Panel(root, "Card", Vector2.Zero, new(1200, 670), Palette.CardTop.WithAlpha(0.98f), radius: 24f,
            bottom: Palette.CardBottom.WithAlpha(1f), outline: Palette.CardEdge).Owner;

        page.title = PageUi.Label(card, "Title", "", new(-150, 300), new(840, 44), 32f, Palette.Gold, TextAlign.Left, bold: true);
        page.firstTab = PageUi.Button(card, "FirstInnings", "1ST INNINGS", new(330, 300), new(164, 44), Palette.Header, Color.White, () => page.Show(1), 18f);
        page.secondTab = PageUi.Button(card, "SecondInnings", "2ND INNINGS", new(506, 300), new(164, 44), Palette.Header, Color.White, () => page.Show(2), 18f);

        Header(card, BattingColumns, new[] { "BATSMAN", "HOW OUT", "R", "B", "4s", "6s" });
        Header(card, BowlingColumns, new[] { "BOWLER", "O", "R", "W", "NB", "ECON" });
        // Stands in the gap between the batting table, which ends at x 44, and the bowling table,
        // which starts at 80.
        PageUi.Panel(card, "Divider", new(58, 58), new(2, 330), Palette.CardEdge.WithAlpha(0.35f));
        // Rows are added from the top down, so the list index is the row's place in the table.
        for (int i = 0; i < BattingRows; i++) page.battingRows.Add(Row(card, "Bat" + i, BattingColumns, TableTop - i * RowStep));
        for (int i = 0; i < BowlingRows; i++) page.bowlingRows.Add(Row(card, "Bowl" + i, BowlingColumns, TableTop - i * RowStep));

        // With eleven rows this is 168 - 275 - 8 = -115. A twelfth would push the lines below down
        // by 25, towards the buttons at -292.
        float below = TableTop - BattingRows * RowStep - 8f;
        page.extras = PageUi.Label(card, "Extras", "", Cell(BattingColumns[0].left, 200, below), new(200, 26), 18f, Palette.Muted, TextAlign.Left);
        page.total = PageUi.Label(card, "Total", "", Cell(-366, 410, below), new(410, 28), 22f, Color.White, TextAlign.Right, bold: true);
        page.falls = PageUi.Label(card, "Falls", "", new(0, below - 40), new(1140, 44), 16f, Palette.Muted, TextAlign.Left);
        page.rates = PageUi.Label(card, "Rates", "", new(0, below - 82), new(1140, 28), 19f, Palette.Gold, TextAlign.Left, bold: true);

        page.closeButton = PageUi.Button(card, "Close", "CLOSE", new(0, -292), new(240, 56), Palette.Go, Color.White, page.Close, 24f, bottom: Palette.GoDeep);
        PageUi.Button(card, "Charts", "WAGON WHEEL & PITCH MAP", new(400, -292), new(330, 56), Palette.Header, Palette.Gold, page.OpenCharts, 19f);
        // Over the scorecard: closing it goes back to the card.
        page.charts = InningsChartsBuilder.Build(root);
        root.SetActive(false);
        return page;
    }

    /// <summary>
    /// Turns a column's left edge into the centre that labels are placed by: left -570 and width
    /// 200 give x -470.
    /// </summary>
    static Vector2 Cell(float left, float width, float y) => new(left + width / 2f, y);

    /// <summary>
    /// Needs at least one caption per column, as the loop runs over the columns. Its alignment rule
    /// must stay the same as Row's, or captions drift from their figures.
    /// </summary>
    static void Header(SceneObject card, (float left, float width)[] columns, string[] captions)
    {
        for (int c = 0; c < columns.Length; c++)
            PageUi.Label(card, "Head " + captions[c], captions[c], Cell(columns[c].left, columns[c].width, TableTop + 32f),
                new(columns[c].width, 24), 15f, Palette.Muted, c < 2 ? TextAlign.Left : TextAlign.Right, bold: true);
    }

    /// <summary>
    /// Returns the cells in column order, so whoever fills them depends on the order of the column
    /// arrays. Column 2, the runs in both tables, is bold like the name; column 1 is muted, being
    /// how out for batting and overs for bowling.
    /// </summary>
    static UiText[] Row(SceneObject card, string name, (float left, float width)[] columns, float y)
    {
        var cells = new UiText[columns.Length];
        for (int c = 0; c < columns.Length; c++)
            cells[c] = PageUi.Label(card, $"{name} {c}", "", Cell(columns[c].left, columns[c].width, y), new(columns[c].width, 24),
                c == 0 ? 18f : 17f, c == 1 ? Palette.Muted : Color.White, c < 2 ? TextAlign.Left : TextAlign.Right, bold: c == 0 || c == 2);
        return cells;
    }
}
