namespace Crease.Game.state.history;

/// <summary>What the main menu and --records say of the match or tournament left unfinished.</summary>
public sealed record UnfinishedSummary(bool Tournament, string Team, string Opponent, string Score, string SavedAt);
