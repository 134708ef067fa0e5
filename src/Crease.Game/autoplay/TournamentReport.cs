namespace Crease.Game.autoplay;

/// <summary>What an autoplayed tournament produced: every match of the player's path, the rounds, the cup and its reward.</summary>
public sealed record TournamentReport : IRunReport
{
    public required string Team { get; init; }
    /// <summary>The player's matches in order, each as a quick match's report.</summary>
    public required IReadOnlyList<AutoplayReport> Matches { get; init; }
    public required IReadOnlyList<RoundLine> Rounds { get; init; }
    /// <summary>The final's winner; empty when the final was not played.</summary>
    public required string Champion { get; init; }
    /// <summary>The coins the cup paid.</summary>
    public required int Reward { get; init; }
    /// <summary>The balance before the entry fee.</summary>
    public required int CoinsBefore { get; init; }
    public required int CoinsAfter { get; init; }
    public required double GameSeconds { get; init; }
    public required double WallSeconds { get; init; }
    /// <summary>True when the run went through the final and the cup's claim back to the menu.</summary>
    public required bool Completed { get; init; }
    public required int Seed { get; init; }
    public int Errors => ErrorLines.Count;
    public IReadOnlyList<string> ErrorLines { get; init; } = [];
}
