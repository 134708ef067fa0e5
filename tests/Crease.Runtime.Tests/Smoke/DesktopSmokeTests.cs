using System.Diagnostics;
using System.Reflection;

namespace Crease.Runtime.Tests.Smoke;

/// <summary>
/// Runs the real desktop build under a virtual X display and looks at what it drew. It must
/// run wherever the tests run: a missing Xvfb is a failure, never a skip.
/// </summary>
public class DesktopSmokeTests
{
    static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(3);

    [Fact]
    public void The_desktop_build_draws_the_dev_scene_with_plus_x_on_the_right()
    {
        var xvfbRun = FindOnPath("xvfb-run");
        Assert.True(xvfbRun != null, "xvfb-run is not installed, so the desktop build cannot be drawn: install the xvfb package (./test.sh does it)");
        var desktop = DesktopBuildPath();
        Assert.True(File.Exists(desktop), $"The desktop build was not found at {desktop}: build Crease.slnx first");

        var dir = Directory.CreateTempSubdirectory("crease-smoke-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var data = Path.Combine(dir.FullName, "data");
            var (exit, output) = Run(xvfbRun!, "-a", "-s", "-screen 0 1280x720x24",
                DotnetHost(), desktop, "--scene", "Dev", "--frames", "30", "--screenshot", shot, "--data-dir", data);
            Assert.True(exit == 0, $"The desktop build exited with {exit}:\n{output}");
            Assert.True(File.Exists(shot), $"No screenshot was written:\n{output}");
            Assert.True(File.Exists(Path.Combine(data, "crease.log")), "The log file was not written to the data folder");

            var png = PngImage.Read(shot);
            Assert.Equal((1280, 720), (png.Width, png.Height));
            var colours = new HashSet<int>();
            int redLeft = 0, redRight = 0;
            for (int y = 0; y < png.Height; y++)
                for (int x = 0; x < png.Width; x++)
                {
                    var (r, g, b) = png.Pixel(x, y);
                    colours.Add(r << 16 | g << 8 | b);
                    if (r > 100 && g < r * 0.35f && b < r * 0.35f)
                        if (x < png.Width / 2) redLeft++; else redRight++;
                }
            Assert.True(colours.Count > 200, $"The picture has only {colours.Count} colours: nothing much was drawn");
            // The dev scene's red box stands at +x of the camera: it must be drawn on the right.
            Assert.True(redRight > 2000 && redRight > 5 * redLeft, $"Red pixels left {redLeft}, right {redRight}: +x is not on the right of the screen");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    static (int exit, string output) Run(string file, params string[] args)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(HangLimit))
        {
            p.Kill(entireProcessTree: true);
            return (-1, $"did not finish within {HangLimit}");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>The build output of the desktop project, written into this assembly when it is built.</summary>
    static string DesktopBuildPath() =>
        typeof(DesktopSmokeTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .First(a => a.Key == "DesktopBuild").Value!;

    /// <summary>The dotnet host that runs these tests, so the desktop build runs on the same runtime.</summary>
    static string DotnetHost()
    {
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);
}
