using System.Collections;
using System.Numerics;
using Crease.Game.audio;
using Crease.Game.frontend;
using Crease.Game.match.replay;
using Crease.Game.services;
using Crease.Game.state;
using Crease.Game.state.history;
using Crease.Runtime.Animation;
using Crease.Runtime.Hosting;
using Crease.Runtime.Input;
using Crease.Runtime.Logging;
using Crease.Runtime.Physics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.Timing;
using Crease.Runtime.UI;

namespace Crease.Game.match;

/// <summary>
/// The controller of the "Game" scene: prepares and counts each delivery, starts the bowling,
/// releases the ball, and ends the over, the innings or the match.
///
/// The class is split by subject: this file holds the delivery cycle and the pause menu,
/// GameManager.Bowling.cs the force bar, markers' help and the computer's bowling, and the
/// batting, runs-and-wickets and scoreboard files hold their own operations and the fields only
/// they use (the needle's working values, the swipe help page, the scoreboard labels and slots).
/// </summary>
public partial class GameManager : Behaviour
{
    /// <summary>The controller of the live "Game" scene; test it with IsAlive() before use.</summary>
    static readonly SessionValue<GameManager?> instanceSlot = new(default(GameManager?));
    public static GameManager? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    /// <summary>Where the landing marker waits between deliveries, out of play (in its holder's space).</summary>
    public static readonly Vector3 ParkedBattingTarget = new(-50f, 0f, 120f);

    public int throwCount;
    /// <summary>The delivery in progress and every flag of its ball: the controllers ask it and move it on.</summary>
    public readonly DeliveryState delivery = new();
    /// <summary>The match as it stood when this delivery was prepared: what "RESTART BALL" puts back.</summary>
    DeliveryCheckpoint? checkpoint;
    public UiText? youChooseTxt;
    public bool isBowling = true;
    public SceneObject? bowlerAnim, keeperAnim;
    public BowlerController? bowlerController;
    public BatsmanController? batsmanController;
    public KeeperController? keeperController;
    public bool canSwipeDirection;
    public List<FielderController> filders = new();
    public SceneObject[] theme1Stuff = Array.Empty<SceneObject>(), theme2Stuff = Array.Empty<SceneObject>(), theme3Stuff = Array.Empty<SceneObject>();
    public StadiumSky? skyDay, skyNight;
    public List<SkinController> batsmanSkinCont = new(), fielderSkinCont = new();
    public SceneObject? forceBar;
    public UiImage? forceBar_Fill;
    public SceneObject? centerPoint;
    public float distanceToCalculateScore;
    public float autoThorwTime;
    public float boundarySize = 69.2f;
    /// <summary>Effects by id: 0 six, 1 four, 2 out, 3 no-ball.</summary>
    public List<SceneObject> particleEffects = new();
    public TargetMovable? ballingTarget, batsManMovable;
    public bool startForceBar;
    public int ForceBarDirection = 1;
    public Animator? wicketAnim;
    public SceneObject? batsMan;
    public bool isBatsManAITry;
    public bool startThrow;
    public float startTime;
    public SceneObject? tapToStopHand, moveTargetHand, moveBatsmanHand;
    public Animator? targetMoveMark, targetLeftRighMark;
    public Projectile? ball;
    public Rigidbody? ballRigid;
    public MeshRenderer? ballRenderer;
    public SceneObject? pauseBtn, pausePage, loadingPage;
    /// <summary>The timing needle: its vertical anchored position shows the ball's progress.</summary>
    public UiRect? needleSwipeTimer;
    /// <summary>The needle with its track and band: shown only while the player bats.</summary>
    public SceneObject? needlePanel;
    public SceneObject? bowlerSideStump, batsmanSideStump;
    public bool stopSwipeTimingNeedle = true;
    public float frontForceSpeed;

    /// <summary>True while the press being held began over a button or panel: it is not a game input.</summary>
    public bool PressBeganOnUi => GameInput.PressBeganOnUi;

    // ---- scene start ----

