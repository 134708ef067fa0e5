
namespace Crease.Desktop.Tests.Smoke;

/// <summary>
/// Runs the real desktop build under a virtual X display and looks at what it drew. It must
/// run wherever the tests run: a missing Xvfb is a failure, never a skip.
/// </summary>
public class DesktopSmokeTests
{
    [Fact]
    public void The_desktop_build_draws_the_dev_scene_with_plus_x_on_the_right()
    {
        var xvfbRun = DesktopProcess.FindOnPath("xvfb-run");
        Assert.True(xvfbRun != null, "xvfb-run is not installed, so the desktop build cannot be drawn: install the xvfb package (./test.sh does it)");
        var desktop = DesktopProcess.DesktopBuildPath();
        Assert.True(File.Exists(desktop), $"The desktop build was not found at {desktop}: build Crease.slnx first");

        var dir = Directory.CreateTempSubdirectory("crease-smoke-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var data = Path.Combine(dir.FullName, "data");
            var (exit, output) = DesktopProcess.Run(xvfbRun!, "-a", "-s", "-screen 0 1280x720x24",
                DesktopProcess.DotnetHost(), desktop, "--scene", "Dev", "--frames", "30", "--screenshot", shot, "--data-dir", data);
            Assert.True(exit == 0, $"The desktop build exited with {exit}:\n{output}");
            Assert.True(File.Exists(shot), $"No screenshot was written:\n{output}");
            // The sound library's own lines stay out of the terminal: without a sound card one line says so.
            Assert.DoesNotContain("ALSA lib", output);
            Assert.DoesNotContain("WARNING: AUDIO", output);
            Assert.True(CountOf(output, "no sound device: playing silently") <= 1, output);
            var log = Path.Combine(data, "crease.log");
            Assert.True(File.Exists(log), "The log file was not written to the data folder");
            var (_, version) = DesktopProcess.Run(DesktopProcess.DotnetHost(), desktop, "--version");
            Assert.Contains($"Crease {version.Trim()} starting", File.ReadLines(log).First());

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

    static int CountOf(string text, string line) => text.Split('\n').Count(l => l.Trim() == line);
}
