namespace Crease.Game.state.history;

/// <summary>One batsman's innings among the best.</summary>
public sealed record BestInnings(long MatchId, string Country, string Player, int Runs, int Balls, bool NotOut, string Opponent, string PlayedAt);
