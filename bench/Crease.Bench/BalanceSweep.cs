/*
 * Plays autoplay matches in child processes and reduces their JSON reports to a markdown table.
 * Run and RunLong turn their counts into jobs, a key with an argument array; Play hands them to
 * Spawn, which starts this same program again with the OneMatch command. In the child, PlayOne
 * plays the match and prints the report on standard output, and the parent parses it. Table finds
 * its matches again by key, so jobs may finish in any order. A match that fails is named on
 * standard error and is missing from the figures.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Crease.Game.autoplay;
using Crease.Game.match;

namespace Crease.Bench;

/// <summary>
/// The play-balance sweep: autoplay matches for every player profile at every difficulty, each
/// match in its own process (the game keeps its state in statics), a few at once; then one
/// markdown table of wins (with their 95% interval), scoring, the shape of the innings and the
/// timing. In half the matches of a cell the player chooses to bat on winning the toss, in half
/// to bowl. A second count adds a row for each shot played always ("always:Hook").
/// The long sweep plays longer matches with the computer batting first and tells how long its
/// innings last.
/// </summary>
public static class BalanceSweep
{
    /// <summary>
    /// These are the names typed on the command line. OneMatch is also the first argument that Args
    /// writes, so the parent and the command its child looks up share one constant.
    /// </summary>
    public const string Command = "balance";
    public const string LongCommand = "balance-long";
    public const string OneMatch = "balance-match";

    /// <summary>The rows of the sweep: a --player value and a timing noise (none for the profile's own).</summary>
    static readonly (string player, double? noise)[] Profiles =
    {
        ("human", null), ("human", 0), ("human-average", null), ("random", null), ("skilled", null),
    };

    /// <summary>
    /// Rows with a count of zero are dropped, so a shotMatches of 0 leaves out the single-shot
    /// players. The result is 0 even when some matches failed; the matches column shows how many
    /// were counted.
    /// </summary>
    public static int Run(int matches, int shotMatches, int parallel)
    {
        var oneShot = Shots.All.Select(shot => (player: PlayerChoice.Name(PlayerProfile.Average, shot), noise: (double?)null));
        var rows = Profiles.Select(p => (p.player, p.noise, matches)).Concat(oneShot.Select(p => (p.player, p.noise, matches: shotMatches)))
            .Where(r => r.matches > 0).ToList();
        // Each row and difficulty starts from seed 1, so the profiles meet the same seeds. With 30
        // matches the five profiles alone give 5 x 3 x 30 = 450 jobs.
        var jobs = (from r in rows from d in new[] { 1, 2, 3 } from s in Enumerable.Range(1, r.matches) select (r.player, r.noise, d, s)).ToList();
        var results = Play(jobs.Select(j => (Key: Label(j.player, j.noise, j.d), Args: Args(j.player, j.d, j.s, j.noise, 5))).ToList(), parallel);
        Console.WriteLine(Table(results, rows.Select(r => (r.player, r.noise))));
        return 0;
    }

    /// <summary>Matches of <paramref name="overs"/> overs at "MEDIUM" with the player bowling first when he wins the toss; the computer's first innings only.</summary>
    public static int RunLong(int overs, int matches, int parallel)
    {
        // The seeds are 2, 4, 6 and so on. The toss is given outright, so the choice Args would
        // make from the seed is not used.
        var jobs = Enumerable.Range(1, matches).Select(s => (Key: "long", Args: Args("human", 2, s * 2, null, overs, toss: "bowl"))).ToList();
        var results = Play(jobs, parallel);
        // The toss choice counts only when the player wins it, so he may still bat first. Those
        // matches are filtered out here, and the table's innings count can be lower than the
        // matches asked for.
        var firsts = results.Select(r => r.doc.RootElement)
            .Select(m => (m, first: m.GetProperty("innings")[0]))
            .Where(x => x.first.GetProperty("battingTeam").GetString() != x.m.GetProperty("team").GetString())
            .Select(x => x.first).ToList();
        int allOut = firsts.Count(i => i.GetProperty("wickets").GetInt32() >= 10);
        // Balls become decimal overs, so 183 balls are 30.5. The sort is needed by the median
        // below, which takes the upper middle value of an even count: the sixth of ten.
        var lasted = firsts.Select(i => i.GetProperty("legalBalls").GetInt32() / 6.0).OrderBy(o => o).ToList();
        // Runs and balls are summed before dividing, so a long innings weighs more than a short
        // one: 150 runs from 120 balls in all give 7.5. Math.Max keeps the divisor above zero when
        // there is no innings.
        double rate = firsts.Sum(i => i.GetProperty("total").GetInt32()) * 6.0 / Math.Max(1, firsts.Sum(i => i.GetProperty("legalBalls").GetInt32()));
        var s = new StringBuilder();
        s.AppendLine("| overs | computer's first innings | all out | lasted 40 overs or more | overs lasted (median) | runs an over |");
        s.AppendLine("|---|---|---|---|---|---|");
        s.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"| {overs} | {firsts.Count} | {Share(allOut, firsts.Count)} | {Share(lasted.Count(o => o >= 40), firsts.Count)} | {(lasted.Count == 0 ? 0 : lasted[lasted.Count / 2]):0.0} | {rate:0.0} |"));
        Console.WriteLine(s);
        return 0;
    }

    static string Share(int count, int of) => of == 0 ? "–" : string.Create(CultureInfo.InvariantCulture, $"{count} ({100.0 * count / of:0}%)");

    /// <summary>
    /// Joins a job to its table cell. Run and Table must both build the key here; "human|2" and
    /// "human --timing-noise 0|2" stay separate cells.
    /// </summary>
    static string Label(string player, double? noise, int difficulty) => $"{Name(player, noise)}|{difficulty}";

    static string Name(string player, double? noise) => noise is double n ? string.Create(CultureInfo.InvariantCulture, $"{player} --timing-noise {n}") : player;

    /// <summary>
    /// The order is a contract with the OneMatch command in BenchCommandLine, which reads these by
    /// position. A null noise travels as -1, because 0 is a real setting. Without a toss, odd seeds
    /// bat and even seeds bowl, so 30 matches split 15 and 15.
    /// </summary>
    static string[] Args(string player, int difficulty, int seed, double? noise, int overs, string? toss = null) =>
    [
        OneMatch, player, difficulty.ToString(CultureInfo.InvariantCulture), seed.ToString(CultureInfo.InvariantCulture),
        (noise ?? -1).ToString(CultureInfo.InvariantCulture), overs.ToString(CultureInfo.InvariantCulture), toss ?? (seed % 2 == 0 ? "bowl" : "bat"),
    ];

    /// <summary>
    /// Returns the finished matches in the order they ended. The documents must stay undisposed
    /// while the callers read elements out of them.
    /// </summary>
    static List<(string key, JsonDocument doc)> Play(List<(string Key, string[] Args)> jobs, int parallel)
    {
        var results = new System.Collections.Concurrent.ConcurrentBag<(string, JsonDocument)>();
        var clock = Stopwatch.StartNew();
        // ParallelOptions throws on a limit of 0 and takes -1 as no limit, hence the floor of 1.
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, parallel) }, job =>
        {
            string? json = Spawn(job.Args);
            if (json != null) results.Add((job.Key, JsonDocument.Parse(json)));
            else Console.Error.WriteLine($"match {string.Join(' ', job.Args)} failed");
        });
        // Progress goes to standard error so that standard output holds just the table.
        Console.Error.WriteLine($"{results.Count} matches in {clock.Elapsed.TotalSeconds:0} s");
        return results.ToList();
    }

    static string? Spawn(string[] args)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        // A bench started through "dotnet run" runs as the app host; one started as "dotnet X.dll" needs the dll again.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Insert(0, typeof(BalanceSweep).Assembly.Location);
        using var p = Process.Start(start)!;
        // Both pipes have to be drained at once. If standard error were left unread, a child that
        // filled it would block while the parent still waited for the end of standard output.
        var stderr = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        // Waits for the reader to finish before the process is disposed; the text itself is
        // dropped.
        _ = stderr.Result;
        return p.ExitCode == 0 ? output : null;
    }

    /// <summary>One match as JSON: the sweep's child. A negative noise leaves the profile's own.</summary>
    public static int PlayOne(string player, int difficulty, int seed, double noise, int overs, string toss)
    {
        // Any exit code other than 0 makes Spawn return null, so the parent counts the match as
        // failed.
        if (!PlayerChoice.TryParse(player, out var profile, out var alwaysShot)) return 2;
        var options = new AutoplayOptions
        {
            Overs = overs,
            Player = profile,
            AlwaysShot = alwaysShot,
            TimingNoiseMs = noise >= 0 ? noise : null,
            Difficulty = difficulty,
            Seed = seed,
            Toss = toss,
        };
        var report = AutoplayRunner.Run(options);
        // Leaves before anything is printed, so an unfinished match drops out of the cell and is
        // not taken for a loss.
        if (!report.Completed) return 3;
        Console.Write(AutoplayJson.Write(report));
        return 0;
    }

    /// <summary>Sums of one side's innings in a cell.</summary>
    sealed class Side
    {
        /// <summary>
        /// Plain sums, divided only in Cells, so innings are weighted by their length. Balls holds
        /// legal balls, Deliveries adds no-balls, and Boundaries includes the sixes.
        /// </summary>
        public int Innings, Runs, Balls, Wickets, Dots, Boundaries, Sixes, Deliveries, Caught, Bowled, Shots, Perfect;
        public double Hits;

        public void Add(JsonElement inn)
        {
            Innings++;
            Runs += inn.GetProperty("total").GetInt32();
            Balls += inn.GetProperty("legalBalls").GetInt32();
            Wickets += inn.GetProperty("wickets").GetInt32();
            Dots += inn.GetProperty("dots").GetInt32();
            Sixes += inn.GetProperty("sixes").GetInt32();
            Boundaries += inn.GetProperty("fours").GetInt32() + inn.GetProperty("sixes").GetInt32();
            // The report gives contact as a rate, so it is turned back into a count before
            // summing: 0.8 over 30 legal balls and 1 no-ball adds 24.8 to Hits.
            int deliveries = inn.GetProperty("legalBalls").GetInt32() + inn.GetProperty("noBalls").GetInt32();
            Deliveries += deliveries;
            Hits += inn.GetProperty("contactRate").GetDouble() * deliveries;
            foreach (var b in inn.GetProperty("batsmen").EnumerateArray())
            {
                // Other ways of getting out, and a null, fall in neither count, so the caught and
                // bowled shares need not add up to 100%.
                string how = b.GetProperty("howOut").GetString() ?? "";
                if (how.StartsWith("c ") || how.StartsWith("caught")) Caught++;
                else if (how.StartsWith("b ")) Bowled++;
            }
            var t = inn.GetProperty("timing");
            Perfect += t.GetProperty("perfect").GetInt32();
            Shots += t.GetProperty("perfect").GetInt32() + t.GetProperty("good").GetInt32() + t.GetProperty("early").GetInt32() + t.GetProperty("late").GetInt32();
        }

        /// <summary>
        /// Balls for each event: 120 balls with 8 boundaries give "15.0". A count of zero gives a
        /// dash, as the ratio has no value.
        /// </summary>
        static string Per(int balls, int count) => count == 0 ? "–" : (balls / (double)count).ToString("0.0", CultureInfo.InvariantCulture);
        static string Pct(double part, double whole) => whole == 0 ? "–" : (100.0 * part / whole).ToString("0", CultureInfo.InvariantCulture) + "%";

        /// <summary>
        /// Gives eight cells, or nine with the PERFECT share. Their order must match the headings
        /// in Table.
        /// </summary>
        public string Cells(bool withTiming) => string.Create(CultureInfo.InvariantCulture,
            $"{(Balls == 0 ? 0 : Runs * 6.0 / Balls):0.0} | {Pct(Dots, Balls)} | {Per(Balls, Boundaries)} | {Pct(Sixes, Boundaries)} | {Per(Balls, Wickets)} | {Pct(Caught, Wickets)} | {Pct(Bowled, Wickets)} | {Pct(Hits, Deliveries)}")
            + (withTiming ? $" | {Pct(Perfect, Shots)}" : "");
    }

    /// <summary>The Wilson 95% interval of a share, in whole percent.</summary>
    public static (int low, int high) Interval(int wins, int n)
    {
        if (n == 0) return (0, 0);
        const double z = 1.96;
        // For 15 wins in 30, p and centre are 0.5 and half is about 0.168, which gives 33 to 67.
        // With 0 wins in 30 the result is still 0 to 11, where a plain p ± error would shrink to
        // nothing.
        double p = wins / (double)n, d = 1 + z * z / n, centre = (p + z * z / (2 * n)) / d;
        double half = z * Math.Sqrt(p * (1 - p) / n + z * z / (4.0 * n * n)) / d;
        return ((int)Math.Round(100 * Math.Max(0, centre - half)), (int)Math.Round(100 * Math.Min(1, centre + half)));
    }

    static string Table(List<(string key, JsonDocument doc)> results, IEnumerable<(string player, double? noise)> rows)
    {
        var s = new StringBuilder();
        const string side = "runs/over | dots | balls/boundary | sixes of boundaries | balls/wicket | caught | bowled | contact";
        s.AppendLine($"| player | difficulty | matches | player wins (95% interval) | player: {side} | PERFECT | computer: {side} |");
        // The 17 columns after the first four are eight for the player, one for PERFECT and eight
        // for the computer. A new cell in Side.Cells needs a heading and a larger count here.
        s.AppendLine("|---|---|---|---|" + string.Concat(Enumerable.Repeat("---|", 17)));
        foreach (var (player, noise) in rows)
            for (int d = 1; d <= 3; d++)
            {
                var cell = results.Where(r => r.key == Label(player, noise, d)).Select(r => r.doc.RootElement).ToList();
                var you = new Side();
                var computer = new Side();
                int wins = 0;
                foreach (var m in cell)
                {
                    string team = m.GetProperty("team").GetString()!;
                    // Any other winner, null included, counts as not won but stays in the number
                    // of matches.
                    if (m.GetProperty("winner").GetString() == team) wins++;
                    foreach (var inn in m.GetProperty("innings").EnumerateArray())
                        (inn.GetProperty("battingTeam").GetString() == team ? you : computer).Add(inn);
                }
                var (low, high) = Interval(wins, cell.Count);
                string level = new[] { "EASY", "MEDIUM", "HARD" }[d - 1];
                s.AppendLine(string.Create(CultureInfo.InvariantCulture,
                    $"| {Name(player, noise)} | {level} | {cell.Count} | {(cell.Count == 0 ? 0 : 100.0 * wins / cell.Count):0}% ({low}–{high}) | {you.Cells(true)} | {computer.Cells(false)} |"));
            }
        return s.ToString();
    }
}
