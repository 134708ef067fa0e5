using Crease.Game.state.history;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

// The summary: matches played and won by difficulty and length, and the records' short lists.
public sealed partial class RecordsPage
{
    public UiText? playedTxt, tournamentsTxt, kindsTxt;
    /// <summary>Won/played by difficulty (rows: easy, medium, hard) and overs (columns, as the menu offers them).</summary>
    public UiText[][] formatCells = Array.Empty<UiText[]>();
    public UiText[] totalLines = Array.Empty<UiText>(), winLines = Array.Empty<UiText>(), scoreLines = Array.Empty<UiText>(), figureLines = Array.Empty<UiText>();

    void FillSummary()
    {
        var r = Records;
        int percent = r.Matches > 0 ? (int)Math.Round(100.0 * r.Won / r.Matches) : 0;
        Set(playedTxt, $"PLAYED {r.Matches}    WON {r.Won}    ({percent}%)");
        Set(tournamentsTxt, $"TOURNAMENTS {r.Tournaments}    CUPS WON {r.TournamentsWon}");
        var quick = r.ByFormat.Where(f => !f.Tournament).ToList();
        var cup = r.ByFormat.Where(f => f.Tournament).ToList();
        Set(kindsTxt, $"QUICK MATCHES  {quick.Sum(f => f.Won)}/{quick.Sum(f => f.Matches)}      TOURNAMENT MATCHES  {cup.Sum(f => f.Won)}/{cup.Sum(f => f.Matches)}");
        for (int d = 0; d < formatCells.Length; d++)
            for (int o = 0; o < formatCells[d].Length && o < state.GameData.OverChoices.Length; o++)
            {
                var at = r.ByFormat.Where(f => f.Difficulty == d + 1 && f.Overs == state.GameData.OverChoices[o]).ToList();
                formatCells[d][o].Text = at.Count == 0 ? "-" : $"{at.Sum(f => f.Won)}/{at.Sum(f => f.Matches)}";
            }
        Lines(totalLines, r.HighestTotals.Select(t => $"{RecordsFormat.Total(t.Runs, t.Wickets, t.LegalBalls)}   {t.Team} v {t.Opponent}"));
        // Wins by runs and by wickets share the lines: the runs take two when there are wins by wickets to show, else all.
        var byRuns = r.BiggestWinsByRuns.Take(Math.Max(winLines.Length - r.BiggestWinsByWickets.Count, Math.Min(2, winLines.Length))).ToList();
        Lines(winLines, byRuns.Concat(r.BiggestWinsByWickets.Take(winLines.Length - byRuns.Count)).Select(m => $"{m.Margin} v {m.Opponent}"));
        Lines(scoreLines, r.BestScores.Select(b => $"{RecordsFormat.Score(b.Runs, b.NotOut)} ({b.Balls})   {b.Player} v {b.Opponent}"));
        Lines(figureLines, r.BestBowling.Select(f => $"{RecordsFormat.Figures(f.Wickets, f.Runs)}   {f.Player} v {f.Opponent}"));
    }

    static void Lines(UiText[] labels, IEnumerable<string> texts)
    {
        var list = texts.Take(labels.Length).ToList();
        for (int i = 0; i < labels.Length; i++) labels[i].Text = i < list.Count ? list[i] : i == 0 ? "none yet" : "";
    }
}
