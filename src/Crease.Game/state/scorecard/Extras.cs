namespace Crease.Game.state.scorecard;

/// <summary>An innings' extras. A no-ball is bowled again but adds no run of its own, so its runs are none; the count still shows.</summary>
public sealed record Extras(int NoBalls, int Runs);
