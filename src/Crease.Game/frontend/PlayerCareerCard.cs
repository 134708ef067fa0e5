using Crease.Game.match;
using Crease.Game.state.history;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

/// <summary>
/// The statistics page's card beside the team sheet: the chosen player's real figures from the
/// history, over every recorded match his country played.
/// </summary>
public sealed class PlayerCareerCard : Behaviour
{
    public static readonly string[] BattingCaptions = { "M", "R", "HS", "AVE", "SR", "50s" }, BowlingCaptions = { "O", "W", "BEST", "ECON" };

    public UiText? nameTxt;
    /// <summary>The figures under <see cref="BattingCaptions"/> and <see cref="BowlingCaptions"/>.</summary>
    public UiText[] battingCells = Array.Empty<UiText>(), bowlingCells = Array.Empty<UiText>();

    string shownCountry = "";
    IReadOnlyList<BattingCareer> batting = Array.Empty<BattingCareer>();
    IReadOnlyList<BowlingCareer> bowling = Array.Empty<BowlingCareer>();

    /// <summary>Reads the country's careers afresh (the sheet was opened or switched).</summary>
    public void ShowCountry(string country)
    {
        shownCountry = country;
        (batting, bowling) = History.Current is { } db ? RecordsQuery.CareersOf(db, country) : (Array.Empty<BattingCareer>(), Array.Empty<BowlingCareer>());
    }

    public void ShowPlayer(string country, string player)
    {
        if (country != shownCountry) ShowCountry(country);
        Set(nameTxt, player.ToUpperInvariant());
        var b = batting.FirstOrDefault(x => x.Player == player);
        var w = bowling.FirstOrDefault(x => x.Player == player);
        Cells(battingCells, b == null ? null : new[]
        {
            b.Matches.ToString(), b.Runs.ToString(), RecordsFormat.Score(b.Highest, b.HighestNotOut), RecordsFormat.Rate(b.Average),
            RecordsFormat.Rate(b.StrikeRate), b.Fifties.ToString(),
        });
        Cells(bowlingCells, w == null ? null : new[]
        {
            ScoreboardText.Overs(w.Balls), w.Wickets.ToString(), RecordsFormat.Figures(w.BestWickets, w.BestRuns), RecordsFormat.Rate(w.Economy),
        });
    }

    /// <summary>A player with no line yet shows dashes.</summary>
    static void Cells(UiText[] cells, string[]? values)
    {
        for (int i = 0; i < cells.Length; i++) cells[i].Text = values != null && i < values.Length ? values[i] : "-";
    }

    static void Set(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
