namespace Crease.Game.state.history;

/// <summary>The file opens but is not a sound history: it is moved aside.</summary>
public sealed class DamagedHistoryException(string message) : HistoryFileException(message);
