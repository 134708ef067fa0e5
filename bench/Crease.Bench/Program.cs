using BenchmarkDotNet.Running;

namespace Crease.Bench;

public static class Program
{
    /// <summary>Pick benchmarks on the command line, e.g. <c>--filter '*Frame*'</c>; with none, a menu.</summary>
    /// <summary><c>balance [matches]</c> runs the play-balance sweep instead (<see cref="BalanceSweep"/>).</summary>
    public static int Main(string[] args)
    {
        if (BalanceSweep.Wanted(args)) return BalanceSweep.Run(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
