using System.Numerics;
using Crease.Game.audio;
using Crease.Game.content.figures;
using Crease.Game.state;
using Crease.Runtime.Physics;
using Crease.Runtime.Scenes;

using Crease.Game.match.replay;

namespace Crease.Game.match;

/// <summary>The batting half of the match controller: the timing needle, the computer's shot and the hit or miss.</summary>
public partial class GameManager
{
    /// <summary>Needle travel: 0 at BOWL, this at BAT.</summary>
    public const float NeedleTop = 477f;
    /// <summary>From this much of the ball's way down the pitch (out of <see cref="NeedleTop"/>) the computer plays its shot.</summary>
    public const float NeedleShotMoment = 320f;

    /// <summary>The swipe help page, shown once while the player bats.</summary>
    public SceneObject? swipeToHitPage;
    /// <summary>Working value of the computer's moment.</summary>
    public Vector3 ballPos;
    /// <summary>The needle's climb through the delivery in play.</summary>
    public readonly NeedleCourse needle = new(ActionTimings.BowlRelease - ActionTimings.BowlGather);
    /// <summary>How far either side of the ideal swipe moment the player's swing still meets this ball, in seconds.</summary>
    public float swingAllowance;

    /// <summary>Moves the needle on its course and, once the ball is close, asks for the computer's shot.</summary>
    public void SwipeTiming()
    {
        if (needleSwipeTimer != null)
            needleSwipeTimer.AnchoredPosition = new Vector2(needleSwipeTimer.AnchoredPosition.X, needle.HeightAt(Time.time));
        if (stopSwipeTimingNeedle || ball == null || bowlerSideStump == null || batsmanSideStump == null) return;
        ballPos = ball.Position;
        if (BallProgress(ballPos, bowlerSideStump.Position, batsmanSideStump.Position) < NeedleShotMoment) return;
        TryAIBatting();
    }

    /// <summary>How hard the computer goes after the bowling now (0 careful, 1 hitting out), by the state of its innings.</summary>
    public float ComputerAggression()
    {
        int? needed = GameData.currentInning == 2 ? GameData.GetTotalScore(1) + 1 - GameData.GetTotalScore(2) : null;
        return BattingIntent.Aggression(GameData.GetTotalBall(), GameData.GetCurrentOvers() * 6, GameData.GetTotalWicket(), needed);
    }

    /// <summary>The bowler's delivery stride has begun (a clip event): the needle starts to climb.</summary>
    public void OnDeliveryStride() => needle.BeginStride(Time.time);

    /// <summary>
    /// The ball has just been launched: its flight fixes the moment to swipe (the same for every
    /// shot, whose swings all take as long to reach the ball) and how much either side of it still
    /// connects, and the needle's climb is set to reach the band's middle at that moment.
    /// </summary>
    void PlanNeedle()
    {
        var zone = batsmanController?.triggers.FirstOrDefault();
        var box = zone?.GetComponent<BoxCollider>();
        if (ball == null || ballRigid == null || zone == null || box == null) return;
        float ballZ = ball.Owner.Position.Z, speed = ballRigid.Velocity.Z;
        float pitchZ = ballingTarget?.Owner.Position.Z ?? ballZ, force = GetForceValue();
        float arrival = BallArrival.SecondsTo(zone.Position.Z, ballZ, speed, pitchZ, force);
        float open = ShotTimings.ZoneOpenBeforeContact;
        needle.Release(Time.time, Time.time + BallArrival.WaitBeforeSwing(arrival, ShotTimings.SwingToContact, open, 0f));
        float paceThere = pitchZ < zone.Position.Z ? speed * force : speed;
        swingAllowance = SwingTiming.Measure(0f, paceThere, box.Size.Z, open).allowance;
    }

    /// <summary>How far the ball has come from the bowler's stumps (0) to the batsman's (477); past the batsman it falls again.</summary>
    public static float BallProgress(Vector3 ball, Vector3 bowlerStump, Vector3 batsmanStump)
    {
        float p = Vector3.Distance(ball, batsmanStump);
        float l = Vector3.Distance(bowlerStump, batsmanStump);
        if (l <= 0f) return 0f;
        return Math.Clamp(NeedleTop - p / l * NeedleTop, 0f, NeedleTop);
    }

    /// <summary>The computer's shot, once a delivery; or, when the player bats, the first-time swipe help.</summary>
    public void TryAIBatting()
    {
        if (isBowling)
        {
            if (isBatsManAITry) return;
            isBatsManAITry = true;
            batsmanController?.TryAiBatting();
        }
        else if (!GameData.IsSwipeHelpShown() && swipeToHitPage != null)
        {
            swipeToHitPage.SetActive(true);
            Time.timeScale = 0f;
        }
    }

    /// <summary>The computer batsman lines up with the bowling target.</summary>
    public void HandleBatsManAI()
    {
        if (!isBowling || batsManMovable == null || ballingTarget == null) return;
        var p = batsManMovable.Owner.Position;
        batsManMovable.Owner.Position = new Vector3(ballingTarget.Position.X + 1.1f, p.Y, p.Z);
    }

    public void OnBatsManHitBall(Vector2 hitVal)
    {
        delivery.Hit();
        if (ball != null) ReplayDirector.Note(ReplayMoment.Struck, ball.Position);
        MusicController.Live?.OnBallHit();
        keeperController?.OnBatsManHit();
        stopSwipeTimingNeedle = true;
        canSwipeDirection = false;
        ball?.OnHit(hitVal);
        if (ballRenderer != null) ballRenderer.Enabled = true;
    }

    public void OnBatsManMiss()
    {
        delivery.Miss();
        canSwipeDirection = false;
        stopSwipeTimingNeedle = true;
        keeperController?.OnBatsManMiss();
    }
}
