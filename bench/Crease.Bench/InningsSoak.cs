using Crease.Game.autoplay;

namespace Crease.Bench;

/// <summary>
/// 50-over matches in which no wicket falls, so both innings run to their last legal ball (or
/// the chase's winning run): the long path a real match rarely reaches. Prints the invariants
/// of each match and exits non-zero if one fails.
/// </summary>
static class InningsSoak
{
    public static int Run(int matches, int overs)
    {
        int failures = 0;
        for (int seed = 1; seed <= matches; seed++)
        {
            var report = AutoplayRunner.Run(new AutoplayOptions { Overs = overs, Seed = seed, WicketsCanFall = false });
            var problems = Check(report, overs).ToList();
            failures += problems.Count;
            var innings = string.Join(" | ", report.Innings.Select(i => $"{i.Total}/{i.Wickets} in {i.LegalBalls} balls"));
            Console.WriteLine($"soak overs={overs} seed={seed} {innings} game={report.GameSeconds:0}s wall={report.WallSeconds:0.0}s " +
                              (problems.Count == 0 ? "ok" : "FAILED: " + string.Join("; ", problems)));
        }
        return failures == 0 ? 0 : 1;
    }

    static IEnumerable<string> Check(AutoplayReport report, int overs)
    {
        if (!report.Completed) yield return "did not reach the menu";
        var (first, second) = (report.Innings[0], report.Innings[1]);
        if (first.LegalBalls != overs * 6) yield return $"first innings bowled {first.LegalBalls} legal balls, not {overs * 6}";
        bool chased = second.Total > first.Total;
        if (chased ? second.LegalBalls > overs * 6 : second.LegalBalls != overs * 6)
            yield return $"second innings bowled {second.LegalBalls} legal balls";
        foreach (var i in report.Innings)
        {
            if (i.Wickets != 0) yield return $"{i.BattingTeam} lost {i.Wickets} wickets with wickets off";
            int batted = i.Batsmen.Sum(b => b.Runs);
            if (batted != i.Total) yield return $"{i.BattingTeam}'s batsmen made {batted}, the total says {i.Total}";
        }
    }
}
