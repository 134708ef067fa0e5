using System.Diagnostics;
using System.Globalization;
using Crease.Runtime.Logging;

namespace Crease.Desktop;

/// <summary>
/// Each frame's wall time and the whole process's CPU time in it (every thread, the driver's
/// included), written for the frame benchmark: the renderer's name, the peak resident set, then
/// one frame a line.
/// </summary>
sealed class FrameTimeLog
{
    readonly List<(double wall, double cpu)> frames = new();
    long last;
    TimeSpan lastCpu;

    public void Begin()
    {
        last = Stopwatch.GetTimestamp();
        lastCpu = Environment.CpuUsage.TotalTime;
    }

    public void FrameEnded()
    {
        long now = Stopwatch.GetTimestamp();
        var cpu = Environment.CpuUsage.TotalTime;
        frames.Add((Stopwatch.GetElapsedTime(last, now).TotalMilliseconds, (cpu - lastCpu).TotalMilliseconds));
        last = now;
        lastCpu = cpu;
    }

    public bool TryWrite(string path, string renderer)
    {
        try
        {
            long peak;
            using (var self = Process.GetCurrentProcess()) peak = self.PeakWorkingSet64;
            var lines = new List<string>(frames.Count + 2)
            {
                "renderer " + renderer,
                "peak-rss-bytes " + peak.ToString(CultureInfo.InvariantCulture),
            };
            lines.AddRange(frames.Select(f => string.Create(CultureInfo.InvariantCulture, $"{f.wall:0.000} {f.cpu:0.000}")));
            File.WriteAllLines(path, lines);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The frame times could not be written to {path}: {ex.Message}");
            Console.Error.WriteLine(Crease.Runtime.Hosting.ExitCodes.Line($"the frame times could not be written to {path}: {ex.Message}"));
            return false;
        }
    }
}
