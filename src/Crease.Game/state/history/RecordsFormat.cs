using System.Globalization;
using Crease.Game.match;

namespace Crease.Game.state.history;

/// <summary>How the records write their figures, on the pages and in --records alike.</summary>
public static class RecordsFormat
{
    public static string Difficulty(int difficulty) => difficulty switch
    {
        2 => "MEDIUM",
        3 => "HARD",
        _ => "EASY",
    };

    /// <summary>"45", or "45*" not out.</summary>
    public static string Score(int runs, bool notOut) => notOut ? runs + "*" : runs.ToString(CultureInfo.InvariantCulture);

    /// <summary>"3/12".</summary>
    public static string Figures(int wickets, int runs) => $"{wickets}/{runs}";

    /// <summary>"12.50", or "-" with nothing to divide by.</summary>
    public static string Rate(double? value) => value is double v ? v.ToString("0.00", CultureInfo.InvariantCulture) : "-";

    /// <summary>"156/4 (20.0 ov)".</summary>
    public static string Total(int runs, int wickets, int legalBalls) => $"{runs}/{wickets} ({ScoreboardText.Overs(legalBalls)} ov)";

    /// <summary>"4 Jan 2027" in the player's time.</summary>
    public static string Date(string stamp) =>
        DateTime.TryParse(stamp, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var at)
            ? at.ToLocalTime().ToString("d MMM yyyy", CultureInfo.InvariantCulture)
            : stamp;
}
