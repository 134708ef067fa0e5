using System.Collections;
using Crease.Game.audio;
using Crease.Game.services;
using Crease.Game.state;
using Crease.Game.state.history;
using Crease.Runtime.Hosting;
using Crease.Runtime.Input;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.Timing;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

/// <summary>
/// The controller of "TournamentWin": the final's result with the cup, the tournament's reward
/// (the stadium's base and twenty coins a run of the player's innings), its claim, and the way
/// back to the menu.
/// </summary>
public sealed class TournamentWin : Behaviour
{
    static readonly SessionValue<TournamentWin?> instanceSlot = new(default(TournamentWin?));
    public static TournamentWin? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    /// <summary>Seconds before the result is shown.</summary>
    public const float ShowPageDelay = 1.5f;
    public const int CoinsPerRun = 20;
    /// <summary>The reward type of the doubling video on this page.</summary>
    public const int VideoRewardType = AdsIAPBridge.TournamentPlacement;

    public float currentLoadTime;
    public bool youWin;
    public string rewardType = "";
    /// <summary>The base reward of a won final, by stadium number 1 to 3.</summary>
    public readonly int[] requiredMonenyToPlay = { 0, 250, 500, 1000 };
    public int expectedPrice;

    // ---- wired by the scene ----
    public SceneObject? tournamentPage, rewardPanel, loadingPage;
    public UiText? winnerCountryTxt, winnerCaptainTxt, winnerScoreTxt, winnerRewardTxt;
    public UiImage? winnerFlag;
    public UiText? rewardTxt, reward2XTxt;
    /// <summary>The headline over the cup ("CHAMPIONS" or "RUNNERS-UP"); optional.</summary>
    public UiText? headlineTxt;
    /// <summary>The final's scorecard lines; optional.</summary>
    public ResultSummary? finalSummary;
    /// <summary>What celebrates a won cup (confetti); optional.</summary>
    public SceneObject? celebration;
    public UiButton? claim2XButton;

    static readonly Color Gold = Color.Hex("#F2C230"), Silver = Color.Hex("#D8DEE9");

    public bool PageShown => tournamentPage is { ActiveSelf: true };
    public bool RewardPanelShown => rewardPanel is { ActiveSelf: true };

    public override void Start()
    {
        instance = this;
        Time.timeScale = 1f;
        var sound = MusicController.Ensure();
        Invoke(nameof(ShowTournamentPage), ShowPageDelay);
        sound?.LoadMusic("Menu");
        currentLoadTime = Time.time;
        ResumePoint.Save(ResumePoint.Cup);
    }

    public void ShowTournamentPage()
    {
        tournamentPage?.SetActive(true);
        SetWinDetail();
        // The champions are applauded.
        if (youWin) MusicController.Live?.Applause();
    }

    public void SetWinDetail()
    {
        var outcome = MatchOutcome.FromStore();
        var save = GameSave.instance;
        youWin = outcome.YouWin;
        SetText(winnerCaptainTxt, save?.GetCaptainName(outcome.Winner) ?? GameSave.NoCaptain);
        if (winnerFlag != null) winnerFlag.Sprite = save?.GetFlagOf(outcome.Winner);
        SetText(winnerScoreTxt, outcome.WinnerScore.ToString());
        if (youWin) expectedPrice = MatchOutcome.Reward(requiredMonenyToPlay, GameData.GetCurrentStadium(), outcome.PlayerScore, CoinsPerRun);
        SetText(winnerRewardTxt, youWin ? expectedPrice.ToString() : "0");
        SetText(winnerCountryTxt, youWin ? "YOU WIN" : GameData.GetOppCurrentTeam() + " WIN");
        SetText(headlineTxt, youWin ? "CHAMPIONS" : "RUNNERS-UP");
        if (headlineTxt != null) headlineTxt.Color = youWin ? Gold : Silver;
        celebration?.SetActive(youWin);
        finalSummary?.Fill(youWin);
        History.RecordChampion(outcome.Winner);
    }

    public override void Update()
    {
        // Confirm stands for the tap, unless a focused button took it.
        bool tapped = GameInput.PointerDown || GameInput.ActionDown(InputActions.Confirm);
        if (!tapped || Time.time - currentLoadTime < OtherPages.TapGuardSeconds) return;
        if (RewardPanelShown) return;
        // Claimed: the menu is loading, and a tap must not open the panel for a second claim.
        if (loadingPage is { ActiveSelf: true }) return;
        ShowRewardPanel();
    }

    public void ShowRewardPanel()
    {
        tournamentPage?.SetActive(false);
        rewardPanel?.SetActive(true);
        SetText(rewardTxt, expectedPrice.ToString());
        SetText(reward2XTxt, (2 * expectedPrice).ToString());
    }

    public void OnClaim()
    {
        // Paid now: a video finishing later must not pay again.
        rewardType = "";
        Pay(expectedPrice);
    }

    public void OnClaim2X()
    {
        rewardType = "Claim2X";
        AdsIAPBridge.ShowRewardVideo(VideoRewardType, 2L * expectedPrice);
    }

    /// <summary>A finished reward video pays the doubled claim, once: a repeated report finds nothing awaited.</summary>
    public void OnCallBackVideo()
    {
        if (rewardType != "Claim2X") return;
        rewardType = "";
        Pay(2L * expectedPrice);
    }

    void Pay(long coins)
    {
        GameData.AddCoins(coins);
        // The tournament is over and paid: nothing of it is left to continue.
        ResumePoint.Drop();
        rewardPanel?.SetActive(false);
        StartCoroutine(TryLoadingMenu());
    }

    public IEnumerator TryLoadingMenu()
    {
        loadingPage?.SetActive(true);
        yield return new WaitForSeconds(3f);
        Engine.Scenes.LoadScene("Menu");
    }

    static void SetText(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
