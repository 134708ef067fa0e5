using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Crease.Game.autoplay;

namespace Crease.Bench;

/// <summary>
/// Many matches at once in one process, each on a thread of its own in a game session of its
/// own: the figure says how far the engine scales, and <c>identical</c> that no session saw
/// another (every match's JSON, wall time aside, equals its seed played alone).
/// </summary>
static class InProcessSweep
{
    public const string Command = "sweep";

    public static int Run(int matches, int overs, int threads)
    {
        var seeds = Enumerable.Range(1, matches).ToArray();
        var together = new string[matches];
        // One match first, untimed: both figures are then of compiled code, not of the JIT.
        Play(seeds[0], overs);
        var pausedBefore = GC.GetTotalPauseDuration();
        int gcsBefore = GC.CollectionCount(0);
        var clock = Stopwatch.StartNew();
        int next = -1;
        var workers = Enumerable.Range(0, threads).Select(_ => new Thread(() =>
        {
            for (int i; (i = Interlocked.Increment(ref next)) < matches;)
                together[i] = Play(seeds[i], overs);
        }, maxStackSize: 8 << 20)).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        double wall = clock.Elapsed.TotalSeconds;
        double paused = (GC.GetTotalPauseDuration() - pausedBefore).TotalSeconds;
        int gcs = GC.CollectionCount(0) - gcsBefore;

        // The same seeds alone, one after another on this thread: the yardstick for both figures.
        clock.Restart();
        bool identical = seeds.Select((seed, i) => Play(seed, overs) == together[i]).All(same => same);
        double aloneWall = clock.Elapsed.TotalSeconds;

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"sweep matches={matches} threads={threads} wall={wall:0.0}s perSecond={matches / wall:0.00} identical={(identical ? "true" : "false")}"));
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"alone: one thread wall={aloneWall:0.0}s perSecond={matches / aloneWall:0.00}; speed-up {aloneWall / wall:0.0}x; side by side the collector paused {paused:0.0}s in {gcs} collections"));
        return identical ? 0 : 1;
    }

    /// <summary>One match's JSON, less its wall time.</summary>
    static string Play(int seed, int overs)
    {
        var report = AutoplayRunner.Run(new AutoplayOptions { Overs = overs, Seed = seed });
        var doc = JsonNode.Parse(AutoplayJson.Write(report))!.AsObject();
        doc.Remove("wallSeconds");
        return doc.ToJsonString();
    }
}
