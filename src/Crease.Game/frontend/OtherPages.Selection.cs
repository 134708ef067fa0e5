/*
 * Takes a match through its breaks: a new over, a fallen wicket and the start of an innings. An
 * innings start runs as a chain: SetInning clears the counters and shows the fielding side, the
 * batsman page follows after a delay, then the batting side appears, and the bowler page comes
 * last. OnSelectBowler then loads the game. A new over enters at the bowler page, and a wicket
 * needs only the batsman page. The pages pass their picks on through GameData, where an empty name
 * means nobody is chosen yet.
 */
using Crease.Game.audio;
using Crease.Game.state;
using Crease.Game.state.scorecard;
using Crease.Runtime.Logging;

namespace Crease.Game.frontend;

// Choosing the bowler and the batsmen, the innings change and the start of an innings.
public sealed partial class OtherPages
{
    void NewBowler()
    {
        Invoke(nameof(ShowIntAd), InterstitialDelay);
        GameData.ResetCurrentBall();
        GameSave.instance?.ResetScoreData();
        OpenBowlerPage();
        // The batsmen change ends at the end of an over.
        string first = GameData.GetFirstStricker();
        // The old first name was saved above because this line overwrites it: A and B become B and
        // A.
        GameData.SetFirstStricker(GameData.GetSecondStricker());
        GameData.SetSecondStricker(first);
    }

    void NewBatsman()
    {
        Invoke(nameof(ShowIntAd), InterstitialDelay);
        // Only the first place is emptied, so the batsman in the second stays in and
        // OnSelectBatsman refuses until a replacement is named.
        GameData.SetFirstStricker("");
        Invoke(nameof(ShowIntAd), InterstitialDelay);
        OpenBatsmanPage("SELECT A BATSMAN");
    }

    void InningsChange()
    {
        Invoke(nameof(ShowIntAd), InterstitialDelay);
        MusicController.Live?.ChangeOfInning();
        // Must come before SetInning, which resets the total, and before currentInning moves on,
        // so that the score is stored with the side that made it.
        GameSave.instance?.teamScores.Add(new TeamScore { score = GameData.GetTotalScore(), country = GameData.GetCurrentInningCountry() });
        GameData.currentInning = 2;
        action = PageActions.BowlerTeam;
        inningsBreak?.Show();
        SetInning();
    }

    /// <summary>Starts an innings: clears its counters and sends the fielding side out.</summary>
    public void SetInning()
    {
        string batting = GameData.GetCurrentInningCountry(), fielding = GameData.GetOtherInningCountry();
        GameData.ResetCurrentBall();
        GameData.ResetBallsOf(GameData.GetCurrentBowler(), fielding);
        // The last bowler of the first innings belongs to the side now batting: without this the
        // bowler sheet's OK would let him open the second innings against his own team.
        GameData.SetCurrentBowler("");
        GameData.ResetTotalScore();
        GameData.ResetTotalWicket();
        GameData.ResetOversOf(batting);
        GameData.ResetGetTotalBall();
        Scorecard.StartInnings(GameData.currentInning, batting, fielding);
        GameSave.instance?.ResetScoreData();
        // With both places empty, OnSelectBatsman holds the page until two batsmen are named.
        GameData.SetFirstStricker("");
        GameData.SetSecondStricker("");
        // Without a save or a player list the loop simply runs over nothing.
        foreach (var player in GameSave.instance?.GetPlayerDetailOfCountry(batting) ?? new List<PlayerDetail>())
            GameData.ResetSetScoreOf(player.playerName, batting, 0);
        SetAll(bowlerObj, true);
        // The batsman page waits until the fielding side has had WalkOnSeconds on screen.
        Invoke(nameof(OnBowlerTeamFinishedOccuping), WalkOnSeconds);
    }

    public void OnBowlerTeamFinishedOccuping()
    {
        Log.Info("BatsMans Country " + GameData.GetCurrentInningCountry());
        OpenBatsmanPage("SELECT TWO BATSMAN");
    }

    public void OnBatsmanTeamFinishedOccuping() => OpenBowlerPage();

    /// <summary>
    /// Serves both the opening pair and a replacement; only the header differs. When the batting
    /// side is not the player's, the sheet is filled first, then the computer makes its own
    /// selection and the notice that the opponent is choosing is shown.
    /// </summary>
    void OpenBatsmanPage(string header)
    {
        string batting = GameData.GetCurrentInningCountry();
        batsmanSelection?.SetActive(true);
        StopCameraFollow();
        batsmanTeamDetail?.SetDetail(batting);
        if (batsManSelectTeamPageHeader != null) batsManSelectTeamPageHeader.Text = header;
        if (batsManFlag != null) batsManFlag.Sprite = GameSave.instance?.GetFlagOf(batting);
        bool computer = batting != GameData.GetYourCurrentTeam();
        batsmanTeamDetail?.SetComputerChoosing(computer);
        if (computer) batsmanTeamDetail?.SelectYourSelfBatsMan();
        opponentSelectingBatsMan?.SetActive(computer);
    }

    /// <summary>
    /// The mirror of OpenBatsmanPage for the fielding side: the computer picks here exactly when
    /// the player's team is batting.
    /// </summary>
    void OpenBowlerPage()
    {
        string fielding = GameData.GetOtherInningCountry();
        bowlerSelection?.SetActive(true);
        StopCameraFollow();
        bowlerTeamDetail?.SetDetail(fielding);
        if (bowlerSelectTeamPageHeader != null) bowlerSelectTeamPageHeader.Text = "SELECT A BOWLER";
        if (bowlerFlag != null) bowlerFlag.Sprite = GameSave.instance?.GetFlagOf(fielding);
        bool computer = fielding != GameData.GetYourCurrentTeam();
        bowlerTeamDetail?.SetComputerChoosing(computer);
        if (computer) bowlerTeamDetail?.SelectYourSelfBowler();
        opponentSelectingBowler?.SetActive(computer);
    }

    /// <summary>
    /// Drops the holder's camera reference; both selection pages do this as they open.
    /// </summary>
    void StopCameraFollow()
    {
        if (cameraHolderBowler != null) cameraHolderBowler.cam = null;
    }

    public void OnSelectBatsman()
    {
        string first = GameData.GetFirstStricker(), second = GameData.GetSecondStricker();
        // After a wicket only the first name can be missing, at an innings start either can; the
        // refusal text follows action, and the page stays open.
        if (first == "" || second == "")
        {
            Log.Info("Must Selctect both " + first + " S " + second);
            batsmanTeamDetail?.Refuse(action == PageActions.Out ? "Choose the new batsman first" : "Choose two batsmen first");
            return;
        }
        batsmanSelection?.SetActive(false);
        // A wicket falls in the middle of an innings, so the game resumes at once, without the
        // walk-on or a new choice of bowler.
        if (action == PageActions.Out) { StartCoroutine(TryLoadingGame()); return; }
        SetAll(batsmanObj, true);
        Invoke(nameof(OnBatsmanTeamFinishedOccuping), WalkOnSeconds);
    }

    public void OnSelectBowler()
    {
        string bowler = GameData.GetCurrentBowler();
        if (bowler == "")
        {
            bowlerTeamDetail?.Refuse("Choose a bowler first");
            return;
        }
        // The chosen bowler's ball count is cleared under the fielding country before the game
        // loads, so he starts his spell from a fresh count.
        GameData.ResetBallsOf(bowler, GameData.GetOtherInningCountry());
        bowlerSelection?.SetActive(false);
        StartCoroutine(TryLoadingGame());
    }
}
