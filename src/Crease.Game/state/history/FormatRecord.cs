namespace Crease.Game.state.history;

/// <summary>Matches played and won at one difficulty, kind (quick or tournament) and length.</summary>
public sealed record FormatRecord(int Difficulty, bool Tournament, int Overs, int Matches, int Won);
