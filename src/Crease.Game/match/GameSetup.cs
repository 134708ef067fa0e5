using Crease.Game.state;
using Crease.Game.state.scorecard;
using Crease.Runtime.Logging;

namespace Crease.Game.match;

/// <summary>
/// A match to play when the "Game" scene is opened directly (for development): the stored match
/// in progress, with any missing batsman or bowler filled in from the roster, or a fresh default
/// match when no sides have been chosen.
/// </summary>
public static class GameSetup
{
    public const int DefaultOvers = 2;

    /// <summary>Keeps the stored match and its counters; starts the default one when no sides are chosen.</summary>
    public static void EnsureMatchInProgress()
    {
        var save = GameSave.EnsureCreated();
        if (GameData.GetYourCurrentTeam() == "" || GameData.GetOppCurrentTeam() == "")
        {
            Log.Info("No match in progress: starting the default match");
            ApplyDefaults(tossBat: GameData.GetYouChoose() == "Bat");
            return;
        }
        FillMissingPlayers(save);
    }

    /// <summary>A batsman or the bowler the stored match lacks is taken from the roster; nothing else changes.</summary>
    static void FillMissingPlayers(GameSave save)
    {
        string batting = GameData.GetCurrentInningCountry();
        string fielding = GameData.GetOtherInningCountry();
        var batsmen = save.GetPlayerDetailOfCountry(batting).OrderBy(p => BattingOrder(p.playerType))
            .Where(p => !save.IsOut(batting, p.playerName)).Select(p => p.playerName).ToList();
        if (GameData.GetFirstStricker() == "")
        {
            GameData.SetFirstStricker(batsmen.FirstOrDefault(n => n != GameData.GetSecondStricker()) ?? "");
            Log.Warning($"No striker stored: {GameData.GetFirstStricker()} comes in");
        }
        if (GameData.GetSecondStricker() == "")
        {
            GameData.SetSecondStricker(batsmen.FirstOrDefault(n => n != GameData.GetFirstStricker()) ?? "");
            Log.Warning($"No non-striker stored: {GameData.GetSecondStricker()} comes in");
        }
        if (GameData.GetCurrentBowler() == "")
        {
            var bowlers = save.GetPlayerDetailOfCountry(fielding);
            var last = save.bowledPlayer.LastOrDefault(b => b.country == fielding)?.playerName;
            var bowler = bowlers.FirstOrDefault(p => p.playerType is playerType.bowler or playerType.both && p.playerName != last)
                ?? bowlers.FirstOrDefault();
            GameData.SetCurrentBowler(bowler?.playerName ?? "");
            GameData.ResetBallsOf(GameData.GetCurrentBowler(), fielding);
            Log.Warning($"No bowler stored: {GameData.GetCurrentBowler()} bowls");
        }
    }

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
        GameData.SetTossChooser("You");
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
        Scorecard.StartInnings(GameData.currentInning, batting, fielding);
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
