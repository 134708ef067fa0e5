using System.Collections;
using System.Numerics;
using Crease.Runtime.Animation;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Physics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.Timing;

namespace Crease.Game.match;

/// <summary>
/// The bowler: walks back to the start of his run-up, runs in and lets the ball go at his
/// animation's release, and catches the ball thrown back to him, which starts the next delivery.
/// </summary>
public sealed class BowlerController : Behaviour
{
    /// <summary>Running pace, units per second, for the walk back and the run in.</summary>
    public const float RunSpeed = 5f;
    /// <summary>Turning pace, degrees per second.</summary>
    public const float TurnSpeed = 360f;
    const float Step = 0.01f;
    // One wait for every step: a run-up yields it a hundred times a second.
    static readonly WaitForSeconds StepWait = new(Step);

    public SceneObject? camLookPoint, camFollowPoint, camFollowC, camHolder;
    public SceneObject? catchPoint;
    public SceneObject? BowlingStartPoint, bowlingEndPoint, bowlerEyePoint;
    public Animator? anim;
    public float distance;
    public Coroutine? moveToStartRoutine, startThrowingBallRoutine, rotateToBatsManRoutine;
    public SceneObject? throwPoint;
    public MeshRenderer? ballRen;
    /// <summary>"Catch" while a ball thrown back is expected; empty otherwise.</summary>
    public string action = "";

    public override void Awake() => anim = Owner.GetComponent<Animator>();

    static bool Running(Coroutine? c) => c is { IsDone: false };

    // ---- walk back ----

    public void MoveToStartPoint()
    {
        if (!Running(moveToStartRoutine)) moveToStartRoutine = StartCoroutine(MoveToStart());
    }

    IEnumerator MoveToStart()
    {
        anim?.SetBool("BowlStartPoint", true);
        distance = 100f;
        yield return new WaitForSeconds(0.1f);
        var cam = CricketCamera.instance;
        if (cam.IsAlive())
        {
            cam.target = camFollowPoint;
            cam.lookAt = camLookPoint;
        }
        if (BowlingStartPoint != null)
        {
            distance = Vector3.Distance(Owner.Position, BowlingStartPoint.Position);
            while (distance > 0f)
            {
                TurnToward(BowlingStartPoint.Position);
                RunToward(BowlingStartPoint.Position);
                distance = Vector3.Distance(Owner.Position, BowlingStartPoint.Position);
                yield return StepWait;
            }
        }
        for (int i = 0; i < 10; i++)
        {
            if (bowlingEndPoint != null) TurnToward(bowlingEndPoint.Position);
            yield return StepWait;
        }
        moveToStartRoutine = null;
    }

    // ---- run in ----

    public void StartThrowingBall()
    {
        if (!Running(startThrowingBallRoutine)) startThrowingBallRoutine = StartCoroutine(RunIn());
    }

    IEnumerator RunIn()
    {
        while (Running(moveToStartRoutine)) yield return StepWait;
        anim?.SetBool("BowlStartPoint", false);
        anim?.SetBool("BowlStartThrow", true);
        distance = 100f;
        yield return new WaitForSeconds(0.1f);
        if (bowlingEndPoint != null)
        {
            distance = Vector3.Distance(Owner.Position, bowlingEndPoint.Position);
            while (distance > 0f)
            {
                TurnToward(bowlingEndPoint.Position);
                RunToward(bowlingEndPoint.Position);
                distance = Vector3.Distance(Owner.Position, bowlingEndPoint.Position);
                var gm = GameManager.instance;
                if (distance < 10f && gm.IsAlive()) gm.TryShowingBatsmanHandHelp();
                yield return StepWait;
            }
        }
        startThrowingBallRoutine = null;
    }

    // ---- turn to the batsman ----

    public void RotateToBatsman()
    {
        if (Running(moveToStartRoutine) || Running(startThrowingBallRoutine) || Running(rotateToBatsManRoutine)) return;
        rotateToBatsManRoutine = StartCoroutine(RotateToBatsMan());
    }

