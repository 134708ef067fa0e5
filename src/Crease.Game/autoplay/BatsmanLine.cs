namespace Crease.Game.autoplay;

/// <summary>A batsman's line of the scorecard.</summary>
public sealed record BatsmanLine(string Name, int Runs, bool Out);
