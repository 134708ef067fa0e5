using Crease.Game.state.scorecard;

namespace Crease.Game.autoplay;

/// <summary>
/// One innings of the scorecard: the total, wickets and legal balls as the match state counts
/// them, and the lines, extras and fall of wickets from the full scorecard.
/// </summary>
public sealed record InningsLine(string BattingTeam, int Total, int Wickets, int LegalBalls,
    IReadOnlyList<BatsmanFigures> Batsmen, IReadOnlyList<BowlerFigures> Bowlers,
    Extras Extras, IReadOnlyList<FallOfWicket> FallOfWickets);
