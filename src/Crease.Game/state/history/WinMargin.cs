namespace Crease.Game.state.history;

/// <summary>A win of the player's side, by runs or by wickets.</summary>
public sealed record WinMargin(long MatchId, string Team, string Opponent, int Runs, int Wickets, string Margin, string PlayedAt);
