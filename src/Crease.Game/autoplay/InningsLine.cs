namespace Crease.Game.autoplay;

/// <summary>One innings of the scorecard, with the warnings of lost deliveries logged while it was played.</summary>
public sealed record InningsLine(string BattingTeam, int Total, int Wickets, int LegalBalls,
    IReadOnlyList<BatsmanLine> Batsmen, IReadOnlyList<BowlerLine> Bowlers, DeliveryCounts Deliveries, int Fallbacks = 0);
