using System.Numerics;
using Crease.Game.audio;
using Crease.Game.state;
using Crease.Runtime.Scenes;
using Crease.Runtime.Timing;
using Crease.Runtime.UI;

using Crease.Game.match.replay;

namespace Crease.Game.match;

/// <summary>The batting half of the match controller: the timing needle, the computer's shot and the hit or miss.</summary>
public partial class GameManager
{
    /// <summary>Needle travel: 0 with the ball at the bowler's stumps, this at the batsman's.</summary>
    public const float NeedleTop = 477f;
    /// <summary>From this needle height on the computer plays its shot (about the last third of the pitch).</summary>
    public const float NeedleShotMoment = 320f;
    /// <summary>A bowling target this close to the batsman makes the computer sweep.</summary>
    public const float SweepReach = 1.5f;

    /// <summary>The swipe help page, shown once while the player bats.</summary>
    public SceneObject? swipeToHitPage;
    /// <summary>Working values of the needle.</summary>
    public Vector3 ballPos, ballingTargetPos;

    /// <summary>Moves the needle with the ball and, once it is close, asks for the computer's shot.</summary>
    public void SwipeTiming()
    {
        if (stopSwipeTimingNeedle || ball == null || bowlerSideStump == null || batsmanSideStump == null) return;
        ballPos = ball.Position;
        float height = NeedleHeight(ballPos, bowlerSideStump.Position, batsmanSideStump.Position);
        if (needleSwipeTimer != null)
            needleSwipeTimer.AnchoredPosition = new Vector2(needleSwipeTimer.AnchoredPosition.X, height);
        if (height < NeedleShotMoment) return;

        int id = -100;
        if (ballingTarget != null && BatsmanPosition is Vector3 batsman)
        {
            ballingTargetPos = ballingTarget.Position;
            float h = Vector3.Distance(batsman, ballingTargetPos);
            if (h <= SweepReach && (GameData.GetCurrentDifficulty() > 1 || GameData.GetTotalWicket() >= 2)) id = 3;
        }
        TryAIBatting(id);
    }

    /// <summary>477 at the batsman's stumps, 0 at the bowler's or farther; past the batsman it falls again.</summary>
    public static float NeedleHeight(Vector3 ball, Vector3 bowlerStump, Vector3 batsmanStump)
    {
        float p = Vector3.Distance(ball, batsmanStump);
        float l = Vector3.Distance(bowlerStump, batsmanStump);
        if (l <= 0f) return 0f;
        return Math.Clamp(NeedleTop - p / l * NeedleTop, 0f, NeedleTop);
    }

    /// <summary>The batsman stands where his figure's holder is.</summary>
    Vector3? BatsmanPosition => batsMan?.Parent?.Position ?? batsMan?.Position;

    /// <summary>The computer's shot, once a delivery; or, when the player bats, the first-time swipe help.</summary>
    public void TryAIBatting(int id)
    {
        if (isBowling)
        {
            if (isBatsManAITry) return;
            isBatsManAITry = true;
            batsmanController?.TryAiBatting(id);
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
        isBatsManHit = true;
        stopSwipeTimingNeedle = true;
        canSwipeDirection = false;
        ball?.OnHit(hitVal);
        if (ballRenderer != null) ballRenderer.Enabled = true;
    }

    public void OnBatsManMiss()
    {
        isBatsManHit = false;
        canSwipeDirection = false;
        stopSwipeTimingNeedle = true;
        keeperController?.OnBatsManMiss();
    }
}
