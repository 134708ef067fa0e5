using System.ComponentModel;
using System.Diagnostics;

namespace Crease.Desktop;

/// <summary>
/// Autoplay runs in a process of its own with tiered compilation off. A match is over in
/// seconds and spends much of them compiling methods twice (quickly, then well); compiling
/// each once, well, plays a 2-over match about 1.7 times as fast from the command line. The
/// window keeps tiering, which starts it sooner. The setting can only be made before the
/// runtime starts, hence the second process; if it cannot be started the match plays here.
/// </summary>
static class AutoplayRelaunch
{
    const string TieringSetting = "DOTNET_TieredCompilation";

    /// <summary>The exit code of the relaunched match, or null to play it in this process.</summary>
    public static int? TryRun(string[] args)
    {
        if (Environment.GetEnvironmentVariable(TieringSetting) != null) return null;
        if (Environment.ProcessPath is not { } host) return null;
        var start = new ProcessStartInfo(host) { UseShellExecute = false };
        // Started through the dotnet host, the program's own path comes first.
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(typeof(AutoplayRelaunch).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment[TieringSetting] = "0";
        try
        {
            using var child = Process.Start(start);
            if (child == null) return null;
            child.WaitForExit();
            return child.ExitCode;
        }
        catch (Win32Exception) { return null; }
    }
}
