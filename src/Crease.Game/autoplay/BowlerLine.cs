using Crease.Game.match;

namespace Crease.Game.autoplay;

/// <summary>A bowler's line of the scorecard: legal balls and wickets over every spell of the innings.</summary>
public sealed record BowlerLine(string Name, int LegalBalls, int Wickets)
{
    /// <summary>Overs as a scorecard writes them: 8 legal balls are "1.2".</summary>
    public string Overs => ScoreboardText.Overs(LegalBalls);
}
