using Crease.Game.autoplay;
using Crease.Runtime.Hosting;

namespace Crease.Game.state.history;

/// <summary>The history this run records into; none when nothing is recorded (autoplay without a data folder, tests).</summary>
public static class History
{
    static readonly SessionValue<HistoryDatabase?> currentSlot = new(default(HistoryDatabase?));
    static HistoryDatabase? current { get => currentSlot.Value; set => currentSlot.Value = value; }

    public static HistoryDatabase? Current => current;

    /// <summary>The history the match in play is kept in: none while the computer plays for the player (a watched match keeps nothing).</summary>
    static HistoryDatabase? Recording => WatchMode.IsWatching(GameSession.Current.Engine) ? null : current;

    /// <summary>The match on the result page is kept; a second showing of the same match adds nothing.</summary>
    public static void RecordFinishedMatch(string round)
    {
        if (Recording is { } db) MatchArchive.Record(db, CompletedMatch.FromStore(round));
    }

    /// <summary>The tournament is over: its champion is kept, and the next match is no longer part of it.</summary>
    public static void RecordChampion(string champion)
    {
        if (Recording is { } db) MatchArchive.FinishTournament(db, MatchIdentity.Tournament, champion);
        MatchIdentity.EndTournament();
    }

    /// <summary>Records into <paramref name="database"/> from now on; the one used before is closed.</summary>
    public static void Use(HistoryDatabase? database)
    {
        if (ReferenceEquals(current, database)) return;
        current?.Dispose();
        current = database;
    }
}
