using System.Numerics;
using Crease.Runtime.Animation;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.match;

/// <summary>
/// What a fielder and the keeper share: his place, the ball he chases, the run toward it and
/// back home, and the ball shown in his hand.
/// </summary>
public abstract class FieldingFigure : Behaviour
{
    /// <summary>Within this of the ball (but not nearer than 1) he picks it up.</summary>
    public const float PickUpReach = 1.5f;

    public Animator? anim;
    public Vector3 startPos;
    public SceneObject? targetBall;
    public float distance;
    public float speed = 0.5f;
    public float initialDamp;
    public bool moveToDestination;
    /// <summary>The ball in his hand.</summary>
    public MeshRenderer? ballRen;
    public SceneObject? throwPoint;

    public override void Start()
    {
        startPos = Owner.Position;
        anim ??= Owner.GetComponent<Animator>();
    }

    /// <summary>Where one step of a chase left him.</summary>
    protected enum Approach { AtTheBall, OnTheWay, InReach }

    /// <summary>One step toward the ball: stopped on it, still on his way, or near enough to pick it up.</summary>
    protected Approach StepToward(Vector3 ballAt)
    {
        var me = Owner;
        distance = Vector3.Distance(me.Position, Steering.Level(me, ballAt));
        if (distance <= 1f)
        {
            SetSpeed(0f);
            return Approach.AtTheBall;
        }
        Steering.RunStep(me, ballAt, ballAt, speed, ref initialDamp);
        return distance > PickUpReach ? Approach.OnTheWay : Approach.InReach;
    }

    /// <summary>One step back toward his place; true once he stands there and no longer heads home.</summary>
    protected bool WalkHome()
    {
        distance = Vector3.Distance(Owner.Position, Steering.Level(Owner, startPos));
        if (distance > 1f)
        {
            RunTo(startPos, startPos);
            return false;
        }
        SetSpeed(0f);
        moveToDestination = false;
        return true;
    }

    /// <summary>Runs toward a point, turned toward another (the ball during a catch run).</summary>
    protected void RunTo(Vector3 goal, Vector3 look)
    {
        SetSpeed(1f);
        Steering.RunStep(Owner, goal, look, speed, ref initialDamp);
    }

    protected void SetSpeed(float v) => anim?.SetFloat("Speed", v);

    public void EnableBall() { if (ballRen != null) ballRen.Enabled = true; }
    public void DisableBall() { if (ballRen != null) ballRen.Enabled = false; }
}
