/*
 * Builds the records page and fills a RecordsPage component with the controls it will write to.
 * Build makes the tab buttons and one card, then a panel for each of summary, batting, bowling and
 * results, all stacked in the same place and stored in records.panels under their tab names. Most
 * labels are created empty; their references, kept in arrays and lists by row and column, are the
 * only link to the data shown later. Tab buttons call Show, arrows call Step and result rows call
 * OpenResult. The scorecard is built last, on the overlay, and gets its own set of page buttons.
 */
using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.scenes.gamestart;
using Crease.Game.state;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.scenes.menu;

/// <summary>The records page: four tabs over one card (summary, batting, bowling, results), and a scorecard over it.</summary>
static class RecordsPageBuilder
{
    /// <summary>
    /// Each panel takes this size too and is centred on the card, so positions inside run from -590
    /// to 590 across and -235 to 235 down.
    /// </summary>
    static readonly Vector2 CardSize = new(1180, 470);
    const float CardY = -92f, RowStep = 29f, ResultStep = 38f;
    /// <summary>
    /// Both counts are bounded by the card height. Eleven career rows 29 apart run from y 120 to
    /// -170; ten result rows 38 apart run from 192 to -150, which leaves room for the page arrows
    /// at -210.
    /// </summary>
    const int CareerRows = 11, ResultRows = 10;
    /// <summary>
    /// left is the column's left edge measured from the card's centre, not its middle. The order
    /// here fixes the cell index in each stored row, so moving a column also changes which cell an
    /// index refers to.
    /// </summary>
    static readonly (string caption, float left, float width)[] BattingColumns =
    {
        ("PLAYER", -550, 280), ("M", -250, 60), ("I", -180, 60), ("NO", -110, 60), ("R", -40, 70), ("HS", 40, 70),
        ("AVE", 120, 90), ("SR", 220, 90), ("50", 320, 60), ("100", 390, 60),
    };
    static readonly (string caption, float left, float width)[] BowlingColumns =
    {
        ("PLAYER", -550, 280), ("M", -250, 60), ("O", -170, 80), ("R", -80, 70), ("W", 0, 60), ("BEST", 80, 100), ("ECON", 200, 100),
    };
    /// <summary>
    /// BuildResults picks font size, colour and weight by column index, so a reordering here needs
    /// the same change there.
    /// </summary>
    static readonly (float left, float width, TextAlign align)[] ResultColumns =
    {
        (-545, 95, TextAlign.Left), (-445, 28, TextAlign.Center), (-410, 205, TextAlign.Left), (-195, 265, TextAlign.Left),
        (80, 225, TextAlign.Left), (315, 245, TextAlign.Right),
    };

    public static void Build(SceneObject canvas, SceneObject overlay, Menu menu)
    {
        var page = MenuUi.Page(canvas, "Records", new(2048, 0, 0));
        var records = page.AddComponent(new RecordsPage());
        MenuUi.Heading(page, "RECORDS", new(0, 236), font: 36f);
        var buttons = new List<UiButton>();
        for (int t = 0; t < RecordsPage.Tabs.Length; t++)
        {
            // Declared inside the loop, so each button's callback keeps its own tab name. Four
            // tabs would have their centres at -345, -115, 115 and 345, evenly about the middle.
            string tab = RecordsPage.Tabs[t];
            var button = PageUi.Button(page, "Tab " + tab, tab, new(-345 + t * 230, 176), new(210, 46), Palette.Header, Color.White, () => records.Show(tab), 19f);
            records.tabButtons[tab] = button;
            buttons.Add(button);
        }
        var card = MenuUi.Card(page, "Card", new(0, CardY), CardSize);
        records.emptyNote = PageUi.Label(card, "Empty", "No match completed yet: finish one and it is kept here, ball by ball.",
            Vector2.Zero, new(1000, 40), 22f, Palette.Muted);

        BuildSummary(card, records);
        // One method lays out both career tables; the flag picks the columns and the fields that
        // are filled.
        buttons.AddRange(BuildCareers(card, records, batting: true));
        buttons.AddRange(BuildCareers(card, records, batting: false));
        buttons.AddRange(BuildResults(card, records));

        records.scorecard = ScorecardPageBuilder.Build(overlay);
        menu.records = records;
        menu.recordsPage = page;
        menu.SetPageButtons("Records", buttons.ToArray());
        // The scorecard's buttons are read from fields that its builder fills, so this must come
        // after the scorecard is built.
        menu.SetPageButtons("RecordsScorecard", records.scorecard.firstTab!, records.scorecard.secondTab!, records.scorecard.closeButton!);
    }

