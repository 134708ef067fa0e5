using BenchmarkDotNet.Running;

namespace Crease.Bench;

public static class Program
{
    /// <summary>
    /// <c>frames</c> and <c>autoplay</c> print one line each for a script; anything else goes to
    /// BenchmarkDotNet (<c>--filter '*Frame*'</c>; with no arguments, a menu).
    /// </summary>
    public static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "frames": return WindowFrameCommand.Run();
            case "autoplay": return AutoplaySpeedCommand.Run();
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                return 0;
        }
    }
}
