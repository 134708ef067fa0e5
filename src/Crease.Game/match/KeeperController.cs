using System.Numerics;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;

using Crease.Game.match.replay;

namespace Crease.Game.match;

/// <summary>
/// The wicket keeper: takes a missed or left delivery in the gloves, chases one that passes him
/// (giving up 20 from his place), and throws the ball to the bowler, which ends the delivery.
/// </summary>
public sealed class KeeperController : FieldingFigure
{
    /// <summary>A chase that takes the keeper this far from his place ends; he walks back.</summary>
    public const float GiveUpDistance = 20f;
    /// <summary>Seconds after a take or pick-up by which the clip must have thrown; past it he throws anyway.</summary>
    public const float ThrowTimeout = 3f;

    /// <summary>The batsman swung and missed: the gloves leave the ball alone.</summary>
    public bool isHit;
    public int catchId;
    /// <summary>The keeper picked the ball up from the ground rather than taking it in the gloves.</summary>
    public bool isPickedBall;

    public override void Update()
    {
        if (moveToDestination)
        {
            if (WalkHome()) Steering.FaceBowler(Owner);
            return;
        }
        if (targetBall != null && !BallTaken)
        {
            Chase();
            return;
        }
        SetSpeed(0f);
    }

    void Chase()
    {
        var step = StepToward(targetBall!.Position);
        if (step == Approach.AtTheBall) return;
        if (Vector3.Distance(Owner.Position, startPos) > GiveUpDistance)
        {
            moveToDestination = true;
            targetBall = null;
            return;
        }
        if (step == Approach.OnTheWay)
        {
            SetSpeed(1f);
            return;
        }
        if (!BallTaken)
        {
            isPickedBall = true;
            Log.Info("Picking Up");
            var gm = GameManager.instance;
            if (gm.IsAlive())
            {
                gm.delivery.PickUp("the keeper");
                gm.delivery.Claim("the keeper");
                gm.OnBallPickUpByFielder();
            }
            anim?.SetTrigger("PickUp");
            targetBall = null;
            Invoke(nameof(ThrowIfStillHeld), ThrowTimeout);
        }
        Log.Info("Stoping Up");
        SetSpeed(0f);
    }

    /// <summary>Someone has the ball of the delivery in play, or its return is under way.</summary>
    static bool BallTaken
    {
        get
        {
            var gm = GameManager.instance;
            return gm.IsAlive() && gm.delivery.IsPickedUp;
        }
    }

    // ---- called by the match, the zones and the clips ----

    /// <summary>The bowler is on his way: crouch.</summary>
    public void OnReady()
    {
        isHit = false;
        anim?.SetInteger("CatchId", 0);
        anim?.SetBool("Ready", true);
    }

    public void OnBatsManHit()
    {
        isHit = false;
        anim?.SetInteger("CatchId", 0);
        anim?.SetBool("Retry", true);
        Invoke(nameof(ResetParamRetry), 0.5f);
    }

    public void ResetParamRetry()
    {
        isHit = false;
        anim?.SetBool("Retry", false);
    }

    public void OnBatsManMiss() => isHit = true;

    public void ResetParameter(string s)
    {
        if (s == "CatchId")
        {
            anim?.SetInteger("CatchId", 0);
            return;
        }
        isHit = false;
        anim?.SetBool("Ready", false);
    }

    public void OnStart()
    {
        targetBall = null;
        moveToDestination = true;
    }

    /// <summary>The ball reached a glove zone: take it, unless the batsman swung at it or someone has it.</summary>
    public void OnTriggerEnterChild(SceneObject other)
    {
        if (other.Name != Projectile.BallName || isHit || targetBall != null || moveToDestination || BallTaken) return;
        ReplayDirector.Note(ReplayMoment.Keeper, other.Position);
        anim?.SetBool("Ready", false);
        anim?.SetInteger("CatchId", catchId);
        GameManager.HoldBallInHand();
        var gm = GameManager.instance;
        if (gm.IsAlive())
        {
            gm.delivery.PickUp("the keeper's gloves");
            gm.delivery.Claim("the keeper's gloves");
        }
        Invoke(nameof(ThrowIfStillHeld), ThrowTimeout);
    }

    /// <summary>A take whose clip did not play (he was not crouched for it) must not keep the ball for ever.</summary>
    public void ThrowIfStillHeld()
    {
        var gm = GameManager.instance;
        if (gm.IsAlive()) gm.delivery.Fallback($"the keeper's clip never threw the ball; he throws it (he is in {anim?.CurrentStateName}, CatchId {anim?.GetInteger("CatchId")}, Ready {anim?.GetBool("Ready")})");
        GameManager.HoldBallInHand();
        ThrowBall();
    }

    /// <summary>A side zone: chase a ball going past, or give up one that has gone beyond reach.</summary>
    public void OnTriggerEnterSideWay(SceneObject other, string msg)
    {
        if (string.IsNullOrEmpty(msg))
        {
            targetBall = other;
            return;
        }
        var gm = GameManager.instance;
        bool ballShown = gm.IsAlive() && gm.ballRenderer != null && gm.ballRenderer.Enabled;
        if (msg == "GoToDestination" && targetBall != null && ballShown)
        {
            targetBall = null;
            moveToDestination = true;
        }
    }

    public void Picked()
    {
        // The design's trace of the pick-up: a note, not a fault, so it cannot fail a run.
        Log.Info("Disabled Hered");
        GameManager.HoldBallInHand();
        EnableBall();
    }

    /// <summary>The release of the keeper's throw to the bowler; it books the delivery he ends.</summary>
    public void ThrowBall()
    {
        CancelInvoke(nameof(ThrowIfStillHeld));
        var gm = GameManager.instance;
        if (!gm.IsAlive()) return;
        var bowler = gm.bowlerController;
        if (isPickedBall && bowler.IsAlive()) Steering.Face(Owner, bowler.Position);
        isPickedBall = false;
        // A throw after the delivery ended books nothing, and claims nothing: the next delivery's ball is not his.
        if (gm.delivery.Phase == DeliveryPhase.BallInPlay) gm.delivery.PickUp("the keeper's throw");
        if (gm.ThrowToBowler(throwPoint?.Position ?? Owner.Position, "the keeper")) gm.KeepStartThrowing();
        Invoke(nameof(MoveToDestination), 1f);
    }

    public void MoveToDestination()
    {
        var gm = GameManager.instance;
        if (gm.IsAlive()) gm.CallOnStartsFielder();
    }
}
