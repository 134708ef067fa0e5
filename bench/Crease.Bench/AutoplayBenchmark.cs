using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Crease.Game.autoplay;

namespace Crease.Bench;

/// <summary>
/// A whole 5-over quick match played by autoplay, headless. The figure that matters is game
/// seconds per wall second (goal: at least 200); each run prints it.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
public class AutoplayBenchmark
{
    const int Seed = 1;

    [Benchmark]
    public double FiveOverMatch()
    {
        var report = AutoplayRunner.Run(new AutoplayOptions { Overs = 5, Seed = Seed });
        double speed = report.GameSeconds / Math.Max(1e-9, report.WallSeconds);
        Console.WriteLine($"// autoplay seed {Seed}: {report.GameSeconds:0} game s in {report.WallSeconds:0.00} wall s = {speed:0}x" +
                          (report.Completed ? "" : " (did not finish)"));
        return speed;
    }
}
