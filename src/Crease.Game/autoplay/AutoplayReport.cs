namespace Crease.Game.autoplay;

/// <summary>What an autoplay run produced: the scorecard, the result and what it cost in time.</summary>
public sealed record AutoplayReport : IRunReport
{
    public required string Team { get; init; }
    public required string Opponent { get; init; }
    public required IReadOnlyList<InningsLine> Innings { get; init; }
    /// <summary>The winner the result page named; empty when the match did not finish.</summary>
    public required string Winner { get; init; }
    public required int CoinsBefore { get; init; }
    public required int CoinsAfter { get; init; }
    public required double GameSeconds { get; init; }
    public required double WallSeconds { get; init; }
    /// <summary>True when the run went from the VS page through the result back to the menu.</summary>
    public required bool Completed { get; init; }
    public required int Seed { get; init; }
    /// <summary>The side that won the toss, the player's call and what the winner chose ("bat" or "bowl"); empty without a toss.</summary>
    public string TossWonBy { get; init; } = "";
    public string TossCall { get; init; } = "";
    public string ChoseTo { get; init; } = "";
    /// <summary>Interstitials and app-open cards shown during the run.</summary>
    public required int AdsShown { get; init; }
    /// <summary>Reward videos watched to their end.</summary>
    public required int VideosWatched { get; init; }
    /// <summary>Replays the match ran by itself (after wickets and sixes).</summary>
    public required int ReplaysShown { get; init; }
    public int Errors => ErrorLines.Count;
    public IReadOnlyList<string> ErrorLines { get; init; } = [];
}
