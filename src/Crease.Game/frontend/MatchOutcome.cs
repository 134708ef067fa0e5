using Crease.Game.state;
using Crease.Runtime.Logging;

namespace Crease.Game.frontend;

/// <summary>
/// The result of the match in the store, read the way the result pages read it: level scores
/// are the player's win, and the score shown is the winner's.
/// </summary>
public sealed record MatchOutcome(bool YouWin, string Winner, int WinnerScore, int PlayerScore)
{
    public static MatchOutcome FromStore()
    {
        int s1 = GameData.GetTotalScore(1), s2 = GameData.GetTotalScore(2);
        bool battedFirst = GameData.GetYouChoose() == "Bat";
        bool youWin = OtherPages.PlayerWins(s1, s2, battedFirst);
        if (s1 != s2) Log.Info(youWin ? "You is the winner" : "You is the Losser");
        int yours = battedFirst ? s1 : s2, theirs = battedFirst ? s2 : s1;
        string winner = youWin ? GameData.GetYourCurrentTeam() : GameData.GetOppCurrentTeam();
        return new MatchOutcome(youWin, winner, youWin ? yours : theirs, yours);
    }

    /// <summary>Coins for a win: the stadium's base reward and so many a run of the player's innings.</summary>
    public static int Reward(int[] baseByStadium, int stadium, int playerScore, int coinsPerRun)
    {
        int at = stadium >= 1 && stadium < baseByStadium.Length ? stadium : 1;
        return baseByStadium[at] + coinsPerRun * playerScore;
    }
}
