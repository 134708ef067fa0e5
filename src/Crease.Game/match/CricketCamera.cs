using Crease.Runtime.Hosting;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.match;

/// <summary>The match camera: moves toward one point and turns to look at another; the actors switch the two.</summary>
public sealed class CricketCamera : Behaviour
{
    static readonly SessionValue<CricketCamera?> instanceSlot = new(default(CricketCamera?));
    public static CricketCamera? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    /// <summary>The point the camera moves toward; none keeps it where it is.</summary>
    public SceneObject? target;
    /// <summary>The point it turns to; none keeps its orientation.</summary>
    public SceneObject? lookAt;

    public override void Awake() => instance = this;

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>"Bowler" frames the bowler's view; any other name changes nothing.</summary>
    public void SetCamera(string to)
    {
        if (to != "Bowler") return;
        var bowler = Engine.Scenes.FindFirst<BowlerController>();
        if (bowler == null) return;
        target = bowler.camFollowPoint;
        lookAt = bowler.camLookPoint;
    }

    public override void LateUpdate()
    {
        float dt = Time.deltaTime;
        if (lookAt.IsAlive())
        {
            var look = MathX.LookRotation(lookAt.Position - Owner.Position);
            Owner.Rotation = MathX.Slerp(Owner.Rotation, look, 360f * dt);
        }
        if (target.IsAlive())
        {
            Owner.Position = MathX.SlerpVector(Owner.Position, target.Position, 2f * dt);
            Zoom(target, dt);
        }
    }

    /// <summary>Eases the lens toward the zoom of the point the camera is heading for, a little ahead of the move, so a widening view never loses the ball.</summary>
    void Zoom(SceneObject point, float dt)
    {
        var lens = point.GetComponent<CameraLens>();
        var camera = Owner.GetComponent<Camera>();
        if (lens == null || camera == null) return;
        camera.FieldOfView += (lens.fieldOfView - camera.FieldOfView) * MathF.Min(1f, 4f * dt);
    }
}
