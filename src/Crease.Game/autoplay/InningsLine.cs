using Crease.Game.state.scorecard;

namespace Crease.Game.autoplay;

/// <summary>
/// One innings of the scorecard: the total, wickets and legal balls as the match state counts
/// them, the lines, extras and fall of wickets from the full scorecard, and the warnings of lost
/// deliveries and the error lines logged while it was played.
/// </summary>
public sealed record InningsLine(string BattingTeam, int Total, int Wickets, int LegalBalls,
    IReadOnlyList<BatsmanFigures> Batsmen, IReadOnlyList<BowlerFigures> Bowlers,
    Extras Extras, IReadOnlyList<FallOfWicket> FallOfWickets, int Fallbacks = 0, int Errors = 0)
{
    /// <summary>The innings' deliveries by outcome, as the autoplay run counted them.</summary>
    public DeliveryCounts Deliveries { get; init; } = DeliveryCounts.None;
    /// <summary>Every scoring shot, from the full scorecard.</summary>
    public IReadOnlyList<ShotLine> WagonWheel { get; init; } = Array.Empty<ShotLine>();
    /// <summary>Every delivery, legal and no-ball, where it pitched.</summary>
    public IReadOnlyList<PitchMark> PitchMap { get; init; } = Array.Empty<PitchMark>();
}
