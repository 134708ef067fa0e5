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
            s.AppendLine($"  {"Batsman",-30}{"Runs",6}");
            foreach (var b in inn.Batsmen)
                s.AppendLine($"  {b.Name + (b.Out ? "" : " *"),-30}{b.Runs,6}");
            s.AppendLine($"  {"Bowler",-30}{"Overs",6}{"Wkts",6}");
            foreach (var b in inn.Bowlers)
                s.AppendLine($"  {b.Name,-30}{b.Overs,6}{b.Wickets,6}");
        }
        s.AppendLine();
        s.AppendLine(report.Completed ? $"Result: {report.Winner} win" : "Result: the match did not finish");
        s.AppendLine($"Coins: {report.CoinsBefore} -> {report.CoinsAfter}");
        s.AppendLine($"Ads: {report.AdsShown} shown, {report.VideosWatched} reward videos watched");
        double speed = report.WallSeconds > 0 ? report.GameSeconds / report.WallSeconds : 0;
        s.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"Time: {report.GameSeconds:0.0} game seconds in {report.WallSeconds:0.00} wall seconds ({speed:0}x)"));
        return s.ToString();
    }
}
