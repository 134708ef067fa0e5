using System.Globalization;

namespace Crease.Bench;

/// <summary>
/// Frame times of the real window under Xvfb: the "Game" scene through a delivery (the player
/// bats; the computer bowls and the ball goes through to the keeper) and the menu. Frames step
/// a fixed 1/60 s and are drawn as fast as the machine can, so a frame's time is its cost.
/// Each line also gives the process's CPU time a frame (all its threads, the software
/// renderer's included) and its peak resident memory over the run.
/// </summary>
static class WindowFrameCommand
{
    // The first frames load the scene, build meshes and compile code: not play.
    const int SettleFrames = 60;

    public static int Run()
    {
        var folder = Directory.CreateTempSubdirectory("crease-frames-");
        try
        {
            // A seasoned player: help cards would hold the delivery up.
            File.WriteAllText(Path.Combine(folder.FullName, "prefs.json"),
                """{ "version": 1, "ints": { "SwipeHelp": 1, "BatsManMoveHelp": 1, "BowlerHelp": 1 }, "strings": {} }""");
            return Scene(folder.FullName, "Game", 660, "--toss", "bat") == 0 && Scene(folder.FullName, "Menu", 360) == 0 ? 0 : 1;
        }
        finally { folder.Delete(recursive: true); }
    }

    static int Scene(string dataDir, string scene, int frames, params string[] extra)
    {
        string times = Path.Combine(dataDir, $"frames-{scene}.txt");
        var args = new List<string> { "--scene", scene, "--frames", frames.ToString(CultureInfo.InvariantCulture),
            "--frame-times", times, "--data-dir", dataDir };
        args.AddRange(extra);
        var (code, _) = GameExecutable.Run(args, "xvfb-run", "-a", "-s", "-screen 0 1280x720x24");
        if (code != 0 || !File.Exists(times))
        {
            Console.Error.WriteLine($"The {scene} scene did not run (exit code {code}); is xvfb-run installed?");
            return 1;
        }
        var lines = File.ReadAllLines(times);
        string renderer = Header(lines, "renderer ") ?? "unknown";
        double peakMiB = long.TryParse(Header(lines, "peak-rss-bytes "), CultureInfo.InvariantCulture, out long peak) ? peak / 1048576.0 : double.NaN;
        var measured = lines.Where(l => char.IsAsciiDigit(l[0])).Skip(SettleFrames)
            .Select(l => l.Split(' ')).Select(f => (wall: Number(f[0]), cpu: f.Length > 1 ? Number(f[1]) : double.NaN)).ToArray();
        var ms = measured.Select(f => f.wall).Order().ToArray();
        double cpuPerFrame = measured.Sum(f => f.cpu) / measured.Length;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frames scene={scene} p50={Percentile(ms, 50):0.0} p95={Percentile(ms, 95):0.0} p99={Percentile(ms, 99):0.0} worst={ms[^1]:0.0} cpu={cpuPerFrame:0.0}ms rss={peakMiB:0}MiB renderer={renderer.Replace(' ', '_')}"));
        return 0;
    }

    static string? Header(string[] lines, string key) =>
        lines.FirstOrDefault(l => l.StartsWith(key, StringComparison.Ordinal)) is { } line ? line[key.Length..] : null;

    static double Number(string s) => double.Parse(s, CultureInfo.InvariantCulture);

    static double Percentile(double[] sorted, int p) => sorted[Math.Clamp((int)Math.Ceiling(p / 100.0 * sorted.Length) - 1, 0, sorted.Length - 1)];
}
