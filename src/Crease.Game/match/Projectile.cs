using System.Numerics;
using Crease.Game.match.replay;
using Crease.Runtime.Hosting;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Physics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.match;

/// <summary>
/// The one ball of the match ("Ball"): launches it on arcs to targets, reports its contacts with
/// the ground's named objects, resets it between deliveries and steers the ball-side cameras.
/// </summary>
public sealed class Projectile : Behaviour
{
    public const string BallName = "Ball";
    /// <summary>The ball's collider's layer: the zones that act only on the ball hear no other collider.</summary>
    public const int BallLayer = 1;
    /// <summary>What a zone that acts only on the ball hears.</summary>
    public static LayerMask OnlyTheBall => LayerMask.Of(BallLayer);

    public SceneObject? TargetObjectTF;
    public float LaunchAngle;
    public Rigidbody? rigid;
    /// <summary>
    /// Captured in Awake with the rotation; every reset puts the ball back here.
    /// </summary>
    public Vector3 initialPosition;
    public Quaternion initialRotation = Quaternion.Identity;
    public Trail? trail;
    public MeshRenderer? mesh;
    public SceneObject? camPointContainer, camFollowBatsManPoint, camFollowOther, camLookPoint;
    public SceneObject? battingTarget;
    public SceneObject? catchTrigger;
    /// <summary>
    /// "Bowler" marks a return throw. The contact that ends the throw clears it, so it has to be
    /// set again for each one.
    /// </summary>
    public string throwTo = "";

    // The first reset happens before any Start, so it never finds this scene's match controller
    // registered and the first delivery is prepared once, by the controller's own start.
    public override void Awake()
    {
        rigid = Owner.GetComponent<Rigidbody>();
        trail = Owner.GetComponent<Trail>();
        mesh = Owner.GetComponent<MeshRenderer>();
        initialPosition = Owner.Position;
        initialRotation = Owner.Rotation;
        // Must follow the captures above: it moves the ball to initialPosition and hides it
        // through mesh.
        ResetToInitialState();
    }

    // ---- launches ----

    public void Launch(SceneObject targetAt)
    {
        if (rigid == null) return;
        rigid.IsKinematic = false;
        var (facing, velocity) = BallLaunch.Solve(Owner.Position, targetAt.Position, GetPlatformOffset(), LaunchAngle, Engine.Physics.Gravity.Y);
        Owner.Rotation = facing;
        rigid.Velocity = velocity;
        flightSpeedZ = velocity.Z;
    }

    /// <summary>
    /// The speed along the pitch of the flight since the last launch, until its first bounce. The
    /// pitch sets the speed off it from this (times the bowling force), not from what the
    /// contact's friction left, so the pace off the pitch is exactly what the bar asked for and
    /// the needle, worked out at the release, is true. Later bounces scale the speed they find.
    /// </summary>
    float? flightSpeedZ;

    public void LaunchDefault()
    {
        if (TargetObjectTF != null) Launch(TargetObjectTF);
    }

    /// <summary>A batted ball: launched from where it is to the landing point (x, z).</summary>
    public void OnHit(Vector2 hitVal)
    {
        Hold();
        if (battingTarget == null) return;
        PlaceLandingMarker(hitVal.X, hitVal.Y);
        // Stays active until the first "BouncePoint" contact switches it off.
        catchTrigger?.SetActive(true);
        Launch(battingTarget);
        Invoke(nameof(ActivateBatsManCamera), 0.5f);
        // The follow view lasts from 0.5 s to 4 s after the hit, unless DeActivateCamera declines
        // or ActivateOtherCamera cancels this call.
        Invoke(nameof(DeActivateCamera), 4f);
    }

    public void ThrowBallTo(Vector3 fromPoint, SceneObject target)
    {
        if (rigid != null) rigid.Velocity = Vector3.Zero;
        Owner.Position = fromPoint;
        Show(true);
        Hold();
        Launch(target);
    }

    /// <summary>Height of the first active "Mark" under the delivery target, added to every aim.</summary>
    public float GetPlatformOffset() => FindMark(TargetObjectTF)?.LocalPosition.Y ?? 0f;

    /// <summary>
    /// Depth-first search that includes the object itself; an inactive object hides its whole
    /// subtree, so a "Mark" below it is not found.
    /// </summary>
    static SceneObject? FindMark(SceneObject? o)
    {
        if (o == null || o.IsDestroyed || !o.ActiveSelf) return null;
        if (o.Name == "Mark") return o;
        foreach (var child in o.Children)
        {
            var hit = FindMark(child);
            if (hit != null) return hit;
        }
        return null;
    }

