using System.Diagnostics;
using System.Globalization;
using Crease.Runtime.Logging;

namespace Crease.Desktop;

/// <summary>Each frame's wall time, written for the frame benchmark: the renderer's name, then one time a line.</summary>
sealed class FrameTimeLog
{
    readonly List<double> milliseconds = new();
    long last;

    public void Begin() => last = Stopwatch.GetTimestamp();

    public void FrameEnded()
    {
        long now = Stopwatch.GetTimestamp();
        milliseconds.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
        last = now;
    }

    public bool TryWrite(string path, string renderer)
    {
        try
        {
            var lines = new List<string>(milliseconds.Count + 1) { "renderer " + renderer };
            lines.AddRange(milliseconds.Select(ms => ms.ToString("0.000", CultureInfo.InvariantCulture)));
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
