using Crease.Game.state;
using Crease.Runtime.Logging;

namespace Crease.Game.match;

/// <summary>
/// A match to play when the "Game" scene is opened directly (for development): the stored match
/// in progress when it names both sides, both batsmen and a bowler, else a fresh default one.
/// </summary>
public static class GameSetup
{
    public const int DefaultOvers = 2;

    /// <summary>Keeps a complete stored match; otherwise starts the default one with the player bowling first.</summary>
    public static void EnsureMatchInProgress()
    {
        GameSave.EnsureCreated();
        if (HasMatchInProgress()) return;
        Log.Info("No match in progress: starting the default match");
        ApplyDefaults(tossBat: GameData.GetYouChoose() == "Bat");
    }

    public static bool HasMatchInProgress() =>
        GameData.GetYourCurrentTeam() != "" && GameData.GetOppCurrentTeam() != "" &&
        GameData.GetFirstStricker() != "" && GameData.GetSecondStricker() != "" && GameData.GetCurrentBowler() != "";

    /// <summary>
    /// A new quick match between the first two countries of the roster, over two overs a side,
    /// the player batting first when <paramref name="tossBat"/>: openers and a bowler chosen, every
    /// counter of the first innings at zero.
    /// </summary>
    public static void ApplyDefaults(bool tossBat)
    {
        var save = GameSave.EnsureCreated();
        var countries = save.availableCountries;
        if (countries.Count < 2)
        {
            Log.Error("The roster needs two countries for a match");
            return;
        }
        GameData.SetYourCurrentTeam(countries[0]);
        GameData.SetOppCurrentTeam(countries[1]);
        GameData.SetCurrentOvers(DefaultOvers);
        GameData.YouChoose(tossBat ? "Bat" : "Bowl");
        GameData.currentInning = 1;
        StartInnings(save);
    }

    /// <summary>Every counter of the current innings at zero, openers in, a bowler chosen.</summary>
    static void StartInnings(GameSave save)
    {
        string batting = GameData.GetCurrentInningCountry();
        string fielding = GameData.GetOtherInningCountry();
        GameData.ResetCurrentBall();
        GameData.ResetGetTotalBall();
        GameData.ResetTotalScore();
        GameData.ResetTotalWicket();
        GameData.ResetOversOf(batting);
        save.ResetBatasManOutData();
        save.ResetBowlerOutData();
        save.ResetScoreData();

        var batsmen = save.GetPlayerDetailOfCountry(batting);
        foreach (var p in batsmen) GameData.ResetSetScoreOf(p.playerName, batting, 0);
        var openers = batsmen.OrderBy(p => BattingOrder(p.playerType)).Take(2).ToList();
        GameData.SetFirstStricker(openers.ElementAtOrDefault(0)?.playerName ?? "");
        GameData.SetSecondStricker(openers.ElementAtOrDefault(1)?.playerName ?? "");

        var bowlers = save.GetPlayerDetailOfCountry(fielding);
        var bowler = bowlers.FirstOrDefault(p => p.playerType == playerType.bowler) ?? bowlers.FirstOrDefault();
        GameData.SetCurrentBowler(bowler?.playerName ?? "");
        GameData.ResetBallsOf(GameData.GetCurrentBowler(), fielding);
    }

    /// <summary>Batsmen open, then all-rounders, keepers, bowlers last.</summary>
    static int BattingOrder(playerType type) => type switch
    {
        playerType.batsman => 0,
        playerType.both => 1,
        playerType.keeper => 2,
        _ => 3,
    };
}
