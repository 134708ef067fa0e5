using System.Numerics;
using Crease.Game.content.figures;
using Crease.Game.state;
using Crease.Runtime.Animation;
using Crease.Runtime.Logging;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Physics;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.match;

/// <summary>
/// The batsman: reads the player's swipe (or takes the computer's choice), plays the shot and,
/// at the shot's contact moment, hits the ball if it is inside the zone the shot opened.
/// </summary>
public sealed class BatsmanController : Behaviour
{
    /// <summary>The contact zones, one per slot; the shot clips open one at a time.</summary>
    public List<SceneObject> triggers = new();
    public Animator? anim;
    public Vector2 firstPressPos, secondPressPos, currentSwipe;
    public string currentShot = "";
    /// <summary>The ball has entered the open zone since the last contact decision.</summary>
    public bool isEnter;
    /// <summary>Where a shot outside the six would send the ball.</summary>
    public Vector2 tempHitValue;

    /// <summary>Where the player's timing is shown after each of his shots.</summary>
    public UiText? timingText;
    /// <summary>Seconds the timing stays on screen.</summary>
    public const float TimingShownSeconds = 1.6f;

    /// <summary>The word of the player's last shot ("PERFECT", "GOOD", "EARLY", "LATE") and how many he has been shown in this scene.</summary>
    public string LastTimingWord { get; private set; } = "";
    public int TimingWordsShown { get; private set; }
    /// <summary>When the player's last swing was made (game time), for its timing word.</summary>
    float swungAt = float.NaN;
    /// <summary>The computer's chosen shot, waiting for its moment.</summary>
    string pendingShot = "";
    readonly KeyboardSwing keyboard = new();
    readonly PadSwing pad = new();

    public override void Awake() => anim = Owner.GetComponent<Animator>();

