using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Crease.Game.autoplay;
using Crease.Game.match;

namespace Crease.Bench;

/// <summary>
/// The play-balance sweep: five-over autoplay matches for every player profile at every
/// difficulty, each match in its own process (the game keeps its state in statics), as many at
/// once as the machine has cores; then one markdown table of wins, scoring and contact.
/// In half the matches of a cell the player chooses to bat on winning the toss, in half to bowl.
/// A second count adds a row for each shot played always ("always:Hook"), that many matches a cell.
/// </summary>
public static class BalanceSweep
{
    public const string Command = "balance";
    public const string OneMatch = "balance-match";

    public static int Run(int matches, int shotMatches)
    {
        var profiles = new[] { PlayerProfile.Skilled, PlayerProfile.Average, PlayerProfile.Random }
            .Select(p => (name: PlayerChoice.Name(p, null), matches));
        var oneShot = Shots.All.Select(shot => (name: PlayerChoice.Name(PlayerProfile.Average, shot), matches: shotMatches));
        var players = profiles.Concat(shotMatches > 0 ? oneShot : []).ToList();
        var jobs = (from p in players from d in new[] { 1, 2, 3 } from s in Enumerable.Range(1, p.matches) select (p: p.name, d, s)).ToList();
        var results = new System.Collections.Concurrent.ConcurrentBag<(string p, int d, JsonDocument doc)>();
        var clock = Stopwatch.StartNew();
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job =>
        {
            string? json = Spawn(job.p, job.d, job.s);
            if (json != null) results.Add((job.p, job.d, JsonDocument.Parse(json)));
            else Console.Error.WriteLine($"match {job.p} {job.d} {job.s} failed");
        });
        Console.WriteLine(Table(results.ToList(), players.Select(p => p.name)));
        Console.Error.WriteLine($"{results.Count} matches in {clock.Elapsed.TotalSeconds:0} s");
        return 0;
    }

    static string? Spawn(string player, int difficulty, int seed)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { OneMatch, player, difficulty.ToString(CultureInfo.InvariantCulture), seed.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(a);
        // A bench started through "dotnet run" runs as the app host; one started as "dotnet X.dll" needs the dll again.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Insert(0, typeof(BalanceSweep).Assembly.Location);
        using var p = Process.Start(start)!;
        var stderr = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        _ = stderr.Result;
        return p.ExitCode == 0 ? output : null;
    }

    public static int PlayOne(string player, int difficulty, int seed)
    {
        PlayerChoice.TryParse(player, out var profile, out var alwaysShot);
        var options = new AutoplayOptions
        {
            Overs = 5,
            Player = profile,
            AlwaysShot = alwaysShot,
            Difficulty = difficulty,
            Seed = seed,
            Toss = seed % 2 == 0 ? "bowl" : "bat",
        };
        var report = AutoplayRunner.Run(options);
        if (!report.Completed) return 3;
        Console.Write(AutoplayJson.Write(report));
        return 0;
    }

    /// <summary>Sums of one side's innings in a cell.</summary>
    sealed class Side
    {
        public int Innings, Runs, Balls, Wickets, Dots, Boundaries, Deliveries;
        public double Hits;

        public void Add(JsonElement inn)
        {
            Innings++;
            Runs += inn.GetProperty("total").GetInt32();
            Balls += inn.GetProperty("legalBalls").GetInt32();
            Wickets += inn.GetProperty("wickets").GetInt32();
            Dots += inn.GetProperty("dots").GetInt32();
            Boundaries += inn.GetProperty("fours").GetInt32() + inn.GetProperty("sixes").GetInt32();
            int deliveries = inn.GetProperty("legalBalls").GetInt32() + inn.GetProperty("noBalls").GetInt32();
            Deliveries += deliveries;
            Hits += inn.GetProperty("contactRate").GetDouble() * deliveries;
        }

        static string Per(int balls, int count) => count == 0 ? "–" : (balls / (double)count).ToString("0.0", CultureInfo.InvariantCulture);

        public string Cells() => string.Create(CultureInfo.InvariantCulture,
            $"{(Balls == 0 ? 0 : Runs * 6.0 / Balls):0.0} | {(Balls == 0 ? 0 : 100.0 * Dots / Balls):0}% | {Per(Balls, Boundaries)} | {Per(Balls, Wickets)} | {(Deliveries == 0 ? 0 : 100.0 * Hits / Deliveries):0}%");
    }

    static string Table(List<(string p, int d, JsonDocument doc)> results, IEnumerable<string> players)
    {
        var s = new StringBuilder();
        s.AppendLine("| player | difficulty | matches | player wins | player: runs/over | dots | balls/boundary | balls/wicket | contact | computer: runs/over | dots | balls/boundary | balls/wicket | contact |");
        s.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var p in players)
            for (int d = 1; d <= 3; d++)
            {
                var cell = results.Where(r => r.p == p && r.d == d).Select(r => r.doc.RootElement).ToList();
                var player = new Side();
                var computer = new Side();
                int wins = 0;
                foreach (var m in cell)
                {
                    string team = m.GetProperty("team").GetString()!;
                    if (m.GetProperty("winner").GetString() == team) wins++;
                    foreach (var inn in m.GetProperty("innings").EnumerateArray())
                        (inn.GetProperty("battingTeam").GetString() == team ? player : computer).Add(inn);
                }
                string name = new[] { "EASY", "MEDIUM", "HARD" }[d - 1];
                s.AppendLine(string.Create(CultureInfo.InvariantCulture,
                    $"| {p} | {name} | {cell.Count} | {(cell.Count == 0 ? 0 : 100.0 * wins / cell.Count):0}% | {player.Cells()} | {computer.Cells()} |"));
            }
        return s.ToString();
    }
}