    public override void Start()
    {
        MusicController.Ensure()?.LoadMusic("InGame");
        SetTheme();
        ballRigid = ball?.Owner.GetComponent<Rigidbody>();
        ballRenderer = ball?.Owner.GetComponent<MeshRenderer>();
        bowlerController = bowlerAnim?.GetComponent<BowlerController>();
        batsmanController = batsMan?.GetComponent<BatsmanController>();
        keeperController = keeperAnim?.GetComponent<KeeperController>();
        instance = this;

        isBowling = GameData.IsBowling();
        SetLabel(youChooseTxt, TossLine());
        needlePanel?.SetActive(!isBowling);

        SetDetail();
        OnStart();
        CheckOrResetScoreBoard();
        SetBatsManSkin();
        SetFieldersSkin();
        SwellCrowdWithChase();
        Engine.ApplicationPause += OnApplicationPause;
    }

    /// <summary>The toss as it was decided, the same all match: who chose, and to do what first.</summary>
    static string TossLine()
    {
        bool youBatFirst = GameData.GetYouChoose() == "Bat";
        if (!GameData.OpponentChoseAtToss()) return youBatFirst ? "You Choose: Batting" : "You Choose: Bowling";
        return GameData.GetOppCurrentTeam() + " Chose: " + (youBatFirst ? "Bowling" : "Batting");
    }

    /// <summary>The ground takes the chosen stadium's look: its stands and roofs, its pitch, its sky.</summary>
    public void SetTheme() => ThemeRule.Apply(Engine.Scenes, theme1Stuff, theme2Stuff, theme3Stuff, skyDay, skyNight);

    /// <summary>In the chase the crowd grows louder as the target comes near.</summary>
    void SwellCrowdWithChase()
    {
        if (GameData.currentInning != 2) return;
        MusicController.Live?.SwellCrowd(ChaseCloseness(GameData.GetTotalScore(1), GameData.GetTotalScore(2)));
    }

    /// <summary>0 until the chase is halfway to its target, rising to 1 with the scores level.</summary>
    public static float ChaseCloseness(int firstInnings, int chasing)
    {
        if (firstInnings <= 0) return 1f;
        float share = chasing / (float)firstInnings;
        return Math.Clamp((share - 0.5f) * 2f, 0f, 1f);
    }

    public override void OnDestroy()
    {
        Engine.ApplicationPause -= OnApplicationPause;
        if (instance == this) instance = null;
    }

    public override void Update()
    {
        if (GameInput.BackPressed || GameInput.ActionDown(Controls.Pause)) OnBackKey();
        CheatCode();
        ControlForceBar();
        SwipeTiming();
        HandleBatsManAI();
    }

    /// <summary>A release of the pointer this frame that belongs to the game, not to a button.</summary>
    public bool GameplayRelease => GameInput.PointerUp && !PressBeganOnUi;

    /// <summary>The pause page is up: the keys and the gamepad work its buttons, not the game.</summary>
    public bool Paused => pausePage is { ActiveSelf: true };

    /// <summary>The bowl key (or button) went down while the bar runs: its release stops the bar.</summary>
    bool bowlPressedOnBar;

    /// <summary>The bowl key or button let go after it was pressed while the bar ran (a press from before does not count).</summary>
    bool BowlReleased()
    {
        if (Paused) { bowlPressedOnBar = false; return false; }
        if (GameInput.ActionDown(Controls.Bowl)) bowlPressedOnBar = true;
        if (!GameInput.ActionUp(Controls.Bowl) || !bowlPressedOnBar) return false;
        bowlPressedOnBar = false;
        return true;
    }

    // ---- step A: prepare a delivery ----

