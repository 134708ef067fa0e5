namespace Crease.Game.state.scorecard;

/// <summary>The score when a wicket fell: "2-31 (Carrow, 3.4 ov)".</summary>
public sealed record FallOfWicket(int Wicket, int Score, string Batsman, int LegalBalls);
