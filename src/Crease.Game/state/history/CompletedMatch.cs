using Crease.Game.frontend;
using Crease.Game.state.scorecard;

namespace Crease.Game.state.history;

/// <summary>A finished match as the history keeps it.</summary>
public sealed record CompletedMatch
{
    public string Token { get; init; } = "";
    public DateTime PlayedAt { get; init; }
    /// <summary>Empty for a quick match.</summary>
    public string Tournament { get; init; } = "";
    public string Round { get; init; } = "";
    public string Team { get; init; } = "";
    public string Opponent { get; init; } = "";
    public int Overs { get; init; }
    public int Difficulty { get; init; }
    public int Stadium { get; init; }
    public string TossWonBy { get; init; } = "";
    public string BattedFirst { get; init; } = "";
    public bool Won { get; init; }
    public string Winner { get; init; } = "";
    public string Margin { get; init; } = "";
    /// <summary>Runs the side batting first won by; 0 otherwise.</summary>
    public int MarginRuns { get; init; }
    /// <summary>Wickets the chasing side won with; 0 otherwise.</summary>
    public int MarginWickets { get; init; }
    public IReadOnlyList<InningsCard> Innings { get; init; } = Array.Empty<InningsCard>();

    /// <summary>The match just finished, as the store holds it on the result page.</summary>
    public static CompletedMatch FromStore(string round)
    {
        var first = Scorecard.Of(1);
        var second = Scorecard.Of(2);
        var outcome = MatchOutcome.FromStore();
        string you = GameData.GetYourCurrentTeam(), opp = GameData.GetOppCurrentTeam();
        bool youFirst = GameData.GetYouChoose() == "Bat";
        string firstTeam = youFirst ? you : opp, secondTeam = youFirst ? opp : you;
        int s1 = GameData.GetTotalScore(1), s2 = GameData.GetTotalScore(2);
        return new CompletedMatch
        {
            Token = MatchIdentity.Match is { Length: > 0 } token ? token : MatchIdentity.NewToken(),
            PlayedAt = DateTime.UtcNow,
            Tournament = MatchIdentity.Tournament,
            Round = round,
            Team = you,
            Opponent = opp,
            Overs = GameData.GetCurrentOvers(),
            Difficulty = GameData.GetCurrentDifficulty(),
            Stadium = GameData.GetCurrentStadium(),
            TossWonBy = TossWinner(you, opp),
            BattedFirst = firstTeam,
            Won = outcome.YouWin,
            Winner = outcome.Winner,
            Margin = ResultSummary.Margin(s1, s2, GameData.GetTotalWicket(2), firstTeam, secondTeam, outcome.YouWin),
            MarginRuns = s1 > s2 ? s1 - s2 : 0,
            MarginWickets = s2 > s1 ? ResultSummary.WicketsLeft(GameData.GetTotalWicket(2)) : 0,
            Innings = new[] { first, second },
        };
    }

    /// <summary>A tournament's one toss holds for all its matches: a toss the player lost reads as each opponent's.</summary>
    static string TossWinner(string you, string opp) => GameData.GetTossWinner() switch
    {
        "" => "",
        var winner when winner == you => you,
        _ => opp,
    };
}
