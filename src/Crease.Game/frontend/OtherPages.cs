using System.Collections;
using Crease.Game.audio;
using Crease.Game.match;
using Crease.Game.services;
using Crease.Game.state;
using Crease.Game.state.history;
using Crease.Runtime.Hosting;
using Crease.Runtime.Input;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;
using Crease.Runtime.Timing;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

/// <summary>
/// The controller of "GameStart", the pages between the menu and the match and between the
/// stretches of a match. <see cref="action"/>, set by the scene that loaded this one, names the page.
/// </summary>
public sealed partial class OtherPages : Behaviour
{
    // ---- the hand-over between scenes ----
    static readonly SessionValue<string> actionSlot = new(PageActions.VS);
    public static string action { get => actionSlot.Value; set => actionSlot.Value = value; }
    static readonly SessionValue<bool> isTournamentSlot = new(false);
    public static bool isTournament { get => isTournamentSlot.Value; set => isTournamentSlot.Value = value; }
    static readonly SessionValue<(List<string> advancing, List<string> marked)?> resumedRoundSlot = new(default((List<string>, List<string>)?));
    /// <summary>A resumed tournament's finished round: the sides going through and the winners its list marks.</summary>
    public static (List<string> advancing, List<string> marked)? resumedRound { get => resumedRoundSlot.Value; set => resumedRoundSlot.Value = value; }
    /// <summary>The live controller; the ad bridge reports finished reward videos to it.</summary>
    static readonly SessionValue<OtherPages?> instanceSlot = new(default(OtherPages?));
    public static OtherPages? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }
    /// <summary>The same controller; team sheets test it to know they are on a between-match page.</summary>
    static readonly SessionValue<OtherPages?> intanceSlot = new(default(OtherPages?));
    public static OtherPages? intance { get => intanceSlot.Value; set => intanceSlot.Value = value; }

    /// <summary>Seconds a page ignores taps after it opens.</summary>
    public const float TapGuardSeconds = 2f;
    /// <summary>Seconds the result page stands before its continue button comes up.</summary>
    public const float ResultGuardSeconds = 1.5f;
    /// <summary>Seconds each walk-on is given before the next page opens.</summary>
    public const float WalkOnSeconds = 2f;
    const float InterstitialDelay = 1.45f;

    // ---- per visit ----
    public float currentLoadTime;
    public bool youWin;
    public int expectedPrice;
    public string rewardType = "";
    /// <summary>The base reward of a win, by stadium number 1 to 3.</summary>
    public readonly int[] requiredMonenyToPlay = { 0, 250, 500, 1000 };
    /// <summary>The teams that play the next round: the player's side first, whatever its result.</summary>
    public List<string> newList = new();
    /// <summary>The real winner of each match of the round just ended, in fixture order.</summary>
    public List<string> roundWinners = new();
    /// <summary>The winner of the player's match, once its result page has shown.</summary>
    string playerMatchWinner = "";
    public bool isStatusChnage;

    // ---- wired by the scene ----
    public List<SceneObject> vsObj = new(), bowlerObj = new(), batsmanObj = new(), winObj = new();
    public SceneObject? tournamentListPage, batsmanSelection, bowlerSelection, loadingPage, rewardPanel;
    /// <summary>The innings-break summary shown on the innings change.</summary>
    public InningsBreakCard? inningsBreak;
    /// <summary>The full scorecard over the pages; while it is open the keys belong to it.</summary>
    public ScorecardPage? scorecard;
    public TeamDetail? batsmanTeamDetail, bowlerTeamDetail;
    public UiText? batsManSelectTeamPageHeader, bowlerSelectTeamPageHeader;
    public UiImage? batsManFlag, bowlerFlag;
    public SceneObject? opponentSelectingBatsMan, opponentSelectingBowler;
    public BowlerGo? cameraHolderBowler;
    public List<SkinController> batsmanSkinCont = new(), fielderSkinCont = new();
    public SceneObject[] theme1Stuff = Array.Empty<SceneObject>(), theme2Stuff = Array.Empty<SceneObject>(), theme3Stuff = Array.Empty<SceneObject>();
    public StadiumSky? skyDay, skyNight;

    public override void Start()
    {
        instance = this;
        // A match left paused (its pause or help page) must not freeze these pages.
        Time.timeScale = 1f;
        var sound = MusicController.Ensure();
        sound?.LoadCrowdSound();
        sound?.LoadMusic("Menu");
        SetTheme();
        currentLoadTime = Time.time;
        intance = this;
        // Kept before the page acts: resumed, the page acts again on the state as it found it.
        ResumePoint.Save(ResumePoint.BetweenPages, action);
        ActOnAction();
        SetBatsManSkin();
        SetFieldersSkin();
    }

    void ActOnAction()
    {
        switch (action)
        {
            case PageActions.VS: tournamentListPage?.SetActive(false); SetVS(); break;
            case PageActions.TournamentStart: OpenTournament(); break;
            case PageActions.BowlerTeam: SetInning(); break;
            case PageActions.Over: NewBowler(); break;
            case PageActions.Out: NewBatsman(); break;
            case PageActions.InningComplete: InningsChange(); break;
            case PageActions.GameComplete: ShowResult(); break;
            default: Log.Warning($"GameStart has no page for action '{action}'"); break;
        }
    }

    public override void Update()
    {
        if (DebugKeys.Pressed(this, Key.W)) SkipToEndOfRound();
        if (GameInput.BackPressed) { OnBackKey(); return; }
        // While the question before leaving is open, its buttons are the only way on.
        if (LeaveAsked) return;
        // Confirm (Enter, the lower face button) or the bowl key (Space) stands for the tap, unless
        // a focused button took the press or the scorecard is open over the page.
        bool keyTap = (GameInput.ActionDown(Controls.Confirm) || GameInput.ActionDown(Controls.Bowl)) && !(scorecard?.IsOpen ?? false);
        bool resultButtons = ResultContinueDue;
        resultContinue?.SetActive(resultButtons);
        resultScorecardButton?.SetActive(resultButtons);
        if (!(GameInput.PointerDown || keyTap)) return;
        if (rewardPanel != null && rewardPanel.ActiveSelf) return;
        // After a claim the action already reads "VS": a tap while the menu loads must not start an innings.
        if (loadingPage != null && loadingPage.ActiveSelf) return;
        // The result page goes on only by its button, or the key that stands for it.
        if (action == PageActions.GameComplete)
        {
            if (keyTap) OnResultContinue();
            return;
        }
        if (Time.time - currentLoadTime < TapGuardSeconds) return;
        // A press on a button (the scorecard's) or on an open card is not a tap on the page.
        if (!keyTap && GameInput.PressBeganOnUi) return;
        if (action == PageActions.VS)
        {
            action = PageActions.BowlerTeam;
            Log.Info("At this Point");
            ResumePoint.Save(ResumePoint.BetweenPages, action);
            SetAll(vsObj, false);
            SetInning();
        }
    }

    /// <summary>The ground behind the pages takes the chosen stadium's look.</summary>
    public void SetTheme() => ThemeRule.Apply(Engine.Scenes, theme1Stuff, theme2Stuff, theme3Stuff, skyDay, skyNight);

    public void SetBatsManSkin()
    {
        var country = GameData.GetCurrentInningCountry();
        foreach (var skin in batsmanSkinCont) skin.SetDressOf(country);
    }

    public void SetFieldersSkin()
    {
        var country = GameData.GetOtherInningCountry();
        foreach (var skin in fielderSkinCont) skin.SetDressOf(country);
    }

    // ---- loading and ads ----

    public void ShowIntAd() => AdsIAPBridge.ShowInterestitial();

    public IEnumerator TryLoadingGame()
    {
        yield return new WaitForSeconds(1f);
        Engine.Scenes.LoadScene("Game");
    }

    public IEnumerator TryLoadingMenu()
    {
        loadingPage?.SetActive(true);
        yield return new WaitForSeconds(3f);
        Engine.Scenes.LoadScene("Menu");
    }

    /// <summary>The debug key: ends the round at once. Outside a tournament there is no round to end.</summary>
    void SkipToEndOfRound()
    {
        if (!isTournament)
        {
            Log.Info("W pressed outside a tournament: there is no round to end");
            return;
        }
        // The match in progress is abandoned: nothing of it may come back over the list.
        CancelInvoke();
        StopAllCoroutines();
        foreach (var objects in new[] { vsObj, bowlerObj, batsmanObj, winObj }) SetAll(objects, false);
        foreach (var page in new[] { batsmanSelection, bowlerSelection, rewardPanel }) page?.SetActive(false);
        LoadNextTournament();
    }

    static void SetAll(List<SceneObject> objects, bool on)
    {
        foreach (var o in objects) o.SetActive(on);
    }
}