    public override void Update()
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive())
        {
            CancelPresses();
            return;
        }
        // The arrows that walk the pause page's buttons are not a shot.
        if (!gm.stopSwipeTimingNeedle && !gm.Paused) Swipe();
        else CancelPresses();
    }

    void CancelPresses()
    {
        keyboard.Cancel();
        pad.Cancel();
    }

    /// <summary>Reads this frame's press or release and plays the shot the swipe names.</summary>
    public void Swipe()
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive() || gm.isBowling) return;
        var keyShot = keyboard.Step(GameInput.ActionHeld);
        var padShot = pad.Step(GameInput.ActionHeld(Controls.Swing), GameInput.LeftStick);
        if ((keyShot ?? padShot) is string shot)
        {
            Swing(gm, shot);
            return;
        }
        if (GameInput.PointerDown) firstPressPos = GameInput.mousePosition;
        if (!GameInput.PointerUp || GameInput.PressBeganOnUi) return;
        secondPressPos = GameInput.mousePosition;
        currentSwipe = Shots.Direction(firstPressPos, secondPressPos);
        Swing(gm, Shots.ForSwipe(currentSwipe));
    }

    /// <summary>The swing a swipe or the keys asked for: the first-time help closes and the shot, if any, is played.</summary>
    void Swing(GameManager gm, string? shot)
    {
        if (gm.swipeToHitPage != null && gm.swipeToHitPage.ActiveSelf)
        {
            Time.timeScale = 1f;
            GameData.SetSwipeHelpShownTo(1);
            gm.swipeToHitPage.SetActive(false);
        }
        if (shot != null)
        {
            swungAt = Time.time;
            Play(shot);
        }
        gm.TryCachting(currentShot);
    }

    /// <summary>
    /// The computer's shot: he reads where the ball will come to the bat and plays the shot that
    /// suits it as often as his difficulty's judgement allows, swung so that its contact falls on
    /// the ball's sweet moment, off by his timing, which is closer when he bats carefully. Batting
    /// carefully he leaves alone many a ball that would miss his stumps, and keeps out most that
    /// would hit them.
    /// </summary>
    public void TryAiBatting()
    {
        int difficulty = GameData.GetCurrentDifficulty();
        var gm = GameManager.instance;
        aggression = gm.IsAlive() ? gm.ComputerAggression() : 0.5f;
        var read = ReadBall();
        string suits = read is Vector2 at ? ShotMap.For(at.X, at.Y) : Shots.Pull;
        bool threat = ThreatensStumps();
        if (!threat && GameRandom.Range(0f, 1f) < ComputerBatting.LeaveChance(aggression))
        {
            // Left alone: no shot, the keeper takes it.
            pendingShot = "";
            return;
        }
        defending = threat && GameRandom.Range(0f, 1f) < ComputerBatting.DefenceChance(difficulty, aggression);
        currentShot = pendingShot = defending ? suits : ComputerBatting.Choose(suits, difficulty, aggression);
        float offset = defending ? 0f : ComputerTiming.DrawOffset(difficulty) * ComputerBatting.TimingFactor(aggression);
        Invoke(nameof(PlayPendingShot), SecondsToSwing(currentShot, offset));
        if (gm.IsAlive()) gm.TryCachting(currentShot);
    }

    /// <summary>How hard the computer went after the ball he is playing, and whether he is only keeping it out: they set how far he hits it.</summary>
    float aggression = 0.5f;
    bool defending;

    /// <summary>The shot of the shot map for where the ball in play will reach the bat, read from its flight; the pull when it cannot be told.</summary>
    public string SuitedShot() => ReadBall() is Vector2 at ? ShotMap.For(at.X, at.Y) : Shots.Pull;

    /// <summary>Where the ball in play will reach the bat, from its flight: across from the batsman, and its height.</summary>
    Vector2? ReadBall()
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive() || triggers.Count == 0 || gm.batsManMovable == null) return null;
        return BallAt(gm, triggers[0].Position.Z) is Vector2 p ? new Vector2(p.X - gm.batsManMovable.Owner.Position.X, p.Y) : null;
    }

    /// <summary>Whether the ball in play, left alone, would hit his stumps.</summary>
    bool ThreatensStumps()
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive() || gm.batsmanSideStump == null) return false;
        var stumps = gm.batsmanSideStump.Position;
        return BallAt(gm, stumps.Z) is Vector2 p && MathF.Abs(p.X - stumps.X) <= StumpsReach && p.Y <= StumpsTop;
    }

    /// <summary>Half the width of the stumps and the ball, and their top with the ball: a ball inside hits them.</summary>
    const float StumpsReach = 0.18f, StumpsTop = 0.77f;

    Vector2? BallAt(GameManager gm, float planeZ)
    {
        if (gm.ball == null || gm.ballRigid == null) return null;
        float ground = (gm.ballingTarget?.Owner.Position.Y ?? 0f) + (gm.ball.Owner.GetComponent<SphereCollider>()?.Radius ?? 0f);
        return BallRead.AtPlane(gm.ball.Owner.Position, gm.ballRigid.Velocity, planeZ, ground,
            Engine.Physics.Gravity.Y, gm.ballRigid.Bounciness, gm.GetForceValue());
    }

    public void PlayPendingShot()
    {
        if (pendingShot != "") Play(pendingShot);
        pendingShot = "";
    }

    /// <summary>
    /// How long to wait before swinging a shot so that it meets the ball <paramref name="early"/>
    /// seconds before its sweet moment: the ball's way to the shot's zone at its pace, slowed or
    /// quickened off the pitch by the bowling force, less the swing's own time to contact.
    /// </summary>
    float SecondsToSwing(string shot, float early)
    {
        var gm = GameManager.instance;
        var timing = ShotTimings.Of(shot);
        if (!gm.IsAlive() || timing == null || timing.Zone >= triggers.Count || gm.ball == null || gm.ballRigid == null) return 0f;
        float ballZ = gm.ball.Owner.Position.Z;
        float arrival = BallArrival.SecondsTo(triggers[timing.Zone].Position.Z, ballZ, gm.ballRigid.Velocity.Z,
            gm.ballingTarget?.Owner.Position.Z ?? ballZ, gm.GetForceValue());
        return MathF.Max(0f, BallArrival.WaitBeforeSwing(arrival, timing.Contact, timing.Contact - timing.LoadTrigger, early));
    }

    void Play(string shot)
    {
        currentShot = shot;
        anim?.SetTrigger(shot);
    }

    /// <summary>Called by a shot clip before the bat reaches the ball: opens that shot's zone.</summary>
    public void LoadTrigger(int triggerID)
    {
        DisableAllTrigger();
        if (triggerID >= 0 && triggerID < triggers.Count) triggers[triggerID].SetActive(true);
        else Log.Warning($"Batsman has no contact zone {triggerID}");
    }

    public void DisableAllTrigger()
    {
        foreach (var t in triggers) t.SetActive(false);
    }

    public void OnTriggerEnterChild(SceneObject other)
    {
        if (other.Name == "Ball") isEnter = true;
    }

    public void OnTriggerExitChild(SceneObject other)
    {
        if (other.Name == "Ball") isEnter = false;
    }

    /// <summary>Called by a shot clip at the moment of contact: a hit when the ball is in the open zone, else a miss.</summary>
    public void OnHit()
    {
        anim?.SetInteger("Random", 0);
        var gm = GameManager.instance;
        if (gm.IsAlive())
        {
            if (!gm.isBowling) ShowTiming(gm);
            // A ball that has broken the stumps is dead: coming back off them it cannot be hit.
            bool dead = gm.delivery.IsWicket && !gm.delivery.IsNoBall;
            if (isEnter && !dead) gm.OnBatsManHitBall(GetHitValue());
            else gm.OnBatsManMiss();
        }
        isEnter = false;
        DisableAllTrigger();
    }

    /// <summary>
    /// The player's timing of the shot now meeting (or missing) the ball: how far his swipe came
    /// from the ideal moment the needle showed, so a swipe at the same spot of the needle always
    /// gets the same word.
    /// </summary>
    void ShowTiming(GameManager gm)
    {
        float early = gm.needle.EarlyBy(swungAt);
        if (timingText == null || float.IsNaN(early)) return;
        LastTimingWord = SwingTiming.Word(early, gm.swingAllowance);
        TimingWordsShown++;
        timingText.Text = SwingTiming.Text(early, gm.swingAllowance);
        timingText.Owner.SetActive(true);
        CancelInvoke(nameof(HideTiming));
        Invoke(nameof(HideTiming), TimingShownSeconds);
    }

    public void HideTiming() => timingText?.Owner.SetActive(false);

    /// <summary>
    /// The landing point (x, z) of a hit, drawn from the shot's table for a draw of 1 to 100 at the
    /// difficulty: the player's draw is even, the computer's table leans by how hard he went after the ball.
    /// </summary>
    public Vector2 GetHitValue()
    {
        var gm = GameManager.instance;
        int difficulty = GameData.GetCurrentDifficulty();
        var (reach, extra, grants) = gm.IsAlive() && gm.isBowling
            ? ComputerBatting.Hit(defending ? 0f : aggression, difficulty)
            : HitTable.Choose(GameRandom.Range(1, 101), difficulty);
        for (int i = 0; i < grants; i++) Log.Info(HitTable.ExtraReach.ToString());
        var ranges = HitTable.Ranges(currentShot, reach, extra);
        if (ranges == null) return tempHitValue;
        var (xMin, xMax, zMin, zMax) = ranges.Value;
        int x = GameRandom.Range(xMin, xMax + 1);
        int z = GameRandom.Range(zMin, zMax + 1);
        return new Vector2(x, z);
    }
}
