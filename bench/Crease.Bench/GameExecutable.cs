using System.Diagnostics;
using System.Reflection;

namespace Crease.Bench;

/// <summary>The game's own executable, run from its build output as a player would run it.</summary>
static class GameExecutable
{
    static string Dll => typeof(GameExecutable).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().First(a => a.Key == "GameBuild").Value!;

    /// <summary>Runs the game with these arguments (under a wrapper such as xvfb-run when given) and returns its exit code and output.</summary>
    public static (int exitCode, string stdout) Run(IEnumerable<string> gameArguments, params string[] wrapper)
    {
        var start = new ProcessStartInfo(wrapper.Length > 0 ? wrapper[0] : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in wrapper.Skip(1)) start.ArgumentList.Add(a);
        if (wrapper.Length > 0) start.ArgumentList.Add("dotnet");
        start.ArgumentList.Add(Dll);
        foreach (var a in gameArguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game could not be started");
        var stderr = process.StandardError.ReadToEndAsync();
        string stdout = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) Console.Error.Write(stderr.Result);
        return (process.ExitCode, stdout);
    }
}