    // ---- reset ----

    public void ResetBall() => ResetToInitialState();

    public void ResetToInitialState()
    {
        if (rigid != null) rigid.Velocity = Vector3.Zero;
        Owner.Position = initialPosition;
        Owner.Rotation = initialRotation;
        Hold();
        Show(false);
        var gm = GameManager.instance;
        if (gm.IsAlive()) gm.OnStart();
    }

    void Hold()
    {
        flightSpeedZ = null;
        if (rigid == null) return;
        rigid.Velocity = Vector3.Zero;
        rigid.IsKinematic = true;
    }

    void Show(bool shown)
    {
        if (mesh != null) mesh.Enabled = shown;
    }

    /// <summary>
    /// Keeps the marker's own height. Callers check battingTarget for null first.
    /// </summary>
    void PlaceLandingMarker(float x, float z) =>
        battingTarget!.Position = new Vector3(x, battingTarget.Position.Y, z);

    // ---- contacts ----

    public override void OnCollisionEnter(Collision collision)
    {
        float? speedInFlight = flightSpeedZ;
        flightSpeedZ = null;
        var gm = GameManager.instance;
        if (!gm.IsAlive()) return;
        if (collision.OtherName is "Platform" or "BouncePoint" && !gm.delivery.IsHit)
        {
            ReplayDirector.Note(ReplayMoment.Pitch, Owner.Position);
            gm.NotePitch(Owner.Position);
        }
        switch (collision.OtherName)
        {
            case "Platform":
                if (rigid != null)
                {
                    float speedZ = speedInFlight ?? rigid.Velocity.Z;
                    rigid.Velocity = rigid.Velocity with { Z = speedZ * gm.GetForceValue() };
                }
                gm.OnBallGroundHit();
                break;
            case "BouncePoint":
                catchTrigger?.SetActive(false);
                gm.OnBallFirstBounce();
                return;
            case "Boundary":
            case "Boundaries":
                gm.OnBoundaryHit();
                return;
            case "Wicket":
                if (MatchRules.WicketsCanFall) gm.OnWicketOut();
                return;
        }
        if (throwTo != "Bowler") gm.CheckBallPosition();
        else
        {
            throwTo = "";
            Show(false);
            if (rigid != null) rigid.IsKinematic = false;
        }
    }

    /// <summary>A ball that runs into the batsman's body or pads bounces off to a random spot in front of him.</summary>
    public override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != "BattingTrigger" || battingTarget == null) return;
        ReplayDirector.Note(ReplayMoment.Pad, Owner.Position);
        if (GameManager.instance.IsAlive()) GameManager.instance.NotePadded();
        Hold();
        int x = GameRandom.Range(-14, 14);
        int z = GameRandom.Range(-13, 6);
        PlaceLandingMarker(x, z);
        Launch(battingTarget);
    }

    // ---- every frame ----

    public override void Update()
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive()) return;
        bool shown = mesh?.Enabled ?? false;
        if (trail != null)
        {
            if (trail.Emitting && !shown) trail.Clear();
            trail.Emitting = shown;
        }
        gm.BallUpdates();
        if (camPointContainer != null)
        {
            float f = MathX.Clamp01(2f * Time.deltaTime);
            var old = camPointContainer.Position;
            camPointContainer.Position = old + (Owner.Position - old) * f;
        }
    }

    // ---- camera viewpoints ----

    public void ActivateBatsManCamera() => View(camFollowBatsManPoint, camLookPoint);

    public void DeActivateCamera()
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive() || gm.delivery.Runs == 6 || gm.delivery.IsWicket) return;
        var cam = CricketCamera.instance;
        if (!cam.IsAlive()) return;
        cam.target = null;
        cam.lookAt = camLookPoint;
    }

    public void ActivateLookAt()
    {
        var bowler = Engine.Scenes.FindFirst<BowlerController>();
        View(bowler?.camFollowC, camLookPoint);
    }

    public void ActivateOtherCamera()
    {
        // Otherwise the call still pending from OnHit could clear the target set here.
        CancelInvoke(nameof(DeActivateCamera));
        View(camFollowOther, camLookPoint);
    }

    static void View(SceneObject? follow, SceneObject? look)
    {
        var cam = CricketCamera.instance;
        if (!cam.IsAlive()) return;
        cam.target = follow;
        cam.lookAt = look;
    }
}