    /// <summary>
    /// Labels are placed by their centre, while the column tables give left edges. Cell(-550, 280,
    /// 120) gives (-410, 120).
    /// </summary>
    static Vector2 Cell(float left, float width, float y) => new(left + width / 2f, y);

    static SceneObject Panel(SceneObject card, string name)
    {
        var panel = PageUi.Group(card, name, Vector2.Zero, CardSize);
        return panel;
    }

    /// <summary>
    /// The text also serves as the object's name.
    /// </summary>
    static UiText Title(SceneObject parent, string text, Vector2 at, float width) =>
        PageUi.Label(parent, text, text, at, new(width, 26), 17f, Palette.Gold, TextAlign.Left, bold: true);

    /// <summary>
    /// Lays out the summary in two halves either side of a divider at x 0: match counts and the
    /// level-by-overs grid on the left, four short lists on the right.
    /// </summary>
    static void BuildSummary(SceneObject card, RecordsPage records)
    {
        var panel = Panel(card, RecordsPage.Summary);
        records.panels[RecordsPage.Summary] = panel;
        const float left = -555, width = 520;
        Title(panel, "YOUR MATCHES", Cell(left, width, 200), width);
        records.playedTxt = PageUi.Label(panel, "Played", "", Cell(left, width, 162), new(width, 36), 28f, Color.White, TextAlign.Left, bold: true);
        records.tournamentsTxt = PageUi.Label(panel, "Tournaments", "", Cell(left, width, 126), new(width, 26), 18f, Palette.Muted, TextAlign.Left, bold: true);
        Title(panel, "WON / PLAYED BY LEVEL AND OVERS", Cell(left, width, 80), width);
        // The grid's columns follow GameData.OverChoices, so formatCells[d][o] holds level d and
        // the overs choice at index o.
        var overs = GameData.OverChoices;
        for (int o = 0; o < overs.Length; o++)
            PageUi.Label(panel, "Overs " + overs[o], overs[o] + " OV", Cell(-420 + o * 80, 70, 48), new(70, 24), 15f, Palette.Muted, TextAlign.Right, bold: true);
        var levels = new[] { "EASY", "MEDIUM", "HARD" };
        records.formatCells = new UiText[levels.Length][];
        for (int d = 0; d < levels.Length; d++)
        {
            // Rows stand at 16, -16 and -48. The bands are 28 high on a step of 32, which leaves a
            // gap of 4.
            float y = 16 - d * 32;
            PageUi.Panel(panel, "Band " + d, Cell(left, width - 40, y), new(width - 40, 28), Palette.Header.WithAlpha(d % 2 == 0 ? 0.55f : 0.25f), radius: 6f);
            PageUi.Label(panel, levels[d], levels[d], Cell(left + 12, 120, y), new(120, 24), 17f, Color.White, TextAlign.Left, bold: true);
            // Select is lazy; ToArray runs it here, once, so each label is made a single time. The
            // same left edge and width as the header above keep the figures under their caption.
            records.formatCells[d] = overs.Select((_, o) =>
                PageUi.Label(panel, $"Cell {d} {o}", "", Cell(-420 + o * 80, 70, y), new(70, 24), 18f, Color.White, TextAlign.Right)).ToArray();
        }
        records.kindsTxt = PageUi.Label(panel, "Kinds", "", Cell(left, width, -90), new(width, 26), 16f, Palette.Muted, TextAlign.Left, bold: true);
        PageUi.Panel(panel, "Divider", new(0, 0), new(2, CardSize.Y - 60), Palette.CardEdge.WithAlpha(0.35f));

        const float right = 30, rightWidth = 530;
        // Makes a title and three empty lines below it, the first 26 down and the others 23 apart.
        // With top 200 the lines stand at 174, 151 and 128, and the next list's title follows at
        // 96.
        UiText[] List(string title, float top)
        {
            Title(panel, title, Cell(right, rightWidth, top), rightWidth);
            return Enumerable.Range(0, 3).Select(i =>
                PageUi.Label(panel, $"{title} {i}", "", Cell(right + 10, rightWidth - 10, top - 26 - i * 23), new(rightWidth - 10, 22), 17f,
                    Color.White, TextAlign.Left)).ToArray();
        }
        records.totalLines = List("HIGHEST TOTALS", 200);
        records.winLines = List("BIGGEST WINS", 96);
        records.scoreLines = List("BEST SCORES", -8);
        records.figureLines = List("BEST BOWLING", -112);
    }

