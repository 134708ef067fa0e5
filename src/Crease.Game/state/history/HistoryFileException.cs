namespace Crease.Game.state.history;

/// <summary>The history file cannot be used; the message says why.</summary>
public class HistoryFileException(string message) : Exception(message);
