using Crease.Runtime.Hosting;
using Crease.Runtime.Storage;

namespace Crease.Game.state;

/// <summary>
/// The match in progress, the player's choices and lasting progress, kept in the preference
/// store. Nothing is cached here: the store's in-memory map makes the many reads cheap, and a
/// cache would go stale across scene loads. Operations named Set… on counters add to the value.
/// </summary>
public static class GameData
{
    /// <summary>Innings of the match in progress (1 or 2); decides which side bats.</summary>
    static readonly SessionValue<int> currentInningSlot = new(1);
    public static int currentInning { get => currentInningSlot.Value; set => currentInningSlot.Value = value; }

    /// <summary>True once a match has been completed and until the player rates the game.</summary>
    static readonly SessionValue<bool> canRateSlot = new(false);
    public static bool canRate { get => canRateSlot.Value; set => canRateSlot.Value = value; }

    // The design's stored state: the preferences of the session playing.
    static PreferenceStore Prefs => GameSession.Current.Engine.Prefs;

    static int GetInt(string key, int defaultValue) => Prefs.GetInt(key, defaultValue);
    static void SetInt(string key, int value) => Prefs.SetInt(key, value);
    static string GetString(string key) => Prefs.GetString(key, "");
    static void SetString(string key, string value) => Prefs.SetString(key, value);

    /// <summary>Reads the key through its default, adds and writes the sum back.</summary>
    static void Add(string key, int defaultValue, int val) => SetInt(key, GetInt(key, defaultValue) + val);

    // ---- key forms ----

    static string Innings(string word) => Innings(word, currentInning);
    // The HUD reads these keys every frame: each is joined once, not once a read.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(string word, int inning), string> inningsKeys = new();
    static string Innings(string word, int inning) => inningsKeys.GetOrAdd((word, inning), static k => k.word + k.inning);
    static string PlayerKey(string playerName, string fromCountry) => playerName + "Of" + fromCountry;
    static string BallsKey(string playerName, string fromCountry) => "CurrentBallsOf" + PlayerKey(playerName, fromCountry);
    static string NoBallsKey(string playerName, string fromCountry) => "CurrentNoBallsOf" + PlayerKey(playerName, fromCountry);
    static string OversKey(string fromCountry) => "CurrentHoversOf" + fromCountry;
    static string StadiumKey(int stadiumNo) => "IsStadium" + stadiumNo + "Unlock";

    /// <summary>
    /// Every key the match in progress is kept in, for the two sides and their players: what a
    /// match resumed after the game was closed puts back. Lasting progress (coins, unlocks, help
    /// seen, settings) is not among them.
    /// </summary>
    public static IEnumerable<string> MatchKeys(IEnumerable<(string country, IEnumerable<string> players)> sides)
    {
        foreach (var key in new[]
                 {
                     "YouChoose", "TossWinner", "YourCurrentTeam", "OppCurrentTeam", "Match", "CurrentOvers", "CurrentDifficulty",
                     "CurrentStadium", "FirstStricker", "SecondStricker", "CurrentBowler", "IsBowling",
                 })
            yield return key;
        foreach (int inning in new[] { 1, 2 })
            foreach (var word in new[] { "GetCurrentBall", "GetTotalBall", "TotalScore", "TotalWicket", "Scorecard" })
                yield return Innings(word, inning);
        foreach (var (country, players) in sides)
        {
            yield return OversKey(country);
            foreach (var player in players)
            {
                yield return PlayerKey(player, country);
                yield return BallsKey(player, country);
                yield return NoBallsKey(player, country);
            }
        }
    }

    // ---- progress ----

    /// <summary>The balance; a stored negative one (an edited file) reads as none.</summary>
    public static int GetCoins() => Math.Max(0, GetInt("Coins", 0));
    /// <summary>Coins are lasting progress: they reach the disk at once, not after the usual wait.</summary>
    public static void SetCoins(int coins)
    {
        SetInt("Coins", Math.Max(0, coins));
        Prefs.SaveNow();
    }

    /// <summary>Adds to (or, negative, takes from) the balance, saturating: a reward never wraps it.</summary>
    public static void AddCoins(long delta) => SetCoins((int)Math.Clamp(GetCoins() + delta, 0, int.MaxValue));

    public static bool CanShowRating() => GetString("IsRated") != "true";
    public static void SetRatingTo(string val) => SetString("IsRated", val);

    /// <summary>Whether a wicket or a six is replayed by itself (1, the default) or only when asked for (0).</summary>
    public static bool AutoReplaysOn() => GetInt("AutoReplay", 1) != 0;
    public static void SetAutoReplays(bool on) => SetInt("AutoReplay", on ? 1 : 0);

