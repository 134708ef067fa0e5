using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using Crease.Desktop.Options;

namespace Crease.Bench;

public static class Program
{
    /// <summary>
    /// <c>frames</c> and <c>autoplay</c> print one line each for a script; <c>soak [matches]
    /// [overs]</c> plays long innings to their end; <c>kill-loop [kills]</c> kills a preference
    /// writer again and again; <c>balance [matches]</c> runs the play-balance sweep
    /// (<see cref="BalanceSweep"/>); <c>sweep --matches N --overs N</c> plays matches side by side
    /// in one process (<see cref="InProcessSweep"/>); anything else picks benchmarks, e.g.
    /// <c>--filter '*Frame*'</c>; with nothing, a menu.
    /// </summary>
    // The benchmarks' own build restores the game's projects as Debug and then builds them as
    // Release, whose ahead-of-time step wants a restore for this machine's platform: it is left
    // out there (these benchmarks time code warmed up in process, not start-up).
    static readonly IConfig BenchmarkBuild = DefaultConfig.Instance.AddJob(
        Job.Default.WithArguments([new MsBuildArgument("/p:CreaseReadyToRun=false")]).AsDefault());

    public static int Main(string[] args) =>
        OptionErrors.ParseAndInvoke(BenchCommandLine.Build(RunBenchmarks), args, Console.Error, BenchCommandLine.Program);

    static int RunBenchmarks(string[] args)
    {
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, BenchmarkBuild);
        return 0;
    }
}
