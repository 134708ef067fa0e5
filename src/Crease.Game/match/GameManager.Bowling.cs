using System.Collections;
using Crease.Game.state;
using Crease.Runtime.Logging;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Timing;

namespace Crease.Game.match;

/// <summary>The force bar, the computer's stop of it, and the help hands that teach the bowling controls.</summary>
public partial class GameManager
{
    /// <summary>A bar stopped at this fill or more bowls a no-ball.</summary>
    public const float NoBallFill = 0.885f;
    /// <summary>The bar moves this much every frame (not every second).</summary>
    public const float ForceBarStep = 0.02f;

    float Fill
    {
        get => forceBar_Fill?.FillAmount ?? 0f;
        // Rounded so that 50 steps from 0 land exactly on 1 instead of a hair short of it.
        set { if (forceBar_Fill != null) forceBar_Fill.FillAmount = MathF.Round(value, 4); }
    }

    // ---- the bar ----

    public void ControlForceBar()
    {
        if (!startForceBar)
        {
            bowlPressedOnBar = false;
            return;
        }
        bool released = BowlReleased();
        if ((GameplayRelease || released) && isBowling && StopBar())
        {
            if (throwCount <= 1) tapToStopHand?.SetActive(false);
            bowlerController?.MoveToStartPoint();
            Invoke(nameof(AISetBatsmanMovable), GameRandom.Range(1f, 2.5f));
            keeperController?.OnReady();
            bowlerController?.StartThrowingBall();
        }
        Fill += ForceBarDirection == 1 ? ForceBarStep : -ForceBarStep;
        if (Fill >= 1f && ForceBarDirection == 1) ForceBarDirection = -1;
        else if (Fill <= 0f && ForceBarDirection == -1) ForceBarDirection = 1;
    }

    /// <summary>How much faster (or slower) the ball comes off the pitch: the bar's fill at its stop, at least a quarter.</summary>
    public float GetForceValue() => frontForceSpeed * MathF.Max(Fill, 0.25f);

    public void AISetBatsmanMovable() => batsManMovable?.SetAIRandom();

    // ---- the computer's stop ----

    /// <summary>The window of the 0..100 draw that plans a no-ball, by difficulty; none outside 1 to 3.</summary>
    public static (int from, int to)? NoBallWindow(int difficulty) => difficulty switch
    {
        1 => (50, 62),
        2 => (50, 58),
        3 => (50, 54),
        _ => null,
    };

    public static bool PlansNoBall(int r, int difficulty) =>
        NoBallWindow(difficulty) is var (from, to) && r >= from && r <= to;

    /// <summary>The kind of ball the computer is bowling now (none before its first).</summary>
    public ComputerDelivery? computerBall;

    // The computer watches the bar a hundred times a second: one wait serves every look.
    static readonly WaitForSeconds BarWatch = new(0.01f);

    public IEnumerator AIStopForceBar()
    {
        yield return new WaitForSeconds(GameRandom.Range(2.5f, 3f));
        int r = GameRandom.Range(0, 101);
        int difficulty = GameData.GetCurrentDifficulty();
        float noBallBarValue = GameRandom.Range(0.85f, 1f);
        bool planned = PlansNoBall(r, difficulty);
        if (planned) Log.Info("Should Be A No Ball");
        var ball = computerBall = ComputerBowling.Choose(difficulty, planned);

        // Within the legal part of the bar, the pace this kind of ball wants.
        float from = MathF.Max(0.45f, ball.FillFrom), to = MathF.Min(noBallBarValue, MathF.Min(ball.FillTo, NoBallFill));
        while (planned ? Fill < noBallBarValue : !(Fill > from && Fill < to))
            yield return BarWatch;
        // The over may have been ended (or the scene left) while the bar was being watched.
        if (!startForceBar || !StopBar()) yield break;

        keeperController?.OnReady();
        targetMoveMark?.SetBool("CanMove", false);
        if (throwCount <= 1)
        {
            moveTargetHand?.SetActive(false);
            tapToStopHand?.SetActive(false);
        }
        bowlerController?.StartThrowingBall();
        AimAt(ball);
    }

    /// <summary>The target goes where this kind of ball pitches, from where the batsman stands now.</summary>
    void AimAt(ComputerDelivery ball)
    {
        if (ballingTarget == null) return;
        var guard = batsManMovable?.Owner.LocalPosition ?? ballingTarget.Owner.LocalPosition;
        ballingTarget.MoveTo(guard.X + GameRandom.Range(ball.AcrossFrom, ball.AcrossTo), guard.Z - GameRandom.Range(ball.LengthFrom, ball.LengthTo));
    }

    /// <summary>
    /// The bar stops where it stands. In the red the delivery is a no-ball from this moment: it
    /// leaves the over's legal balls and joins the bowler's no-balls, so every figure on the board
    /// agrees while it is bowled, and its re-bowl is counted as a delivery of its own.
    /// </summary>
    bool StopBar()
    {
        if (!delivery.StopBar()) return false;
        startForceBar = false;
        startTime = Time.time;
        startThrow = true;
        if (Fill < NoBallFill) return true;
        delivery.NoBall();
        GameData.SetCurrentBall(-1);
        GameData.SetGetTotalBall(-1);
        GameData.SetNoBallsOf(GameData.GetCurrentBowler(), GameData.GetOtherInningCountry(), 1);
        SetDetail();
        return true;
    }

    // ---- help hands ----

    /// <summary>The hands at the start of a delivery (only during the first deliveries of a scene).</summary>
    void SetHelpHandsForDelivery()
    {
        tapToStopHand?.SetActive(false);
        if (isBowling && !GameData.IsBowlerHelpHelpShown()) tapToStopHand?.SetActive(true);
        moveTargetHand?.SetActive(false);
        moveBatsmanHand?.SetActive(false);
    }

    /// <summary>Called through the run-up's last metres: offers the drag help once and lets the marker be dragged.</summary>
    public void TryShowingBatsmanHandHelp()
    {
        if (canSwipeDirection) return;
        if (throwCount <= 1)
        {
            if (isBowling && !GameData.IsBowlerHelpHelpShown())
            {
                Time.timeScale = 0f;
                moveTargetHand?.SetActive(true);
            }
            else if (!isBowling && !GameData.IsBatsManMoveHelpShown())
            {
                Time.timeScale = 0f;
                moveBatsmanHand?.SetActive(true);
            }
        }
        if (isBowling) targetMoveMark?.SetBool("CanMove", true);
        else targetLeftRighMark?.SetBool("CanMove", true);
    }

    public void OnOkBowlerSwipeHelp()
    {
        Time.timeScale = 1f;
        GameData.SetBowlerHelpShownTo(1);
        moveTargetHand?.SetActive(false);
    }

    public void OnOkBatsManSwipeHelp()
    {
        Time.timeScale = 1f;
        GameData.SetBatsManMoveHelpShownTo(1);
        moveBatsmanHand?.SetActive(false);
    }

    /// <summary>The swipe help's GOT IT: the held ball goes on, and the player may still swipe at it.</summary>
    public void OnOkSwipeHelp()
    {
        Time.timeScale = 1f;
        GameData.SetSwipeHelpShownTo(1);
        swipeToHitPage?.SetActive(false);
    }

    public void OnOkBowlerTapHelp()
    {
        Time.timeScale = 1f;
        tapToStopHand?.SetActive(false);
    }
}
