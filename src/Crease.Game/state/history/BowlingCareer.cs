namespace Crease.Game.state.history;

/// <summary>A bowler's figures over the recorded matches; the best is the innings of most wickets, then fewest runs.</summary>
public sealed record BowlingCareer(string Country, string Player, int Matches, int Balls, int Runs, int Wickets, int BestWickets, int BestRuns)
{
    /// <summary>Runs an over; none before he bowls a legal ball.</summary>
    public double? Economy => Balls > 0 ? Runs * 6.0 / Balls : null;
}