    public void OnStart()
    {
        // A wicket (not off a no-ball) leaves the scene through the umpire's out signal: the
        // catcher's or keeper's return must not start another delivery before it does.
        CancelInvoke(nameof(ReturnLostBall));
        if (delivery.IsWicket && !delivery.IsNoBall)
        {
            // A catch whose throw lost track of the catcher (the fielders were sent back first)
            // never reported itself: the ball is home, so give the decision now instead of waiting for ever.
            if (!dismissalSignalled && !IsInvoking(nameof(ResetWickets)))
            {
                delivery.Fallback("The ball came back from a wicket that was never given; giving it now");
                CheckForCatchOut();
            }
            return;
        }
        bool first = delivery.Phase == DeliveryPhase.None;
        if (delivery.Phase == DeliveryPhase.BallInPlay)
        {
            delivery.End("the ball is back with the bowler");
            if (delivery.Runs == 6) ReplayDirector.PlayByItself();
        }
        // A late return or a fallback after the next delivery began must not start it again.
        if (!delivery.Prepare(first ? "the scene's start" : "the ball's reset")) return;
        CancelInvoke(nameof(StartGameAgain));
        dismissalSignalled = false;
        ropePoint = null;
        padded = false;
        isBatsManAITry = false;
        if (ball?.battingTarget != null) ball.battingTarget.LocalPosition = ParkedBattingTarget;
        canSwipeDirection = false;
        stopSwipeTimingNeedle = true;
        needle.Reset();
        targetMoveMark?.SetBool("CanMove", false);
        targetLeftRighMark?.SetBool("CanMove", false);
        if (throwCount <= 1) SetHelpHandsForDelivery();

        if (delivery.IsNoBall)
        {
            if (!delivery.IsWicket && delivery.Runs == 0) SetScoreDetailOnBoard("NB");
            checkpoint = DeliveryCheckpoint.Capture();
            ResumePoint.Save(ResumePoint.InPlay);
            if (UmpireController.instance.IsAlive()) UmpireController.instance.PlayNoBallAnimation();
            Invoke(nameof(AfterNoBallCall), 2f);
            return;
        }
        checkpoint = DeliveryCheckpoint.Capture();
        // The last delivery is complete: a match closed from here comes back to this ball.
        ResumePoint.Save(ResumePoint.InPlay);
        if (CricketCamera.instance.IsAlive()) CricketCamera.instance.SetCamera("Bowler");
        AfterNoBallCall();
    }

    /// <summary>
    /// The fallback after a six whose return never reached the bowler: the ball is taken out of
    /// the air and reset, which starts the next delivery once; a late return cannot arrive.
    /// </summary>
    public void StartGameAgain()
    {
        delivery.Fallback("the six's return never reached the bowler; the next delivery starts");
        if (bowlerController != null) bowlerController.action = "";
        if (ball != null) ball.ResetBall();
        else OnStart();
    }

    // ---- step B: count the delivery and set the bowling going ----

    public void AfterNoBallCall()
    {
        // The chase is won by the runs just booked: the match ends before another ball is counted.
        if (ChaseWon())
        {
            LeaveFor(PageActions.GameComplete);
            return;
        }
        if (!delivery.Count()) return;
        if (isBowling) bowlerController?.RotateToBatsman();
        else
        {
            bowlerController?.MoveToStartPoint();
            StartCoroutine(AIStopForceBar());
        }
        SetDetail();

        string bowler = GameData.GetCurrentBowler();
        string fielding = GameData.GetOtherInningCountry();
        // A no-ball was booked when the bar stopped in the red: its re-bowl counts as any delivery.
        GameData.SetCurrentBall(1);
        int a = GameData.GetCurrentBall();
        if (a <= 6) GameData.SetGetTotalBall(1);

        // The seventh preparation only ends the over: there is no ball to bowl.
        startForceBar = a <= 6;
        CallOnStartsFielder();
        keeperController?.OnStart();
        // Only the meter of the player's role is shown: the power bar when he bowls.
        forceBar?.SetActive(isBowling);
        if (a <= 6) GameData.SetBallsOf(bowler, fielding, 1);
        NoteDeliveryBegun(a);
        Invoke(nameof(CheckForOvers), 0.5f);
    }

    // ---- step C: the over, innings and match ends ----

    public void CheckForOvers()
    {
        if (GameData.GetCurrentBall() > 6)
        {
            EndOver();
            return;
        }
        if (GameData.GetTotalScore(2) > GameData.GetTotalScore(1))
        {
            if (GameData.currentInning == 1) Log.Info("ITs Current Ini");
            else LeaveFor(PageActions.GameComplete);
        }
    }