    /// <summary>
    /// Builds one career table and returns its two arrows for the page's button list. Both tables'
    /// arrows call the same records.Step, so this builder leaves it to RecordsPage to tell which
    /// tab is meant.
    /// </summary>
    static IEnumerable<UiButton> BuildCareers(SceneObject card, RecordsPage records, bool batting)
    {
        string name = batting ? RecordsPage.Batting : RecordsPage.Bowling;
        var panel = Panel(card, name);
        records.panels[name] = panel;
        var back = MenuUi.Arrow(panel, "Previous", forward: false, new(-530, 196), () => records.Step(-1), 44f);
        var next = MenuUi.Arrow(panel, "Next", forward: true, new(-170, 196), () => records.Step(1), 44f);
        var flag = PageUi.Picture(panel, "Flag", new(-450, 196), new(60, 38), outline: Color.White.WithAlpha(0.7f));
        var team = PageUi.Label(panel, "Team", "", new(-320, 196), new(180, 34), 24f, Color.White, TextAlign.Left, bold: true);
        PageUi.Label(panel, "Note", "as your side", new(200, 196), new(500, 24), 16f, Palette.Muted, TextAlign.Right);
        if (batting) (records.battingTeamTxt, records.battingFlag) = (team, flag);
        else (records.bowlingTeamTxt, records.bowlingFlag) = (team, flag);

        var columns = batting ? BattingColumns : BowlingColumns;
        const float top = 150;
        // Only the first column, the player's name, is left-aligned; the figures align right so
        // that their digits line up under the caption.
        for (int c = 0; c < columns.Length; c++)
            PageUi.Label(panel, "Head " + columns[c].caption, columns[c].caption, Cell(columns[c].left, columns[c].width, top), new(columns[c].width, 22),
                15f, Palette.Muted, c == 0 ? TextAlign.Left : TextAlign.Right, bold: true);
        // Rows are appended from top to bottom, so an index in this list is also the row's place
        // on screen.
        var rows = batting ? records.battingRows : records.bowlingRows;
        for (int i = 0; i < CareerRows; i++)
        {
            float y = top - 30 - i * RowStep;
            if (i % 2 == 0) PageUi.Panel(panel, "Band " + i, new(-50, y), new(1040, RowStep - 3), Palette.Header.WithAlpha(0.45f), radius: 5f);
            rows.Add(columns.Select((col, c) => PageUi.Label(panel, $"Row {i} {c}", "", Cell(col.left, col.width, y), new(col.width, 24),
                17f, Color.White, c == 0 ? TextAlign.Left : TextAlign.Right, bold: c == 0)).ToArray());
        }
        return new[] { back, next };
    }

    /// <summary>
    /// Builds the list of results, where each row's band is itself the button, and returns the ten
    /// rows followed by the two page arrows.
    /// </summary>
    static IEnumerable<UiButton> BuildResults(SceneObject card, RecordsPage records)
    {
        var panel = Panel(card, RecordsPage.Results);
        records.panels[RecordsPage.Results] = panel;
        var buttons = new List<UiButton>();
        for (int i = 0; i < ResultRows; i++)
        {
            // A for loop has one i for all its rounds. Without this copy, each callback would see
            // its final value, 10, instead of its own row.
            int row = i;
            var bg = PageUi.Panel(panel, "Result " + i, new(0, 192 - i * ResultStep), new(1130, ResultStep - 5), Palette.Header.WithAlpha(0.6f),
                radius: 8f, outline: Palette.CardEdge.WithAlpha(0.25f), takesPointer: true);
            var button = bg.Owner.AddComponent(new UiButton());
            button.AddListener(() => records.OpenResult(row));
            // The cells are children of the band, so their y is 0 and they move with it. Column 1
            // has the largest type, and columns 0 and 5 are muted.
            var cells = ResultColumns.Select((col, c) => PageUi.Label(bg.Owner, "Cell " + c, "", Cell(col.left, col.width, 0), new(col.width, 24),
                c == 1 ? 19f : c == 5 ? 14f : 16f, c is 0 or 5 ? Palette.Muted : Color.White, col.align, bold: c is 1 or 2)).ToArray();
            // Button and cells are kept together, so a row can be filled and switched as one. The
            // index matches the row passed to OpenResult.
            records.resultRows.Add((button, cells));
            buttons.Add(button);
        }
        var back = MenuUi.Arrow(panel, "Previous", forward: false, new(-90, -210), () => records.Step(-1), 40f);
        var next = MenuUi.Arrow(panel, "Next", forward: true, new(90, -210), () => records.Step(1), 40f);
        records.resultsPageTxt = PageUi.Label(panel, "Page", "", new(0, -210), new(120, 26), 18f, Color.White, bold: true);
        PageUi.Label(panel, "Hint", "Press a result for its scorecard", new(380, -210), new(340, 24), 16f, Palette.Muted, TextAlign.Right);
        buttons.Add(back);
        buttons.Add(next);
        return buttons;
    }
}
