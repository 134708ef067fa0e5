using Crease.Game.state;
using Crease.Runtime.Logging;

namespace Crease.Game.autoplay;

/// <summary>
/// Counts, by innings, the warnings that mean the match lost track of a delivery (a last resort
/// that fired, a move the delivery refused, a clip event that reached no controller) and the
/// error lines (an exception in the game's code is logged as one).
/// </summary>
public sealed class IntegrityWarnings : ILogSink
{
    readonly int[] byInnings = new int[3];
    readonly int[] errorsByInnings = new int[3];

    public static bool Is(in LogEntry e) => e.Level == LogLevel.Warning &&
        (e.Message.StartsWith("Fallback:", StringComparison.Ordinal) || e.Message.StartsWith("Refused ", StringComparison.Ordinal) ||
         e.Message.Contains("has no receiver", StringComparison.Ordinal));

    public void Write(in LogEntry entry)
    {
        bool error = entry.Level == LogLevel.Error;
        if (!error && !Is(entry)) return;
        int innings = Math.Clamp(GameData.currentInning, 1, 2);
        lock (byInnings) (error ? errorsByInnings : byInnings)[innings]++;
    }

    public int Of(int innings)
    {
        lock (byInnings) return byInnings[innings];
    }

    public int ErrorsOf(int innings)
    {
        lock (byInnings) return errorsByInnings[innings];
    }
}
