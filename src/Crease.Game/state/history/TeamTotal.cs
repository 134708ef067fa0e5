namespace Crease.Game.state.history;

/// <summary>An innings total of the player's side.</summary>
public sealed record TeamTotal(long MatchId, string Team, string Opponent, int Runs, int Wickets, int LegalBalls, string PlayedAt);
