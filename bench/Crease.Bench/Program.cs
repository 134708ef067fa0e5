using BenchmarkDotNet.Running;

namespace Crease.Bench;

public static class Program
{
    /// <summary>Pick benchmarks on the command line, e.g. <c>--filter '*Frame*'</c>; with none, a menu.</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
