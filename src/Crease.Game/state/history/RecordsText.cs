/*
 * Lays out records already read by RecordsQuery as fixed-width text, touching no database itself.
 * Print builds the whole page in one StringBuilder, section by section, and leaves the wording of
 * scores, rates and dates to RecordsFormat. Headings are literal strings spaced by hand to match
 * the column widths in the row formats, so the two must be changed together.
 */
using System.Text;

namespace Crease.Game.state.history;

/// <summary>The records as text (--records).</summary>
public static class RecordsText
{
    public static string Print(CareerRecords r, UnfinishedSummary? unfinished)
    {
        var s = new StringBuilder();
        s.AppendLine("Records");
        s.AppendLine("=======");
        s.AppendLine($"Matches: {r.Matches} played, {r.Won} won; tournaments: {r.Tournaments} played, {r.TournamentsWon} won");
        // Comes before the early return, so a first match still in progress is shown even when
        // none has been completed.
        if (unfinished != null)
            s.AppendLine($"Unfinished {(unfinished.Tournament ? "tournament" : "match")}: {unfinished.Team} v {unfinished.Opponent}, {unfinished.Score}");
        if (r.Matches == 0) return s.AppendLine("No match has been completed yet.").ToString();

        s.AppendLine().AppendLine("By difficulty and format           P    W");
        foreach (var f in r.ByFormat)
            s.AppendLine($"  {RecordsFormat.Difficulty(f.Difficulty),-7} {(f.Tournament ? "tournament" : "quick match"),-12} {f.Overs,2} ov  {f.Matches,4} {f.Won,4}");

        // HS is the highest score with its not-out state, unpacked by RecordsQuery from one packed
        // value.
        s.AppendLine().AppendLine("Batting                    Team            M   I  NO    R   HS     Ave     SR  50 100");
        foreach (var b in r.Batting)
            s.AppendLine($"  {b.Player,-24} {b.Country,-13} {b.Matches,3} {b.Innings,3} {b.NotOuts,3} {b.Runs,4} {RecordsFormat.Score(b.Highest, b.HighestNotOut),4} {RecordsFormat.Rate(b.Average),7} {RecordsFormat.Rate(b.StrikeRate),6} {b.Fifties,3} {b.Hundreds,3}");

        s.AppendLine().AppendLine("Bowling                    Team            M      O    R   W   Best   Econ");
        foreach (var b in r.Bowling)
            s.AppendLine($"  {b.Player,-24} {b.Country,-13} {b.Matches,3} {match.ScoreboardText.Overs(b.Balls),6} {b.Runs,4} {b.Wickets,3} {RecordsFormat.Figures(b.BestWickets, b.BestRuns),6} {RecordsFormat.Rate(b.Economy),6}");

        s.AppendLine().AppendLine("Highest totals");
        foreach (var t in r.HighestTotals)
            s.AppendLine($"  {RecordsFormat.Total(t.Runs, t.Wickets, t.LegalBalls),-18} {t.Team} v {t.Opponent}, {RecordsFormat.Date(t.PlayedAt)}");
        // Runs and wickets cannot be ranked against each other, so the two lists follow one
        // another, each in its own order, largest first.
        s.AppendLine().AppendLine("Biggest wins");
        foreach (var m in r.BiggestWinsByRuns.Concat(r.BiggestWinsByWickets))
            s.AppendLine($"  {m.Margin} v {m.Opponent}, {RecordsFormat.Date(m.PlayedAt)}");
        s.AppendLine().AppendLine("Best scores");
        foreach (var b in r.BestScores)
            s.AppendLine($"  {RecordsFormat.Score(b.Runs, b.NotOut),4} ({b.Balls} b)  {b.Player} ({b.Country}) v {b.Opponent}, {RecordsFormat.Date(b.PlayedAt)}");
        s.AppendLine().AppendLine("Best bowling");
        foreach (var f in r.BestBowling)
            s.AppendLine($"  {RecordsFormat.Figures(f.Wickets, f.Runs),6}  {f.Player} ({f.Country}) v {f.Opponent}, {RecordsFormat.Date(f.PlayedAt)}");

        // The heading gives the real number while fewer matches than the limit exist: seven
        // matches print "Last 7 results".
        s.AppendLine().AppendLine($"Last {Math.Min(r.Recent.Count, RecordsQuery.RecentCount)} results");
        foreach (var m in r.Recent)
        {
            // Only tournament matches use the round name, so "Final" would read "tournament
            // final".
            string kind = m.Tournament ? "tournament " + m.Round.ToLowerInvariant() : "quick match";
            s.AppendLine($"  {RecordsFormat.Date(m.PlayedAt),-11} {(m.Won ? "W" : "L")}  {m.Team} v {m.Opponent}: {m.FirstInnings}, {m.SecondInnings}; {m.Margin} ({kind}, {m.Overs} ov, {RecordsFormat.Difficulty(m.Difficulty)})");
        }
        return s.ToString();
    }
}
