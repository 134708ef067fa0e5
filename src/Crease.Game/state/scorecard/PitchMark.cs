namespace Crease.Game.state.scorecard;

/// <summary>One delivery of the pitch map: its bowler, where it pitched (see <see cref="DeliveryRecord.PitchX"/>) and what came of it.</summary>
public sealed record PitchMark(string Bowler, float X, float Z, PitchOutcome Outcome);
