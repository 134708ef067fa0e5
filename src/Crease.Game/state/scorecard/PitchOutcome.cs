namespace Crease.Game.state.scorecard;

/// <summary>What came of a delivery, as the pitch map marks it; a no-ball is one whatever else happened.</summary>
public enum PitchOutcome
{
    Dot,
    Runs,
    Boundary,
    Wicket,
    NoBall,
}
