using BenchmarkDotNet.Running;

namespace Crease.Bench;

public static class Program
{
    /// <summary>
    /// <c>soak [matches] [overs]</c> plays long innings to their end; <c>kill-loop [kills]</c>
    /// kills a preference writer again and again; <c>balance [matches]</c> runs the play-balance
    /// sweep (<see cref="BalanceSweep"/>); anything else picks benchmarks, e.g.
    /// <c>--filter '*Frame*'</c>; with nothing, a menu.
    /// </summary>
    public static int Main(string[] args)
    {
        if (BalanceSweep.Wanted(args)) return BalanceSweep.Run(args);
        if (args.Length > 0 && args[0] == "soak")
            return InningsSoak.Run(args.Length > 1 ? int.Parse(args[1]) : 2, args.Length > 2 ? int.Parse(args[2]) : 50);
        if (args.Length > 0 && args[0] == "kill-loop") return KillLoop.Run(args.Length > 1 ? int.Parse(args[1]) : 200);
        if (args.Length > 1 && args[0] == "prefs-writer") return KillLoop.Write(args[1]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
