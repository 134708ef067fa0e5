namespace Crease.Game.state.history;

/// <summary>A recorded match as the list of results shows it.</summary>
public sealed record RecentResult(long MatchId, string PlayedAt, string Team, string Opponent, int Overs, int Difficulty, string Round,
    bool Tournament, bool Won, string Margin, string FirstInnings, string SecondInnings);
