namespace Crease.Game.state.scorecard;

/// <summary>A bowler's line over the innings: legal balls, runs conceded, wickets and no-balls.</summary>
public sealed record BowlerFigures(string Name, int Balls, int Runs, int Wickets, int NoBalls);
