using Crease.Game.audio;
using Crease.Game.services;
using Crease.Game.state;
using Crease.Game.state.history;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

// The VS page, the result page and its coin reward.
public sealed partial class OtherPages
{
    public UiText? yourCountry_VS, oppCountry_VS, yourCaptain_VS, oppCaptain_VS, oversTxt_VS, difficulty_VS, stadium_VS, pitch_VS;
    public UiImage? yourFlag_VS, yppFlag_VS;
    /// <summary>The VS page's heading: the kind of match, or the tournament's round.</summary>
    public UiText? vsTitleTxt;
    public CaptainPrefabs? yoursCaptains, oppCaptains;

    public UiText? winnerCountryTxt, winnerCaptainTxt, winnerScoreTxt, winnerRewardTxt;
    public UiImage? winnerFlag;
    public CaptainPrefabs? winnerPrefabs;
    public UiText? rewardTxt, reward2XTxt;
    /// <summary>The scorecard lines of the result page: both innings and the margin.</summary>
    public ResultSummary? resultSummary;

    /// <summary>Coins paid by the reward video of the watch-for-coins button.</summary>
    public const int VideoCoins = 1000;

    /// <summary>True while the result page is on screen.</summary>
    public bool ResultShown => winObj.Count > 0 && winObj[0].ActiveSelf;

    public void SetVS()
    {
        SetAll(vsObj, true);
        SetText(vsTitleTxt, isTournament ? "TOURNAMENT  ·  " + TournamentRounds.RoundName(Field.Count) : "QUICK MATCH");
        string you = GameData.GetYourCurrentTeam(), opp = GameData.GetOppCurrentTeam();
        var save = GameSave.instance;
        SetText(yourCountry_VS, you);
        SetText(oppCountry_VS, opp);
        SetText(yourCaptain_VS, save?.GetCaptainName(you) ?? "Unkown");
        SetText(oppCaptain_VS, save?.GetCaptainName(opp) ?? "Unkown");
        SetText(oversTxt_VS, GameData.GetCurrentOvers().ToString());
        SetText(difficulty_VS, GameData.GetCurrentDifficultyAsString());
        SetText(stadium_VS, GameData.GetCurrentStadiumAsString());
        SetText(pitch_VS, GameData.GetCurrentStadiumPitchType());
        yoursCaptains?.ShowCaptain(you);
        oppCaptains?.ShowCaptain(opp);
        if (yourFlag_VS != null) yourFlag_VS.Sprite = save?.GetFlagOf(you);
        if (yppFlag_VS != null) yppFlag_VS.Sprite = save?.GetFlagOf(opp);
    }

    void ShowResult()
    {
        Invoke(nameof(ShowIntAd), InterstitialDelay);
        GameSave.instance?.teamScores.Add(new TeamScore { score = GameData.GetTotalScore(), country = GameData.GetCurrentInningCountry() });
        GameData.canRate = true;
        History.RecordFinishedMatch(isTournament ? TournamentRounds.RoundName(Field.Count) : "");
        SetAll(winObj, true);
        SetWinDetail();
        MusicController.Live?.Applause();
    }

    /// <summary>True when the player wins: more runs, or level scores (a tie goes to the player).</summary>
    public static bool PlayerWins(int firstInnings, int secondInnings, bool playerBattedFirst) =>
        firstInnings == secondInnings || (firstInnings > secondInnings) == playerBattedFirst;

    /// <summary>Coins for a win: the stadium's base reward and ten a run of the player's innings.</summary>
    public int RewardFor(int stadium, int playerScore) => MatchOutcome.Reward(requiredMonenyToPlay, stadium, playerScore, 10);

    public void SetWinDetail()
    {
        var outcome = MatchOutcome.FromStore();
        string opp = GameData.GetOppCurrentTeam();
        var save = GameSave.instance;
        youWin = outcome.YouWin;
        playerMatchWinner = outcome.Winner;
        SetText(winnerCaptainTxt, save?.GetCaptainName(outcome.Winner) ?? "Unkown");
        if (winnerFlag != null) winnerFlag.Sprite = save?.GetFlagOf(outcome.Winner);
        SetText(winnerScoreTxt, outcome.WinnerScore.ToString());
        if (youWin)
        {
            expectedPrice = RewardFor(GameData.GetCurrentStadium(), outcome.PlayerScore);
            SetText(winnerRewardTxt, expectedPrice.ToString());
            SetText(winnerCountryTxt, "YOU WIN");
        }
        else
        {
            SetText(winnerRewardTxt, "0");
            SetText(winnerCountryTxt, opp + " WIN");
        }
        winnerPrefabs?.ShowCaptain(outcome.Winner);
        resultSummary?.Fill(youWin);
    }

    /// <summary>The result page's buttons, continue and the scorecard; they come up once the page has stood a moment.</summary>
    public SceneObject? resultContinue, resultScorecardButton;

    bool ResultContinueDue => action == PageActions.GameComplete && ResultShown && Time.time - currentLoadTime >= ResultGuardSeconds;

    /// <summary>Leaves the result page: to the reward panel after a win, else the claim of nothing.</summary>
    public void OnResultContinue()
    {
        if (!ResultContinueDue) return;
        action = PageActions.VS;
        if (youWin) ShowRewardPanel(); else OnClaim();
        SetAll(winObj, false);
    }

    // ---- the reward panel ----

    public void ShowRewardPanel()
    {
        rewardPanel?.SetActive(true);
        SetText(rewardTxt, expectedPrice.ToString());
        SetText(reward2XTxt, (2 * expectedPrice).ToString());
    }

    public void OnClaim()
    {
        // Paid now: a video finishing later must not pay again.
        rewardType = "";
        GameData.AddCoins(expectedPrice);
        rewardPanel?.SetActive(false);
        GoOnAfterClaim();
    }

    /// <summary>Records the doubled claim; it is paid when the reward video's completion arrives.</summary>
    public void OnClaim2X() => rewardType = "Claim2X";

    public void OnWatchToGetCoins()
    {
        rewardType = "Coins";
        AdsIAPBridge.ShowRewardVideo(AdsIAPBridge.BetweenMatchesPlacement, VideoCoins);
    }

    /// <summary>A finished reward video pays what it was asked for, once: a repeated report finds nothing awaited.</summary>
    public void OnCallBackVideo()
    {
        string awaited = rewardType;
        rewardType = "";
        if (awaited == "Coins")
        {
            GameData.AddCoins(VideoCoins);
        }
        else if (awaited == "Claim2X")
        {
            GameData.AddCoins(2L * expectedPrice);
            rewardPanel?.SetActive(false);
            GoOnAfterClaim();
        }
    }

    void GoOnAfterClaim()
    {
        if (isTournament) LoadNextTournament();
        else
        {
            // The quick match is over and paid: nothing of it is left to continue.
            ResumePoint.Drop();
            StartCoroutine(TryLoadingMenu());
        }
    }

    static void SetText(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
