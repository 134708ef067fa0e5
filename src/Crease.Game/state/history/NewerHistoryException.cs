namespace Crease.Game.state.history;

/// <summary>The file was written by a newer build: it is left as it is.</summary>
public sealed class NewerHistoryException(int found) : HistoryFileException($"schema {found} is newer than this build's")
{
    public int Found { get; } = found;
}
