using System.Text.Json;
using Crease.Game.autoplay;
using Crease.Game.frontend;
using Crease.Game.match;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;

namespace Crease.Game.state.history;

/// <summary>
/// The match or tournament left unfinished: kept in the history at every completed delivery and
/// every page between (one transaction each, so a kill leaves the last one whole), offered on the
/// main menu at the next start, and dropped when it ends or the player starts another.
/// </summary>
public static class ResumePoint
{
    public const string InPlay = "Game", BetweenPages = "GameStart", Cup = "TournamentWin";

    /// <summary>Where the match is kept; none while the computer plays for the player (a watched match keeps nothing).</summary>
    static HistoryDatabase? Store => WatchMode.IsWatching(GameSession.Current.Engine) ? null : History.Current;

    public static void Save(string scene, string action = "", (IReadOnlyList<string> advancing, IReadOnlyList<string> marked)? round = null)
    {
        if (Store is not { } db) return;
        var snapshot = SnapshotState.Capture(scene, action, round);
        UnfinishedMatches.Save(db, Summarise(snapshot), JsonSerializer.Serialize(snapshot, SnapshotJson.Default.MatchSnapshot));
    }

    /// <summary>The unfinished match, as the main menu names it; none when there is none.</summary>
    public static UnfinishedSummary? Unfinished => Store is { } db ? UnfinishedMatches.Summary(db) : null;

    public static void Drop()
    {
        if (Store is { } db && UnfinishedMatches.Summary(db) != null) UnfinishedMatches.Drop(db);
    }

    /// <summary>
    /// Puts the unfinished match back as it was kept and names the scene to load; none (and the
    /// match dropped, with a log line) when what was kept cannot be played.
    /// </summary>
    public static string? Continue()
    {
        if (Store is not { } db || UnfinishedMatches.State(db) is not { } text) return null;
        MatchSnapshot? snapshot = null;
        try { snapshot = JsonSerializer.Deserialize(text, SnapshotJson.Default.MatchSnapshot); }
        catch (JsonException ex) { Log.Warning($"The unfinished match could not be read ({ex.Message}); it is dropped"); }
        if (snapshot == null || snapshot.Version != MatchSnapshot.CurrentVersion || snapshot.Scene is not (InPlay or BetweenPages or Cup) || !SnapshotState.Restore(snapshot))
        {
            if (snapshot != null) Log.Warning("The unfinished match cannot be played by this version or with this roster; it is dropped");
            UnfinishedMatches.Drop(db);
            return null;
        }
        Log.Info($"Continuing the unfinished {(snapshot.Tournament ? "tournament" : "match")} in {snapshot.Scene} ({snapshot.Action})");
        return snapshot.Scene;
    }

    /// <summary>What the main menu says of it: the score and overs, or where the tournament stands.</summary>
    static UnfinishedSummary Summarise(MatchSnapshot s)
    {
        string you = GameData.GetYourCurrentTeam(), opp = GameData.GetOppCurrentTeam();
        string batting = GameData.GetCurrentInningCountry();
        string state = s.Scene switch
        {
            Cup => "the final is over: the cup awaits",
            _ when s.Action == "GameComplete" => "the match is over: the reward awaits",
            _ when s.Action == "TournamentStart" && s.RoundAdvancing.Count > 0 => TournamentRounds.RoundName(s.Field.Count) + " played: the next round awaits",
            _ when s.Action == "TournamentStart" => TournamentRounds.RoundName(s.Field.Count) + ": the fixture list",
            _ when s.Inning == 1 && GameData.GetTotalBall(1) == 0 && s.Action is "VS" or "BowlerTeam" or "TournamentStart" or "" =>
                $"{GameData.GetCurrentOvers()} overs, not yet begun",
            _ => $"{batting} {GameData.GetTotalScore()}/{GameData.GetTotalWicket()} ({ScoreboardText.Overs(GameData.GetTotalBall())} ov)"
                 + (s.Inning == 2 ? $", target {GameData.GetTotalScore(1) + 1}" : ""),
        };
        return new UnfinishedSummary(s.Tournament, you, opp, state, MatchArchive.Stamp(DateTime.UtcNow));
    }
}
