/*
 * Builds the whole text in one StringBuilder: each match's card from ScorecardPrinter, then a
 * heading, the rounds in order, and closing lines on the champion, the coins and the time.
 */
using System.Globalization;
using System.Text;

namespace Crease.Game.autoplay;

/// <summary>An autoplayed tournament as plain text: each match's scorecard, then the rounds and the cup.</summary>
public static class TournamentPrinter
{
    public static string Print(TournamentReport report)
    {
        var s = new StringBuilder();
        foreach (var match in report.Matches)
        {
            s.Append(ScorecardPrinter.Print(match));
            s.AppendLine();
        }
        s.AppendLine($"Tournament of {report.Team}  (seed {report.Seed})");
        s.AppendLine(new string('=', 52));
        foreach (var round in report.Rounds)
        {
            s.AppendLine(string.Join("   ", round.Fixtures.Select(f => $"{f.Home} v {f.Away}")));
            s.AppendLine($"  winners: {string.Join(", ", round.Winners)}");
            // A round with nobody listed as going on, such as the final, gets no such line.
            if (round.Advancing.Count > 0) s.AppendLine($"  through: {string.Join(", ", round.Advancing)}");
        }
        s.AppendLine(report.Completed ? $"Champion: {report.Champion}, reward {report.Reward}" : "The tournament did not finish");
        s.AppendLine($"Coins: {report.CoinsBefore} -> {report.CoinsAfter}");
        // The invariant culture keeps a point as the decimal mark on any machine, so 75.25 wall
        // seconds never prints as 75,25.
        s.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"Time: {report.GameSeconds:0.0} game seconds in {report.WallSeconds:0.00} wall seconds"));
        return s.ToString();
    }
}
