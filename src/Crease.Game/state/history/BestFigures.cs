namespace Crease.Game.state.history;

/// <summary>One bowler's innings among the best: most wickets, then fewest runs.</summary>
public sealed record BestFigures(long MatchId, string Country, string Player, int Wickets, int Runs, int Balls, string Opponent, string PlayedAt);
