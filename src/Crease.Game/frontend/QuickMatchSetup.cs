using Crease.Game.state;
using Crease.Runtime.Logging;

namespace Crease.Game.frontend;

/// <summary>
/// Readies a quick match from the stored setup (teams, overs, difficulty, stadium, toss) the way
/// the menu's load routine does: fresh match lists and player figures, innings 1, action "VS",
/// and the stadium's entry fee charged. The caller then loads "GameStart".
/// </summary>
public static class QuickMatchSetup
{
    /// <summary>Entry fee of a match by stadium number 1 to 3.</summary>
    public static readonly int[] EntryFee = { 0, 0, 500, 1000 };

    public static int FeeOf(int stadium) => stadium >= 1 && stadium < EntryFee.Length ? EntryFee[stadium] : 0;

    /// <summary>Fills in the two teams when none are stored: the roster's first two countries.</summary>
    public static void EnsureTeams()
    {
        var countries = GameSave.instance?.availableCountries;
        if (countries == null || countries.Count < 2) return;
        if (GameData.GetYourCurrentTeam() == "") GameData.SetYourCurrentTeam(countries[0]);
        if (GameData.GetOppCurrentTeam() == "" || GameData.GetOppCurrentTeam() == GameData.GetYourCurrentTeam())
            GameData.SetOppCurrentTeam(countries.First(c => c != GameData.GetYourCurrentTeam()));
    }

    /// <summary>False, with a log line, when the balance cannot pay the stadium's entry fee.</summary>
    public static bool TryStart()
    {
        EnsureTeams();
        int fee = FeeOf(GameData.GetCurrentStadium());
        if (GameData.GetCoins() < fee)
        {
            Log.Warning($"A match at stadium {GameData.GetCurrentStadium()} costs {fee} coins; the balance is {GameData.GetCoins()}");
            return false;
        }
        ResetPlayers();
        OtherPages.isTournament = false;
        GameData.currentInning = 1;
        OtherPages.action = "VS";
        GameData.AddCoins(-fee);
        return true;
    }

    /// <summary>Clears both sides' runs and bowling counters and the lists of the last match.</summary>
    static void ResetPlayers()
    {
        var save = GameSave.instance;
        if (save == null) return;
        string you = GameData.GetYourCurrentTeam(), opp = GameData.GetOppCurrentTeam();
        foreach (var country in save.cricketData.countryAndPlayer)
        {
            if (country.countryName != you && country.countryName != opp) continue;
            foreach (var player in country.players)
            {
                GameData.ResetSetScoreOf(player.playerName, country.countryName, 0);
                GameData.ResetBallsOf(player.playerName, country.countryName);
            }
        }
        save.ResetBowlerOutData();
        save.ResetBatasManOutData();
    }
}
