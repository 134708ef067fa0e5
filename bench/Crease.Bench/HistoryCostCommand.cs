using System.Diagnostics;
using Crease.Game.autoplay;
using Crease.Game.content.rosters;
using Crease.Game.state.history;
using Crease.Game.state.scorecard;

namespace Crease.Bench;

/// <summary>
/// What the history costs with many matches stored: opening the file (its check and schema
/// look), writing one more match (one transaction, every ball), reading what the records page
/// shows, a country's careers for the statistics page, and the resume point written at every
/// completed delivery. The stored matches are three real 5-over matches played by the scripted
/// player, stored again under other teams, levels and dates. One line each, medians.
/// </summary>
static class HistoryCostCommand
{
    public static int Run(int stored)
    {
        var folder = Directory.CreateTempSubdirectory("crease-history-cost-").FullName;
        try
        {
            var playedIn = Path.Combine(folder, "played");
            foreach (int seed in new[] { 1, 2, 3 })
                AutoplayRunner.Run(new AutoplayOptions { Overs = 5, Seed = seed, Player = PlayerProfile.Skilled, DataDir = playedIn });
            List<CompletedMatch> played;
            using (var source = HistoryDatabase.Open(playedIn)!)
                played = RecordsQuery.Read(source).Recent.Select(r => Completed(source, r)).ToList();

            var data = Path.Combine(folder, "stored");
            int next = 0;
            CompletedMatch Next() => Variant(played, next++);
            using (var db = HistoryDatabase.Open(data)!)
                for (int i = 0; i < stored; i++) MatchArchive.Record(db, Next());
            long bytes = new DirectoryInfo(data).EnumerateFiles("history.db*").Sum(f => f.Length);
            int deliveries = played.Sum(m => m.Innings.Sum(c => c.Deliveries.Count)) / played.Count;
            Console.WriteLine($"history: {stored} matches stored ({deliveries} deliveries a match on average), {bytes / 1024.0 / 1024.0:0.0} MiB on disk");

            Report("open the file (check, schema)", 15, () => HistoryDatabase.Open(data)!.Dispose());
            using var open = HistoryDatabase.Open(data)!;
            var snapshot = SnapshotText(played[0]);
            Report("write one more match", 40, () => MatchArchive.Record(open, Next()));
            Report("read the records page", 30, () => RecordsQuery.Read(open));
            Report("read a country's careers (statistics page)", 30, () => RecordsQuery.CareersOf(open, Rosters.CountryNames[0]));
            Report("write the resume point (each delivery)", 200, () =>
                UnfinishedMatches.Save(open, new UnfinishedSummary(false, "India", "Australia", "India 45/2 (3.4 ov)", MatchArchive.Stamp(DateTime.UtcNow)), snapshot));
            return 0;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>The size of a real resume point: both innings' cards and the match's keys.</summary>
    static string SnapshotText(CompletedMatch m) => System.Text.Json.JsonSerializer.Serialize(new
    {
        strings = new Dictionary<string, string> { ["Scorecard1"] = Card(m.Innings[0]), ["Scorecard2"] = Card(m.Innings[1]) },
        ints = Enumerable.Range(0, 90).ToDictionary(i => "CurrentBallsOfPlayer " + i + "OfIndia", i => i),
    });

    static string Card(InningsCard c) => System.Text.Json.JsonSerializer.Serialize(c);

    static void Report(string what, int runs, Action step)
    {
        step();
        var times = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            var clock = Stopwatch.StartNew();
            step();
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        Console.WriteLine($"{what}: median {times[times.Count / 2]:0.00} ms, fastest {times[0]:0.00} ms, slowest {times[^1]:0.00} ms ({runs} runs)");
    }

    static CompletedMatch Completed(HistoryDatabase source, RecentResult r)
    {
        var cards = MatchCards.Read(source, r.MatchId)!.Value;
        return new CompletedMatch
        {
            Team = r.Team, Opponent = r.Opponent, Overs = r.Overs, Difficulty = r.Difficulty, Stadium = 1, TossWonBy = r.Team,
            BattedFirst = cards.first.Batting, Won = r.Won, Winner = r.Won ? r.Team : r.Opponent, Margin = r.Margin,
            Innings = new[] { cards.first, cards.second },
        };
    }

    /// <summary>One of the played matches under another pair of teams, level and date.</summary>
    static CompletedMatch Variant(List<CompletedMatch> played, int i)
    {
        var countries = Rosters.CountryNames;
        var m = played[i % played.Count];
        string team = countries[i % 3], opponent = countries[3 + i % 5];
        InningsCard Recast(InningsCard c) => new()
        {
            Innings = c.Innings,
            Batting = c.Batting == m.Team ? team : opponent,
            Fielding = c.Fielding == m.Team ? team : opponent,
            BattingOrder = c.BattingOrder,
            Deliveries = c.Deliveries,
        };
        return m with
        {
            Token = $"cost-{i}", PlayedAt = DateTime.UtcNow.AddHours(-i), Team = team, Opponent = opponent,
            Difficulty = 1 + i % 3, MarginRuns = i % 40, Innings = m.Innings.Select(Recast).ToList(),
        };
    }
}
