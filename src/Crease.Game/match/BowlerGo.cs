/*
 * Moves its owner toward pointToStop by walkSpeed units a second in Update and eases the camera
 * after camFollowPoint; with no pointToStop, Update does nothing.
 */
using System.Numerics;
using Crease.Runtime.Animation;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Scenes;

namespace Crease.Game.match;

/// <summary>A figure that walks to a point, with an optional camera drawn along behind it.</summary>
public sealed class BowlerGo : Behaviour
{
    public Animator? anim;
    public SceneObject? pointToStop;
    public SceneObject? cam;
    public SceneObject? camFollowPoint;
    public float walkSpeed = 2f;
    public Vector3 destination;
    public float distance;

    public override void Start()
    {
        anim ??= Owner.GetComponent<Animator>();
        anim?.SetBool("Walk", true);
    }

    public override void Update()
    {
        if (pointToStop == null) return;
        float dt = Time.deltaTime;
        var goal = pointToStop.Position;
        distance = Vector3.Distance(Owner.Position, goal);
        Owner.Position = MathX.MoveTowards(Owner.Position, goal, walkSpeed * dt);
        // Taking the figure's own height keeps the turn level, so he doesn't tilt toward a higher
        // or lower point.
        destination = new Vector3(goal.X, Owner.Position.Y, goal.Z);
        // The distance was measured before this frame's step. Within the last unit he still moves
        // but no longer turns.
        if (distance > 1f)
            Owner.Rotation = MathX.Slerp(Owner.Rotation, MathX.LookRotation(destination - Owner.Position), 20f * dt);
        if (cam != null && camFollowPoint != null)
        {
            var old = cam.Position;
            // At speed 2 and a 0.02 s frame the camera closes 4% of the gap; the clamp stops a
            // long frame overshooting.
            cam.Position = old + (camFollowPoint.Position - old) * MathX.Clamp01(walkSpeed * dt);
        }
        anim?.SetBool("Walk", distance > 1f);
    }
}
