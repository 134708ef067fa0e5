/*
 * Drives the ball's collision handler directly with objects that carry nothing but a name, since
 * the name decides the rule applied. A pitch contact rescales the velocity, a ground contact ends
 * a throw to the bowler, and a rope contact leaves the throw alone. The last test builds a small
 * tree under the delivery target and reads the aim lift from it.
 */
using System.Numerics;
using Crease.Game.match;
using Crease.Runtime.Physics;
using Crease.Runtime.Scenes;

namespace Crease.Game.Tests.match;

/// <summary>The ball's contact rules by the name of what it touched, and the aim lift of the "Mark".</summary>
public class BallContactTests
{
    static void Touch(Projectile ball, string name) =>
        ball.OnCollisionEnter(new Collision { Other = new SceneObject(name) });

    [Fact]
    public void Pitch_contact_scales_the_ball_along_the_pitch_by_the_bowling_force()
    {
        using var rig = new GameSceneRig(tossBat: false);
        var ball = rig.Gm.ball!;
        // With the bar stopped, the fill set below stays the bowling force that the contact reads.
        rig.Gm.startForceBar = false;
        rig.Gm.forceBar_Fill!.FillAmount = 0.5f;
        ball.rigid!.IsKinematic = false;
        ball.rigid.Velocity = new Vector3(1f, -5f, 20f);
        Touch(ball, "Platform");
        // Z alone is scaled, by frontForceSpeed times the half-full bar; sideways and vertical
        // speed must come through unchanged.
        Assert.Equal(new Vector3(1f, -5f, 20f * rig.Gm.frontForceSpeed * 0.5f), ball.rigid.Velocity);
    }

    [Fact]
    public void Ground_contact_of_a_throw_to_the_bowler_hides_the_ball_and_clears_the_throw()
    {
        using var rig = new GameSceneRig(tossBat: false);
        var ball = rig.Gm.ball!;
        ball.mesh!.Enabled = true;
        ball.rigid!.IsKinematic = true;
        ball.throwTo = "Bowler";
        // This name is neither the pitch nor the rope, and it still has to end the throw as ground
        // does.
        Touch(ball, "Fence post");
        Assert.Equal("", ball.throwTo);
        Assert.False(ball.mesh.Enabled);
        Assert.False(ball.rigid.IsKinematic);
    }

    [Fact]
    public void Rope_contact_of_a_throw_reports_only_the_boundary()
    {
        using var rig = new GameSceneRig(tossBat: false);
        var ball = rig.Gm.ball!;
        ball.mesh!.Enabled = true;
        ball.throwTo = "Bowler";
        Touch(ball, "Boundary");
        Assert.Equal("Bowler", ball.throwTo);
        Assert.True(ball.mesh.Enabled);
    }

    [Fact]
    public void Aim_lift_is_the_first_active_Mark_under_the_delivery_target()
    {
        using var rig = new GameSceneRig(tossBat: false);
        var ball = rig.Gm.ball!;
        var target = new SceneObject("Target");
        ball.TargetObjectTF = target;
        Assert.Equal(0f, ball.GetPlatformOffset());
        // This Mark comes first and is active itself, but its holder is switched off, so the
        // search must pass over its lift of 2 and return 0.5 from the next one.
        var hidden = new SceneObject("Holder", target);
        new SceneObject("Mark", hidden) { LocalPosition = new Vector3(0f, 2f, 0f) };
        hidden.SetActive(false);
        new SceneObject("Mark", target) { LocalPosition = new Vector3(0f, 0.5f, 0f) };
        Assert.Equal(0.5f, ball.GetPlatformOffset());
    }
}