    /// <summary>1 turns the return reminders off.</summary>
    public static int GetStopNotification() => GetInt("Stopnotification", 0);
    public static void SetStopNotification(int val) => SetInt("Stopnotification", val);
    /// <summary>The position of the first reminder in the series.</summary>
    public static int GetNotificationTimerIndex() => GetInt("Notificationtimerindex", 0);

    public static bool IsSwipeHelpShown() => GetInt("SwipeHelp", 0) == 1;
    public static void SetSwipeHelpShownTo(int val) => SetInt("SwipeHelp", val);

    public static bool IsBatsManMoveHelpShown() => GetInt("BatsManMoveHelp", 0) == 1;
    public static void SetBatsManMoveHelpShownTo(int val) => SetInt("BatsManMoveHelp", val);

    public static bool IsBowlerHelpHelpShown() => GetInt("BowlerHelp", 0) == 1;
    public static void SetBowlerHelpShownTo(int val) => SetInt("BowlerHelp", val);

    public static void UnlockStadiumTo(int stadiumNo, string toVal)
    {
        SetString(StadiumKey(stadiumNo), toVal);
        Prefs.SaveNow();
    }

    /// <summary>Pays for a stadium and unlocks it in one write, so neither can reach the disk without the other.</summary>
    public static void BuyStadium(int stadiumNo, int price)
    {
        SetInt("Coins", Math.Max(0, GetCoins() - price));
        UnlockStadiumTo(stadiumNo, "true");
    }

    /// <summary>Stadium 1 is always open, whatever its key holds.</summary>
    public static bool IsStadiumUnlock(int stadiumNo) => stadiumNo == 1 || GetString(StadiumKey(stadiumNo)) == "true";

    // ---- match set-up ----

    /// <summary>The player's side after the toss: "Bat" or "Bowl".</summary>
    public static void YouChoose(string val) => SetString("YouChoose", val);

    /// <summary>The side that won the toss; the history records it.</summary>
    public static void SetTossWinner(string country) => SetString("TossWinner", country);
    public static string GetTossWinner() => GetString("TossWinner");

    /// <summary>The stored toss choice, empty before any toss (the result pages read it).</summary>
    public static string GetYouChoose() => GetString("YouChoose");

    /// <summary>Who won the toss and made the choice: "You" or "Opponent" ("You" before any toss).</summary>
    public static void SetTossChooser(string who) => SetString("TossChooser", who);
    public static bool OpponentChoseAtToss() => GetString("TossChooser") == "Opponent";

    public static void SetMatch(int val) => SetInt("Match", val);
    public static int GetMatch() => GetInt("Match", 1);

    /// <summary>The match lengths the game offers.</summary>
    public static readonly int[] OverChoices = { 2, 5, 10, 20, 50 };

    public static void SetCurrentOvers(int val) => SetInt("CurrentOvers", val);
    public static int GetCurrentOvers() => GetInt("CurrentOvers", 2);

    public static void SetCurrentDifficulty(int val) => SetInt("CurrentDifficulty", val);
    public static int GetCurrentDifficulty() => GetInt("CurrentDifficulty", 1);

    public static string GetCurrentDifficultyAsString() => GetCurrentDifficulty() switch
    {
        2 => "MEDIUM",
        3 => "HARD",
        _ => "EASY",
    };

    public static void SetYourCurrentTeam(string val) => SetString("YourCurrentTeam", val);
    public static string GetYourCurrentTeam() => GetString("YourCurrentTeam");

    public static void SetOppCurrentTeam(string val) => SetString("OppCurrentTeam", val);
    public static string GetOppCurrentTeam() => GetString("OppCurrentTeam");

    public static void SetCurrentStadium(int val) => SetInt("CurrentStadium", val);
    public static int GetCurrentStadium() => GetInt("CurrentStadium", 1);

    public static string GetCurrentStadiumAsString() => StadiumNames.Of(GetCurrentStadium()).ToUpperInvariant();

    /// <summary>An unknown stadium reads as "ROMA" here too, as the name table has it.</summary>
    public static string GetCurrentStadiumPitchType() => GetCurrentStadium() switch
    {
        1 => "GREEN",
        2 => "DUSTY",
        3 => "NIGHT",
        _ => "ROMA",
    };

    // ---- sides ----

    static bool YouBatFirst => GetString("YouChoose") == "Bat";

    /// <summary>The batting side of the current innings.</summary>
    public static string GetCurrentInningCountry()
    {
        bool bat = YouBatFirst;
        if (currentInning == 1) return bat ? GetYourCurrentTeam() : GetOppCurrentTeam();
        return bat ? GetOppCurrentTeam() : GetYourCurrentTeam();
    }

