using Crease.Runtime.Hosting;

namespace Crease.Game.state.history;

/// <summary>
/// Which match and which tournament the one in progress is, kept with the match state: the
/// history records a match once however often its result page is shown (a resumed match comes
/// back to it), and files every match of a tournament under the same tournament.
/// </summary>
public static class MatchIdentity
{
    const string MatchKey = "HistoryMatch", TournamentKey = "HistoryTournament";

    public static string Match => GameSession.Current.Engine.Prefs.GetString(MatchKey, "");
    /// <summary>Empty outside a tournament.</summary>
    public static string Tournament => GameSession.Current.Engine.Prefs.GetString(TournamentKey, "");

    public static IEnumerable<string> Keys => new[] { MatchKey, TournamentKey };

    /// <summary>A match begins: from the menu (a quick match, or a tournament's first) or the next of a tournament.</summary>
    public static void StartMatch() => GameSession.Current.Engine.Prefs.SetString(MatchKey, NewToken());

    public static void StartTournament() => GameSession.Current.Engine.Prefs.SetString(TournamentKey, NewToken());

    public static void EndTournament() => GameSession.Current.Engine.Prefs.SetString(TournamentKey, "");

    public static string NewToken() => Guid.NewGuid().ToString("N");
}
