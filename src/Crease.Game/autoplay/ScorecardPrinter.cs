/*
 * Turns one AutoplayReport into a text scorecard: a heading, the toss if one is recorded, a
 * batting and a bowling table for each innings, then the result, coins, ads and time. It only
 * reads the report; TournamentPrinter calls Print once for each match to build its longer text.
 */
using System.Globalization;
using System.Text;
using Crease.Game.match;

namespace Crease.Game.autoplay;

/// <summary>The scorecard of an autoplay run, as plain text.</summary>
public static class ScorecardPrinter
{
    public static string Print(AutoplayReport report)
    {
        var s = new StringBuilder();
        s.AppendLine($"{report.Team} v {report.Opponent}  (seed {report.Seed})");
        s.AppendLine(new string('=', 52));
        if (report.TossWonBy != "")
            s.AppendLine($"Toss: {report.TossWonBy} won (the call was {report.TossCall}) and chose to {report.ChoseTo}");
        for (int i = 0; i < report.Innings.Count; i++)
        {
            var inn = report.Innings[i];
            s.AppendLine();
            s.AppendLine($"Innings {i + 1}: {inn.BattingTeam}  {inn.Total}/{inn.Wickets}  ({ScoreboardText.Overs(inn.LegalBalls)} overs)");
            // A negative width pads on the right and a positive one on the left, so names line up
            // left and figures right. Padding never cuts: a name over 24 characters pushes the
            // rest of its row along.
            s.AppendLine($"  {"Batsman",-24}{"How out",-26}{"R",5}{"B",5}{"4s",4}{"6s",4}");
            foreach (var b in inn.Batsmen)
                s.AppendLine($"  {b.Name,-24}{(b.Out ? b.HowOut : "not out"),-26}{b.Runs,5}{b.Balls,5}{b.Fours,4}{b.Sixes,4}");
            // Uses the batting table's first three widths (24, 26, 5), so the extras' runs fall
            // under R.
            s.AppendLine($"  {"Extras",-24}{$"(nb {inn.Extras.NoBalls})",-26}{inn.Extras.Runs,5}");
            if (inn.FallOfWickets.Count > 0)
                s.AppendLine("  Fall of wickets: " + string.Join(", ", inn.FallOfWickets.Select(f => $"{f.Wicket}-{f.Score} ({f.Batsman}, {ScoreboardText.Overs(f.LegalBalls)} ov)")));
            s.AppendLine($"  {"Bowler",-24}{"O",6}{"R",5}{"W",4}{"NB",4}");
            foreach (var b in inn.Bowlers)
                s.AppendLine($"  {b.Name,-24}{ScoreboardText.Overs(b.Balls),6}{b.Runs,5}{b.Wickets,4}{b.NoBalls,4}");
        }
        s.AppendLine();
        s.AppendLine(report.Completed ? $"Result: {report.Winner} win" : "Result: the match did not finish");
        s.AppendLine($"Coins: {report.CoinsBefore} -> {report.CoinsAfter}");
        s.AppendLine($"Ads: {report.AdsShown} shown, {report.VideosWatched} reward videos watched");
        // A zero wall time gives 0 in place of a division by zero; 600 game seconds in 2 wall
        // seconds give 300x.
        double speed = report.WallSeconds > 0 ? report.GameSeconds / report.WallSeconds : 0;
        s.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"Time: {report.GameSeconds:0.0} game seconds in {report.WallSeconds:0.00} wall seconds ({speed:0}x)"));
        return s.ToString();
    }
}
