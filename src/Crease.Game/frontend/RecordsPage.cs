using Crease.Game.state;
using Crease.Game.state.history;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

/// <summary>
/// The records page of the menu, read from the history each time it opens: a summary of matches
/// played and won and the records, the batting and bowling careers of the sides the player
/// played as, and the last results, each opening its scorecard.
/// </summary>
public sealed partial class RecordsPage : Behaviour
{
    public const string Summary = "SUMMARY", Batting = "BATTING", Bowling = "BOWLING", Results = "RESULTS";
    public static readonly string[] Tabs = { Summary, Batting, Bowling, Results };

    // ---- wired by the scene ----
    public Dictionary<string, UiButton> tabButtons = new();
    public Dictionary<string, SceneObject> panels = new();
    /// <summary>Said instead of the panels while nothing is recorded.</summary>
    public UiText? emptyNote;
    public ScorecardPage? scorecard;

    public string OpenTab { get; private set; } = Summary;
    public CareerRecords Records { get; private set; } = new();

    /// <summary>Reads the history afresh and opens on the summary.</summary>
    public void Refresh()
    {
        Records = History.Current is { } db ? RecordsQuery.Read(db) : new CareerRecords();
        careerTeams = Records.Batting.Select(b => b.Country).Concat(Records.Bowling.Select(b => b.Country)).Distinct()
            .OrderByDescending(c => c == GameData.GetYourCurrentTeam()).ToList();
        careerTeam = 0;
        resultsPage = 0;
        FillSummary();
        FillCareers();
        FillResults();
        Show(Summary);
    }

    public void Show(string tab)
    {
        OpenTab = tab;
        bool any = Records.Matches > 0;
        foreach (var (name, panel) in panels) panel.SetActive(any && name == tab);
        foreach (var (name, button) in tabButtons) TabLook.Paint(button, name == tab);
        if (emptyNote != null) emptyNote.Enabled = !any;
    }

    /// <summary>The arrows step the open tab's list: the careers' team, the results' page.</summary>
    public void Step(int by)
    {
        if (OpenTab is Batting or Bowling) StepTeam(by);
        else if (OpenTab == Results) StepResults(by);
    }

    public bool ScorecardOpen => scorecard is { IsOpen: true };

    static void Set(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }

    static void Row(UiText[] cells, string[]? values)
    {
        for (int c = 0; c < cells.Length; c++)
        {
            cells[c].Text = values != null && c < values.Length ? values[c] : "";
            cells[c].Enabled = values != null;
        }
    }
}
