using System.Numerics;
using Crease.Runtime.Scenes;

using Crease.Game.match.replay;

namespace Crease.Game.match;

/// <summary>
/// A fielder: waits at his place, runs to take a catch while a hit ball is in the air, chases and
/// picks up a ball on the ground, throws it to the bowler and walks back.
/// </summary>
public sealed class FielderController : FieldingFigure
{
    const float CatchingDrift = 2f;
    /// <summary>Seconds after a pick-up or catch by which the clip must have thrown; past it he throws anyway.</summary>
    public const float ThrowTimeout = 3f;

    public bool tryCatching;
    public Vector3 catchPoint;
    public bool isInCatchingState;
    public SceneObject? catchTrigger;

    public override void Start()
    {
        base.Start();
        var batsman = Engine.Scenes.FindFirst<BatsmanController>();
        if (batsman != null) Steering.Face(Owner, batsman.Position);
    }


    public override void Update()
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive()) return;
        var me = Owner;

        if (isInCatchingState)
        {
            me.Position += me.Forward * CatchingDrift * Time.deltaTime;
            return;
        }
        if (tryCatching && !gm.delivery.Bounced)
        {
            CatchRun(gm);
            return;
        }
        if (moveToDestination)
        {
            if (WalkHome()) catchTrigger?.SetActive(true);
            return;
        }
        if (targetBall != null)
        {
            Chase(gm);
            return;
        }
        SetSpeed(0f);
    }

    void CatchRun(GameManager gm)
    {
        var me = Owner;
        var ballObj = gm.ball?.Owner;
        distance = Vector3.Distance(me.Position, Steering.Level(me, catchPoint));
        bool inField = gm.centerPoint == null || Vector3.Distance(me.Position, gm.centerPoint.Position) < gm.boundarySize - 1f;
        if (distance > 1f && inField) RunTo(catchPoint, ballObj?.Position ?? catchPoint);
        else SetSpeed(0f);

        // A ball that has already bowled the batsman is dead and cannot be caught as well.
        if (ballObj == null || gm.delivery.IsCatching || gm.delivery.Bounced || gm.delivery.IsWicket || !MatchRules.WicketsCanFall) return;
        if (!CatchReach.InReach(me.Position, ballObj.Position)) return;
        gm.delivery.BeginCatch(this);
        gm.delivery.PickUp(Name);
        catchTrigger?.SetActive(false);
        anim?.SetBool("Catch", true);
        isInCatchingState = true;
        gm.delivery.Wicket("caught by " + Name);
        Invoke(nameof(ThrowIfStillHeld), ThrowTimeout);
    }

    void Chase(GameManager gm)
    {
        if (gm.delivery.IsPickedUp)
        {
            SetSpeed(0f);
            return;
        }
        switch (StepToward(targetBall!.Position))
        {
            case Approach.AtTheBall: return;
            case Approach.OnTheWay: SetSpeed(1f); return;
        }
        catchTrigger?.SetActive(false);
        gm.delivery.Claim(Name);
        gm.OnBallPickUpByFielder();
        if (gm.ballRigid != null) gm.ballRigid.Velocity = Vector3.Zero;
        gm.delivery.PickUp(Name);
        anim?.SetTrigger("PickUp");
        targetBall = null;
        SetSpeed(0f);
        Invoke(nameof(ThrowIfStillHeld), ThrowTimeout);
    }

    /// <summary>A clip that did not play (cut off by another state) must not keep the ball for ever.</summary>
    public void ThrowIfStillHeld()
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive() || gm.ballRenderer == null || gm.ballRigid == null) return;
        gm.delivery.Fallback($"{Name}'s clip never threw the ball; he throws it");
        if (!gm.ballRigid.IsKinematic) Picked();
        ThrowBall();
    }

    // ---- called by the match, the zones and the clips ----

    /// <summary>Back to his place: the start of every delivery, after a throw, after a return from the rope.</summary>
    public void OnStart()
    {
        isInCatchingState = false;
        tryCatching = false;
        targetBall = null;
        moveToDestination = true;
        Steering.FaceBowler(Owner);
        catchTrigger?.SetActive(false);
    }

    public void TryCatching(Vector3 point)
    {
        catchTrigger?.SetActive(true);
        catchPoint = point;
        tryCatching = true;
    }

    public void OnTriggerEnterChild(SceneObject other)
    {
        if (other.Name == Projectile.BallName) targetBall = other;
    }

    public void OnTriggerEnterCatch(SceneObject other) { }

    public void Picked()
    {
        NoteBallAt(ReplayMoment.Fielded);
        GameManager.HoldBallInHand();
        EnableBall();
    }

    public void Catch()
    {
        isInCatchingState = true;
        NoteBallAt(ReplayMoment.Caught);
        GameManager.HoldBallInHand();
        EnableBall();
    }

    /// <summary>The release of the throw: to the bowler's catch point; after a catch the dismissal is checked.</summary>
    public void ThrowBall()
    {
        CancelInvoke(nameof(ThrowIfStillHeld));
        anim?.SetBool("Catch", false);
        isInCatchingState = false;
        var gm = GameManager.instance;
        if (!gm.IsAlive()) return;
        // Empty hands have nothing to throw: a second throw event (a pick-up clip after a catch
        // clip) would otherwise return a ball he no longer has.
        if (ballRen is { Enabled: false }) return;
        // Only the catcher's own throw reports the catch, once.
        bool caught = gm.delivery.ReportCatch(this);
        if (caught)
        {
            if (UmpireController.instance.IsAlive()) UmpireController.instance.CatchOutCamera();
        }
        else gm.ball?.ActivateLookAt();

        var bowler = gm.bowlerController;
        if (bowler.IsAlive())
        {
            Steering.Face(Owner, bowler.Position);
            bowler.FaceFlat(Owner.Position);
        }
        if (gm.ball != null && gm.ThrowToBowler(throwPoint?.Position ?? Owner.Position, Name)) gm.ball.throwTo = "Bowler";
        Invoke(nameof(MoveToDestination), 1f);
        DisableBall();
        if (caught)
        {
            gm.catcher = this;
            gm.CheckForCatchOut();
        }
    }

    static void NoteBallAt(ReplayMoment moment)
    {
        var gm = GameManager.instance;
        if (gm.IsAlive() && gm.ball != null) ReplayDirector.Note(moment, gm.ball.Position);
    }

    public void MoveToDestination()
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive()) return;
        gm.CallOnStartsFielder();
        gm.keeperController?.OnStart();
    }

    public void OnBatsManHit() => Invoke(nameof(RunAndCatch), 1f);

    public void RunAndCatch()
    {
        var gm = GameManager.instance;
        if (gm.IsAlive()) targetBall = gm.ball?.Owner;
    }
}
