namespace Crease.Game.state.history;

/// <summary>Everything the records pages and --records show, read from the history at once.</summary>
public sealed record CareerRecords
{
    public int Matches { get; init; }
    public int Won { get; init; }
    public int Tournaments { get; init; }
    public int TournamentsWon { get; init; }
    public IReadOnlyList<FormatRecord> ByFormat { get; init; } = Array.Empty<FormatRecord>();
    /// <summary>The player's sides' batsmen, most runs first.</summary>
    public IReadOnlyList<BattingCareer> Batting { get; init; } = Array.Empty<BattingCareer>();
    /// <summary>The player's sides' bowlers, most wickets first.</summary>
    public IReadOnlyList<BowlingCareer> Bowling { get; init; } = Array.Empty<BowlingCareer>();
    public IReadOnlyList<TeamTotal> HighestTotals { get; init; } = Array.Empty<TeamTotal>();
    public IReadOnlyList<WinMargin> BiggestWinsByRuns { get; init; } = Array.Empty<WinMargin>();
    public IReadOnlyList<WinMargin> BiggestWinsByWickets { get; init; } = Array.Empty<WinMargin>();
    public IReadOnlyList<BestInnings> BestScores { get; init; } = Array.Empty<BestInnings>();
    public IReadOnlyList<BestFigures> BestBowling { get; init; } = Array.Empty<BestFigures>();
    /// <summary>The latest results, newest first.</summary>
    public IReadOnlyList<RecentResult> Recent { get; init; } = Array.Empty<RecentResult>();
}
