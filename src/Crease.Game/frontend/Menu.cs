using Crease.Runtime.Hosting;
using System.Numerics;
using Crease.Game.audio;
using Crease.Game.state;
using Crease.Runtime.Animation;
using Crease.Runtime.Logging;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.Tweens;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

/// <summary>
/// The controller of the "Menu" scene: one page on screen at a time, slid or scaled in and out,
/// from the title page through the match setup and the toss to the load of "GameStart".
/// </summary>
public sealed partial class Menu : Behaviour, ITeamSheetMenu
{
    static readonly SessionValue<Menu?> instanceSlot = new(default(Menu?));
    public static Menu? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }
    /// <summary>Openings of the stadium page since the app started; drives the free-coins deal.</summary>
    static readonly SessionValue<int> stadiumOpenCountSlot = new(0);
    public static int stadiumOpenCount { get => stadiumOpenCountSlot.Value; set => stadiumOpenCountSlot.Value = value; }

    /// <summary>Seconds between hiding one page and showing the next.</summary>
    public const float PageChangeSeconds = 0.25f;

    // ---- page bookkeeping ----
    public string currentPage = "";
    public int currentInstructionIndex;

    // ---- wired by the scene: title, menu, settings, exit, instructions ----
    public SceneObject? topBar, menu_Title, menu_playBtn, menu_moreGames, setting_Title, menu_offer, menu_side, menuTitle_Player;
    public SceneObject? menu_middle, settingPage, exitPage, instructionPage;
    public List<SceneObject> instructions = new();
    public UiButton? preInstructionBtn, nextInstructionBtn;
    public SceneObject? oppTeamSel_TRM, tournamentVSPage;
    public UiText? fullScreenTxt, windowSizeTxt;
    public UiButton? windowSizePreBtn, windowSizeNextBtn;

    // ---- wired by the scene: the setup pages ----
    public SceneObject? teamSel_middle, difficultySelection, teamSel_TRN, stadiumSelectionPage, playerStatPage, tosePage;
    public UiText? countryNameYourTxt, countryNameOpponentTxt, countryNameYourTxt_TRN, teamNameTxt_PS, teamNameOppTxt_PS;
    public UiImage? countryFlagYour, countryFlagOpp, countryFlagYour_TRN, yourFlag_playerStat, oppFlag_playerStat;
    public UiText?[] prices_StadiumTxt = new UiText?[4];
    public UiText?[] stadiumNameTxt = new UiText?[4];
    public SceneObject? lockStadium2, lockStadium3;
    public UiText?[] unlockPriceTxt = new UiText?[4];
    public TextAndImage? twoOvers, fiveOvers, tenOvers, twentyOvers, fiftyOvers;
    public TextAndImage? easyDifficulty, mediumDifficulty, hardDifficulty;
    public Sprite? yellowSprite, graySprite, yellowSprite2, graySprite2;
    public SceneObject? tossArea, makeACall, batBowlChooses, headerPanelOnToss, choosePanelToss, loadingPage;
    public UiText? headerPanelOnTossTxt, choosePanelTossTxt, tossCoinTxt;
    public SceneObject? threeDArea, tosPos, defaultPos;
    public SkinController? captainYour, captainOpp;
    public TossCoin? tossCoin;
    public Animator? bg, sidePanel, cricketPos;
    public TeamDetail? detail;
    /// <summary>The flag over the sheet: the shown side's.</summary>
    public UiImage? statSheetFlag;
    public UiButton? yourTabBtn, oppTabBtn;
    public UiText? coinsTxt;
    public SceneObject? freeDealCoins;
    public UiText? freeDealCoinsTxt, loadingTxt;

    /// <summary>The next page's show routine, waiting out the page change.</summary>
    Action? pendingShow;
    /// <summary>Set once the load routine has begun: the match starts whatever is pressed.</summary>
    bool loadStarted;

    /// <summary>True while one page has gone and the next has not yet been shown.</summary>
    public bool IsChangingPage => pendingShow != null;
    public bool IsLoading => loadStarted;

    Behaviour ITeamSheetMenu.Controller => this;

    public override void Awake()
    {
        // Created with the scene: the sound controller, and the menu music.
        MusicController.Ensure()?.LoadMusic("Menu");
        // Some pages keep the arrows for themselves (see Menu.Keys).
        ClaimArrows();
    }

    public override void Start()
    {
        instance = this;
        TeamDetail.menu = this;
        // Back from a paused match or page, the menu must not stand still.
        Time.timeScale = 1f;
        PrimeSetup();
        TweenTitle();
        currentOverSelected = GameData.GetCurrentOvers();
        CheckOversSelection();
        currentDifficulty = GameData.GetCurrentDifficulty();
        CheckDifficultySelection();
        UpdateCurrency();
        CheckForRewardBtn();
        RefreshDisplaySettings();
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(TeamDetail.menu, this)) TeamDetail.menu = null;
    }

    public override void Update()
    {
        if (GameInput.BackPressed) { HandleBackEvent(); return; }
        // F11 switches full screen behind the page's back; the page shows what the window does.
        if (currentPage == "Settings") RefreshDisplaySettings();
        HandleKeys();
    }

    /// <summary>Plays the button click; callers ignore the result.</summary>
    public bool CanClick()
    {
        MusicController.Live?.ButtonClip();
        return true;
    }

    /// <summary>Writes the balance into the top bar.</summary>
    public void UpdateCurrency()
    {
        if (coinsTxt != null) coinsTxt.Text = GameData.GetCoins().ToString();
        // Spent or earned on the menu: the free-coins button follows the balance at once.
        CheckForRewardBtn();
    }

    // ---- page changes ----

    /// <summary>Hides the page on screen now and shows the next one a page change later.</summary>
    void ChangePage(Action hide, Action show)
    {
        hide();
        pendingShow = show;
        CancelInvoke(nameof(ShowPendingPage));
        Invoke(nameof(ShowPendingPage), PageChangeSeconds);
    }

    /// <summary>Runs the show routine that waited out a page change.</summary>
    public void ShowPendingPage()
    {
        var show = pendingShow;
        pendingShow = null;
        show?.Invoke();
    }

    /// <summary>Page buttons do nothing during a page change or once the match is loading.</summary>
    bool PageLocked => IsChangingPage || loadStarted;

    void Move(SceneObject? element, Vector3 to, float time, float delay = 0f)
    {
        if (element == null) return;
        Tween.Cancel(element);
        Tween.MoveLocal(element, to, time).SetDelay(delay).SetEase(Ease.InCirc);
    }

    void Scale(SceneObject? element, Vector3 to, float time, float delay = 0f)
    {
        if (element == null) return;
        Tween.Cancel(element);
        Tween.Scale(element, to, time).SetDelay(delay).SetEase(Ease.InCirc);
    }

    void SlideIn(SceneObject? panel) => Move(panel, Vector3.Zero, PageChangeSeconds);

    void SlideOut(SceneObject? panel) => Move(panel, new Vector3(2048, 0, 0), PageChangeSeconds);

    // ---- the back key ----

    /// <summary>The back key, and the on-screen back button.</summary>
    public void HandleBackEvent()
    {
        // A page change in flight or a match already loading: a second page must not be started.
        if (PageLocked) return;
        // An open message box closes first; it plays its own click.
        if (PopUpManager.instance is { IsOpen: true } popUp) { popUp.OnClosePopUP(); return; }
        // So does the rating prompt, as "not now": the page under it stays.
        if (rating is { IsOpen: true }) { rating.OnNotNow(); return; }
        CanClick();
        if (instructionPage != null && instructionPage.ActiveSelf) { OnInstructionCancel(); return; }
        if (controls is { IsOpen: true }) { controls.Back(); return; }
        // The free-coins deal is answered "no" by the back key, so it never stays over the next page.
        if (freeDealCoins != null && freeDealCoins.ActiveSelf) { NoAtFreeCoinsDeal(); return; }
        // A scorecard opened from the records closes before the page goes back.
        if (records is { ScorecardOpen: true }) { records.scorecard!.Close(); return; }
        switch (currentPage)
        {
            case "Title": ShowExitPage(); break;
            case "Exit": OnNo(); break;
            case "Menu": ChangePage(DeTweenMenu, TweenTitle); break;
            case "Settings": ChangePage(DeTweenSettings, TweenTitle); break;
            case "TeamSelection": ChangePage(DeTweenTeamSelection, TweenMenu); break;
            case "YourTeamSelection": ChangePage(DeTweenYourTeamSelection, TweenMenu); break;
            case "OppTeamSelection": ChangePage(DeTweenOppTeamSelection, TweenYourTeamSelection); break;
            case "Tournament": ChangePage(DeTweenTournamentVSPage, TweenOppTeamSelection); break;
            case "StadiumSelection":
                ChangePage(DeTweenStadiumSelection, isTournament ? TweenYourTeamSelection : TweenTeamSelection); break;
            case "PlayerStat": ChangePage(DeTweenPlayerStat, TweenStadiumSelection); break;
            case "Records": ChangePage(DeTweenRecords, TweenMenu); break;
            // A tournament's toss came from its stadium page: back stays on the tournament's own pages.
            case "Toss": ChangePage(DeTweenTossSelection, isTournament ? TweenStadiumSelection : TweenPlayerStat); break;
            default: Log.Info($"Back on page '{currentPage}' does nothing"); break;
        }
    }
}
