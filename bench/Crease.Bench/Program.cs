using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;

namespace Crease.Bench;

public static class Program
{
    /// <summary>
    /// <c>frames</c> and <c>autoplay</c> print one line each for a script; <c>soak [matches]
    /// [overs]</c> plays long innings to their end; <c>kill-loop [kills]</c> kills a preference
    /// writer again and again; <c>balance [matches]</c> runs the play-balance sweep
    /// (<see cref="BalanceSweep"/>); anything else picks benchmarks, e.g.
    /// <c>--filter '*Frame*'</c>; with nothing, a menu.
    /// </summary>
    // The benchmarks' own build restores the game's projects as Debug and then builds them as
    // Release, whose ahead-of-time step wants a restore for this machine's platform: it is left
    // out there (these benchmarks time code warmed up in process, not start-up).
    static readonly IConfig BenchmarkBuild = DefaultConfig.Instance.AddJob(
        Job.Default.WithArguments([new MsBuildArgument("/p:CreaseReadyToRun=false")]).AsDefault());

    public static int Main(string[] args)
    {
        if (BalanceSweep.Wanted(args)) return BalanceSweep.Run(args);
        switch (args.FirstOrDefault())
        {
            case "frames": return WindowFrameCommand.Run();
            case "autoplay": return AutoplaySpeedCommand.Run();
            case "soak": return InningsSoak.Run(args.Length > 1 ? int.Parse(args[1]) : 2, args.Length > 2 ? int.Parse(args[2]) : 50);
            case "kill-loop": return KillLoop.Run(args.Length > 1 ? int.Parse(args[1]) : 200);
            case "prefs-writer" when args.Length > 1: return KillLoop.Write(args[1]);
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, BenchmarkBuild);
                return 0;
        }
    }
}