    IEnumerator RotateToBatsMan()
    {
        yield return new WaitForSeconds(0.1f);
        for (int i = 0; i < 10; i++)
        {
            if (bowlerEyePoint != null) TurnToward(bowlerEyePoint.Position);
            yield return StepWait;
        }
        rotateToBatsManRoutine = null;
    }

    void TurnToward(Vector3 point)
    {
        var goal = MathX.LookRotation(point - Owner.Position);
        var now = Owner.Rotation;
        float maxStep = TurnSpeed * Time.deltaTime;
        bool nearlyEqual = MathF.Abs(Quaternion.Dot(Quaternion.Normalize(now), goal)) > 0.999999f;
        Owner.Rotation = nearlyEqual || MathX.Angle(now, goal) <= maxStep ? goal : MathX.RotateTowards(now, goal, maxStep);
    }

    void RunToward(Vector3 point) =>
        Owner.Position = MathX.MoveTowards(Owner.Position, point, RunSpeed * Time.deltaTime);

    /// <summary>Turns to face a point on the level, keeping his own height.</summary>
    public void FaceFlat(Vector3 point)
    {
        var flat = new Vector3(point.X, Owner.Position.Y, point.Z) - Owner.Position;
        if (flat.LengthSquared() > 1e-8f) Owner.Rotation = MathX.LookRotation(flat);
    }

    // ---- release and catch ----

    /// <summary>The delivery stride begins (a clip event): the batting needle starts to climb.</summary>
    public void OnDeliveryStride()
    {
        var gm = GameManager.instance;
        if (gm.IsAlive()) gm.OnDeliveryStride();
    }

    public void OnThrowBall()
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive()) return;
        if (gm.ball != null) gm.ball.throwTo = "";
        CancelInvoke(nameof(StartAgain));
        DisableBall();
        anim?.SetBool("BowlStartThrow", false);
        gm.OnThrowBall(throwPoint?.Position ?? Owner.Position);
    }

    public void EnableBall() { if (ballRen != null) ballRen.Enabled = true; }
    public void DisableBall() { if (ballRen != null) ballRen.Enabled = false; }

    /// <summary>The ball is in the zone round his catch point, by its trigger's entries and exits.</summary>
    bool ballInCatchZone;

    /// <summary>
    /// A return is thrown to him: he takes it as it reaches the zone round his catch point, or at
    /// once when it is thrown from inside it (a ball fielded at his feet enters no zone).
    /// </summary>
    public void AwaitReturn()
    {
        action = "Catch";
        if (ballInCatchZone) TakeReturn();
    }

    public void OnTriggerEnterChild(Collider other)
    {
        if (other.Name != Projectile.BallName) return;
        ballInCatchZone = true;
        if (action == "Catch") TakeReturn();
    }

    public void OnTriggerExitChild(Collider other)
    {
        if (other.Name == Projectile.BallName) ballInCatchZone = false;
    }

    void TakeReturn()
    {
        var cam = CricketCamera.instance;
        if (cam.IsAlive()) cam.lookAt = catchPoint;
        anim?.SetTrigger("Catch");
        action = "";
    }

    public void Catch()
    {
        var gm = GameManager.instance;
        if (gm.IsAlive())
        {
            if (gm.ballRenderer != null) gm.ballRenderer.Enabled = false;
            if (gm.ballRigid != null) gm.ballRigid.IsKinematic = true;
        }
        Invoke(nameof(StartAgain), 0f);
    }

    public void StartAgain()
    {
        var gm = GameManager.instance;
        if (gm.IsAlive()) gm.ball?.ResetBall();
    }

    // ---- camera holder ----

    public override void Update()
    {
        if (camHolder == null) return;
        camHolder.Rotation = Owner.Rotation;
        var old = camHolder.Position;
        camHolder.Position = old + (Owner.Position - old) * MathF.Min(1f, 2f * Time.deltaTime);
    }
}
