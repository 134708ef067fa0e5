namespace Crease.Game.autoplay;

/// <summary>One innings of the scorecard.</summary>
public sealed record InningsLine(string BattingTeam, int Total, int Wickets, int LegalBalls,
    IReadOnlyList<BatsmanLine> Batsmen, IReadOnlyList<BowlerLine> Bowlers, DeliveryCounts Deliveries);
