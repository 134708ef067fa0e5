using System.ComponentModel;
using System.Diagnostics;

namespace Crease.Desktop;

/// <summary>
/// Autoplay runs in a process of its own with .NET's tiered compilation set for a run of a few
/// seconds: no profiling tier (a hot method goes straight from its first code to its best) and no
/// wait before hot methods are compiled again (by default tiering holds off while new methods keep
/// starting, which is the whole of a short match). With the ReadyToRun code of a Release build
/// this plays a 2-over match in about half the time that tiering off did. The window keeps the
/// defaults. The settings can only be made before the runtime starts, hence the second process;
/// if it cannot be started the match plays here.
/// </summary>
static class AutoplayRelaunch
{
    /// <summary>Set by the relaunch, so the second process plays; set by hand, it keeps the match in one process.</summary>
    const string TieringSetting = "DOTNET_TieredCompilation";

    static readonly (string name, string value)[] ShortRunSettings =
    [
        (TieringSetting, "1"),
        ("DOTNET_TieredPGO", "0"),
        ("DOTNET_TC_CallCountingDelayMs", "0"),
    ];

    /// <summary>The exit code of the relaunched match, or null to play it in this process.</summary>
    public static int? TryRun(string[] args)
    {
        if (Environment.GetEnvironmentVariable(TieringSetting) != null) return null;
        if (Environment.ProcessPath is not { } host) return null;
        var start = new ProcessStartInfo(host) { UseShellExecute = false };
        // Started through the dotnet host, the program's own path comes first.
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(typeof(AutoplayRelaunch).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in ShortRunSettings) start.Environment[name] = value;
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
