namespace Crease.Game.state.history;

/// <summary>
/// The match or tournament in progress as it stood at its last completed delivery or page:
/// the match state's keys, the roster holder's match lists, the hand-over between scenes and the
/// scene to open again. Stored as JSON in the history.
/// </summary>
public sealed class MatchSnapshot
{
    public const int CurrentVersion = 1;

    public int Version { get; set; } = CurrentVersion;
    /// <summary>"Game", "GameStart" or "TournamentWin".</summary>
    public string Scene { get; set; } = "";
    /// <summary>The page "GameStart" opens on.</summary>
    public string Action { get; set; } = "";
    public bool Tournament { get; set; }
    public int Inning { get; set; } = 1;
    public Dictionary<string, int> Ints { get; set; } = new();
    public Dictionary<string, string> Strings { get; set; } = new();
    /// <summary>Match keys that had no value: they are cleared again.</summary>
    public List<string> Absent { get; set; } = new();
    /// <summary>Dismissed batsmen and bowlers who have had their over, as [name, country].</summary>
    public List<string[]> Out { get; set; } = new();
    public List<string[]> Bowled { get; set; } = new();
    /// <summary>Completed innings as [country, runs].</summary>
    public List<string[]> TeamScores { get; set; } = new();
    /// <summary>The over's ball marks on the score bug.</summary>
    public List<string?> Marks { get; set; } = new();
    /// <summary>The tournament's field for the round being played.</summary>
    public List<string> Field { get; set; } = new();
    /// <summary>A finished round's sides going through, before the next round is drawn; empty otherwise.</summary>
    public List<string> RoundAdvancing { get; set; } = new();
    /// <summary>The winner of each of that round's matches, as its fixture list marks them.</summary>
    public List<string> RoundWinners { get; set; } = new();
}
