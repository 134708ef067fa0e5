using System.Diagnostics;

namespace Crease.Desktop.Tests.Smoke;

/// <summary>The version a player quotes in a fault report is the build's own: its tag, else its commit.</summary>
public class VersionOptionTests
{
    [Fact]
    public void Version_prints_the_commit_the_build_came_from()
    {
        var (exit, output) = DesktopProcess.Run(DesktopProcess.DotnetHost(), DesktopProcess.DesktopBuildPath(), "--version");
        Assert.Equal(0, exit);
        var version = output.Trim();
        Assert.DoesNotContain('\n', version);

        var git = new ProcessStartInfo("git", "rev-parse --short=7 HEAD")
        {
            WorkingDirectory = Path.GetDirectoryName(DesktopProcess.DesktopBuildPath())!,
            RedirectStandardOutput = true, RedirectStandardError = true,
        };
        using var p = Process.Start(git)!;
        var head = p.StandardOutput.ReadToEnd().Trim();
        p.WaitForExit();
        // Built from a checkout: the commit is in the version (after a tag's name and distance, if any).
        if (p.ExitCode == 0) Assert.Contains(head[..7], version);
        else Assert.Equal("unknown", version);
    }
}