    /// <summary>The over is bowled: it counts, and the innings ends with its last over.</summary>
    void EndOver()
    {
        string batting = GameData.GetCurrentInningCountry();
        if (GameData.GetOversOf(batting) < GameData.GetCurrentOvers())
        {
            GameData.SetOversOf(batting, 1);
            ChangeBowler();
        }
        else if (GameData.currentInning == 1)
        {
            Log.Info("Inning Change");
            LeaveFor(PageActions.InningComplete);
        }
        else LeaveFor(PageActions.GameComplete);
    }

    static bool ChaseWon() => GameData.currentInning == 2 && GameData.GetTotalScore(2) > GameData.GetTotalScore(1);

    // ---- step D: end of an over ----

    public void ChangeBowler()
    {
        GameSave.instance?.bowledPlayer.Add(new OutPlayer
        {
            playerName = GameData.GetCurrentBowler(),
            country = GameData.GetOtherInningCountry(),
        });
        GameData.SetCurrentBowler("");
        LeaveFor(PageActions.Over);
    }

    void LeaveFor(string action) => LeaveFor(Engine.Scenes, action);

    /// <summary>Hands over to the pages between matches.</summary>
    public static void LeaveFor(SceneManager scenes, string action)
    {
        OtherPages.action = action;
        scenes.LoadScene("GameStart");
    }

    // ---- step F: the release ----

    public void OnThrowBall(Vector3 pos)
    {
        if (!delivery.Release()) return;
        // A return still expected from the last delivery must not take this one's ball.
        if (bowlerController != null) bowlerController.action = "";
        Invoke(nameof(canSwipe), SwingWindowDelay);
        canSwipeDirection = true;
        bowlerAnim?.GetComponent<Animator>()?.SetBool("Start", false);
        if (ball != null) ball.Owner.Position = pos;
        ReplayDirector.Note(ReplayMoment.Release, pos);
        if (ball?.TargetObjectTF != null) aimedAt = ball.TargetObjectTF.Position;
        if (ballRenderer != null) ballRenderer.Enabled = true;
        startThrow = false;
        targetMoveMark?.SetBool("CanMove", false);
        moveBatsmanHand?.SetActive(false);
        moveTargetHand?.SetActive(false);
        targetLeftRighMark?.SetBool("CanMove", false);
        Invoke(nameof(LaunchBall), 0f);
        CancelInvoke(nameof(ReturnLostBall));
        Invoke(nameof(ReturnLostBall), LostBallSeconds);
    }

    /// <summary>Longer than any chase, throw or six signal takes; paused time does not count.</summary>
    public const float LostBallSeconds = 30f;

    /// <summary>
    /// The last fallback of a delivery: a ball that never came home (lost between two actors'
    /// hand-overs) is booked as collected where it lies and given back to the bowler.
    /// </summary>
    public void ReturnLostBall()
    {
        delivery.Fallback("The ball never came back to the bowler; returning it");
        if (delivery.IsHit && !delivery.RunsBooked && !delivery.IsWicket) OnBallPickUpByFielder();
        if (bowlerController != null) bowlerController.action = "";
        keeperController?.OnStart();
        ball?.ResetBall();
    }

    /// <summary>
    /// Seconds from the release to the opening of the swing: early enough that a swipe well
    /// before the fastest ball's moment is still played (and called early), not lost.
    /// </summary>
    public const float SwingWindowDelay = 0.1f;

    /// <summary>Opens the batsman's swing: from now the swipe is read and the needle moves.</summary>
    public void canSwipe() => stopSwipeTimingNeedle = false;

    public void LaunchBall()
    {
        throwCount += 1;
        ball?.LaunchDefault();
        PlanNeedle();
    }

    // ---- step H: the return after a six ----

    public void AfterUmpireCall()
    {
        autoThorwTime = Time.time;
        if (bowlerController != null && ball != null) bowlerController.FaceFlat(ball.Position);
        // From the rope on the ball's line, as the boundary return does: thrown from where a six
        // lies (in the stands, behind the boards) the throw hits them and never arrives.
        if (ball != null) ThrowToBowler(ReturnPoint(), "the six's return");
        CallOnStartsFielder();
        OnBallPickUpByFielder();
        Invoke(nameof(StartGameAgain), 10f);
    }