    /// <summary>The fielding side of the current innings.</summary>
    public static string GetOtherInningCountry() =>
        GetCurrentInningCountry() == GetYourCurrentTeam() ? GetOppCurrentTeam() : GetYourCurrentTeam();

    /// <summary>True when the human bowls this innings; derived from the toss, not from "IsBowling".</summary>
    public static bool IsBowling() => currentInning == 1 ? !YouBatFirst : YouBatFirst;

    public static void SetBowling(string val) => SetString("IsBowling", val);

    // ---- innings counters ----

    public static int GetCurrentBall() => GetInt(Innings("GetCurrentBall"), 0);
    public static void SetCurrentBall(int val) => Add(Innings("GetCurrentBall"), 0, val);
    public static void ResetCurrentBall() => SetInt(Innings("GetCurrentBall"), 0);

    public static int GetTotalBall() => GetInt(Innings("GetTotalBall"), 0);
    public static void SetGetTotalBall(int val) => Add(Innings("GetTotalBall"), 0, val);
    public static void ResetGetTotalBall() => SetInt(Innings("GetTotalBall"), 0);

    /// <summary>Legal deliveries of a named innings (the result pages show both).</summary>
    public static int GetTotalBall(int inning) => GetInt(Innings("GetTotalBall", inning), 0);

    public static int GetTotalScore(int inning) => GetInt(Innings("TotalScore", inning), 0);
    public static int GetTotalScore() => GetInt(Innings("TotalScore"), 0);
    public static void SetTotalScore(int val) => Add(Innings("TotalScore"), 0, val);
    public static void ResetTotalScore() => SetInt(Innings("TotalScore"), 0);

    public static int GetTotalWicket() => GetInt(Innings("TotalWicket"), 0);
    /// <summary>Wickets of a named innings (the result pages show both).</summary>
    public static int GetTotalWicket(int inning) => GetInt(Innings("TotalWicket", inning), 0);
    public static void SetTotalWicket(int val) => Add(Innings("TotalWicket"), 0, val);
    public static void ResetTotalWicket() => SetInt(Innings("TotalWicket"), 0);

    // ---- players at the crease ----

    public static void SetFirstStricker(string batsmanName) => SetString("FirstStricker", batsmanName);
    public static string GetFirstStricker() => GetString("FirstStricker");

    public static void SetSecondStricker(string batsmanName) => SetString("SecondStricker", batsmanName);
    public static string GetSecondStricker() => GetString("SecondStricker");

    public static void SetCurrentBowler(string bowlerName) => SetString("CurrentBowler", bowlerName);
    public static string GetCurrentBowler() => GetString("CurrentBowler");

    // ---- per-player counters ----

    /// <summary>The stored full scorecard of an innings (the scorecard's own form), or empty.</summary>
    public static string GetScorecard(int inning) => GetString(Innings("Scorecard", inning));
    public static void SetScorecard(int inning, string card) => SetString(Innings("Scorecard", inning), card);

    public static int GetScoreOf(string playerName, string fromCountry) => GetInt(PlayerKey(playerName, fromCountry), 0);
    public static void SetScoreOf(string playerName, string fromCountry, int val) => Add(PlayerKey(playerName, fromCountry), 0, val);

    /// <summary>Clears the runs; the value argument is ignored.</summary>
    public static void ResetSetScoreOf(string playerName, string fromCountry, int val) => SetInt(PlayerKey(playerName, fromCountry), 0);

    public static int GetBallsOf(string playerName, string fromCountry) => GetInt(BallsKey(playerName, fromCountry), 0);
    public static void SetBallsOf(string playerName, string fromCountry, int val) => Add(BallsKey(playerName, fromCountry), 0, val);

    public static int GetNoBallsOf(string playerName, string fromCountry) => GetInt(NoBallsKey(playerName, fromCountry), 0);
    public static void SetNoBallsOf(string playerName, string fromCountry, int val) => Add(NoBallsKey(playerName, fromCountry), 0, val);

    public static void ResetBallsOf(string playerName, string fromCountry)
    {
        SetInt(BallsKey(playerName, fromCountry), 0);
        SetInt(NoBallsKey(playerName, fromCountry), 0);
    }

    /// <summary>The 1-based over in progress of the side's innings.</summary>
    public static int GetOversOf(string fromCountry) => GetInt(OversKey(fromCountry), 1);
    public static void SetOversOf(string fromCountry, int val) => Add(OversKey(fromCountry), 1, val);
    public static void ResetOversOf(string fromCountry) => SetInt(OversKey(fromCountry), 1);
}