    /// <summary>
    /// Throws the ball back to the bowler, who will take it and so end the delivery. Refused (and
    /// nothing thrown) once the delivery has ended: a late throw must not take the next one's ball.
    /// </summary>
    public bool ThrowToBowler(Vector3 from, string by)
    {
        if (!delivery.Return(by)) return false;
        if (bowlerController == null || ball == null) return true;
        bowlerController.AwaitReturn();
        if (bowlerController.catchPoint != null) ball.ThrowBallTo(from, bowlerController.catchPoint);
        return true;
    }

    public void CallOnStartsFielder()
    {
        foreach (var f in filders)
            if (f.IsAlive()) f.OnStart();
    }

    // ---- effects ----

    public void LoadParticle(int id) => StartCoroutine(TryLoadingParticle(id));

    IEnumerator TryLoadingParticle(int id)
    {
        yield return new WaitForSeconds(1f);
        if (id >= 0 && id < particleEffects.Count) particleEffects[id].SetActive(true);
        else Log.Warning($"No effect with id {id}");
        Invoke(nameof(DisableParticle), 4f);
    }

    public void DisableParticle()
    {
        foreach (var e in particleEffects) e.SetActive(false);
    }

    // ---- kits ----

    public void SetBatsManSkin()
    {
        string country = GameData.GetCurrentInningCountry();
        foreach (var s in batsmanSkinCont) s.SetDressOf(country);
    }

    public void SetFieldersSkin()
    {
        string country = GameData.GetOtherInningCountry();
        foreach (var s in fielderSkinCont) s.SetDressOf(country);
    }

    // ---- step I: the pause menu ----

    public void OnPauseClick()
    {
        Time.timeScale = 0f;
        AdsIAPBridge.ShowInterestitial();
        ShowPausePage();
    }

    void ShowPausePage()
    {
        pauseBtn?.SetActive(false);
        pausePage?.SetActive(true);
    }

    /// <summary>A match left running in a window without focus would play on unseen: it pauses itself, with no ad.</summary>
    void OnApplicationPause(bool paused)
    {
        if (!paused || Time.timeScale == 0f || pauseBtn is { ActiveSelf: false }) return;
        Log.Info("The window lost focus: the match is paused");
        Time.timeScale = 0f;
        ShowPausePage();
    }

    public void OnResume()
    {
        Time.timeScale = 1f;
        pauseBtn?.SetActive(true);
        pausePage?.SetActive(false);
    }

    public void OnHome()
    {
        Time.timeScale = 1f;
        pauseBtn?.SetActive(true);
        pausePage?.SetActive(false);
        StartCoroutine(LoadScene("Menu"));
    }

    // A reload from the pause page would otherwise start the new scene frozen at time scale 0.
    // The delivery is replayed as if it had never been bowled: the match is put back as it stood.
    public void OnRestart()
    {
        checkpoint?.Restore();
        Reload();
    }

    public void OnBatting()
    {
        GameData.SetBowling("false");
        Reload();
    }

    public void OnBowling()
    {
        GameData.SetBowling("true");
        Reload();
    }

    public void OnMoreGames() { }

    /// <summary>The back key pauses the match, and on the pause page resumes it.</summary>
    void OnBackKey()
    {
        // A page opened over the pause page (the scorecard) goes back to it first.
        if (pausePage?.GetComponentInChildren<ScorecardPage>() is { IsOpen: true } scorecard) scorecard.Back();
        else if (pausePage != null && pausePage.ActiveSelf) OnResume();
        else if (pauseBtn == null || pauseBtn.ActiveSelf) OnPauseClick();
    }

    void Reload()
    {
        Time.timeScale = 1f;
        var scenes = Engine.Scenes;
        scenes.LoadScene(scenes.ActiveSceneName);
    }

    IEnumerator LoadScene(string sceneName)
    {
        loadingPage?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        yield return new WaitForSeconds(3f);
        Engine.Scenes.LoadScene(sceneName);
    }

    // ---- debug keys ----

    void CheatCode()
    {
        if (DebugKeys.Pressed(this, Key.W)) LeaveFor(PageActions.GameComplete);
        else if (DebugKeys.Pressed(this, Key.I)) LeaveFor(PageActions.InningComplete);
    }

    static void SetLabel(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
