/*
 * Checks how rigid bodies move when held (kinematic), released, moved by code or left to gravity.
 * Each test builds a scene through PhysicsScene.Host or HeldBall, advances it by frames or
 * seconds, then compares positions and velocities with values worked out by hand. Some tests also
 * read the ball's contact journal, the native Jitter2 body or the world's step count, to tell a
 * right result from one reached the wrong way. Scene objects are assigned inside the scene
 * callback, so they can be used only after the host has been created.
 */
using System.Numerics;
using Crease.Runtime.Logging;
using Crease.Runtime.Physics;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Tests.Physics;

public class BodyMotionTests
{
    /// <summary>
    /// Gives a ball that is already kinematic when the scene starts, so it hasn't begun to fall
    /// before the test releases it. Tests that want free motion must clear IsKinematic themselves.
    /// </summary>
    static (Crease.Runtime.Hosting.HeadlessHost host, SceneObject ball, Rigidbody body) HeldBall(Vector3 at)
    {
        SceneObject ball = null!;
        var host = PhysicsScene.Host(() =>
        {
            ball = PhysicsScene.Ball(at);
            ball.GetComponent<Rigidbody>()!.IsKinematic = true;
        });
        return (host, ball, ball.GetComponent<Rigidbody>()!);
    }

    [Fact]
    public void A_held_body_stays_put_and_falls_under_gravity_once_released()
    {
        var (host, ball, body) = HeldBall(new Vector3(0, 10, 0));
        host.RunSeconds(1f);
        Assert.Equal(new Vector3(0, 10, 0), ball.Position);

        body.IsKinematic = false;
        host.RunSeconds(1f);

        // 10 − ½·9.81·1² ≈ 5.1, and the speed ≈ 9.81 downward.
        Assert.InRange(ball.Position.Y, 4.9f, 5.3f);
        Assert.InRange(body.Velocity.Y, -10f, -9.6f);
    }

    [Fact]
    public void A_held_body_with_only_a_trigger_falls_step_for_step_with_a_solid_one_once_both_are_released()
    {
        SceneObject solid = null!, zoneOnly = null!;
        var host = PhysicsScene.Host(() =>
        {
            solid = PhysicsScene.Ball(new Vector3(-5, 10, 0));
            solid.GetComponent<Rigidbody>()!.IsKinematic = true;
            zoneOnly = PhysicsScene.Zone("Carried", new Vector3(5, 10, 0), Vector3.One);
            zoneOnly.AddComponent(new Rigidbody { IsKinematic = true, Mass = 0.16f });
            // A free body far off, so Jitter2 steps all along.
            PhysicsScene.Ball(new Vector3(50, 10, 0));
        });
        host.RunSeconds(1f);
        // Held, it has nothing in Jitter2 to move, so it sleeps there.
        Assert.False(zoneOnly.GetComponent<Rigidbody>()!.Proxy!.Native!.IsActive);
        solid.GetComponent<Rigidbody>()!.IsKinematic = false;
        zoneOnly.GetComponent<Rigidbody>()!.IsKinematic = false;
        for (int frame = 0; frame < 30; frame++)
        {
            host.RunFrames(1);
            // The comparison is exact, so one step of delay in waking the zone's body would fail
            // it. Only Y is compared, since the two stand at x = -5 and x = 5.
            Assert.Equal(solid.Position.Y, zoneOnly.Position.Y);
        }
        // Thirty frames are half a second, a drop of ½·9.81·0.5² ≈ 1.2 from 10. This rules out the
        // two agreeing merely because neither moved.
        Assert.True(zoneOnly.Position.Y < 9f);
    }

    [Fact]
    public void A_velocity_set_on_release_carries_the_body_and_holding_it_again_stops_it_where_it_is()
    {
        var (host, ball, body) = HeldBall(Vector3.Zero);
        body.IsKinematic = false;
        body.UseGravity = false;
        body.Velocity = new Vector3(5, 0, 0);
        host.RunSeconds(1f);
        Assert.InRange(ball.Position.X, 4.95f, 5.05f);
        Assert.Equal(new Vector3(5, 0, 0), body.Velocity);

        body.Velocity = Vector3.Zero;
        body.IsKinematic = true;
        // The position is read after the body is held again, so any drift in the next half second
        // shows as a difference.
        var heldAt = ball.Position;
        host.RunSeconds(0.5f);
        Assert.Equal(heldAt, ball.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void A_velocity_set_while_held_starts_the_body_when_it_is_released()
    {
        var (host, ball, body) = HeldBall(Vector3.Zero);
        body.UseGravity = false;
        body.Velocity = new Vector3(0, 0, 3);
        host.RunSeconds(0.5f);
        // The velocity is kept but not applied while the body is held. Once released, 3 m/s for
        // one second gives the z of about 3 checked below.
        Assert.Equal(Vector3.Zero, ball.Position);

        body.IsKinematic = false;
        host.RunSeconds(1f);
        Assert.InRange(ball.Position.Z, 2.95f, 3.05f);
    }

    [Fact]
    public void Moving_a_dynamic_body_by_code_teleports_it_and_it_keeps_its_velocity()
    {
        var (host, ball, body) = HeldBall(Vector3.Zero);
        body.IsKinematic = false;
        body.UseGravity = false;
        body.Velocity = new Vector3(1, 0, 0);
        host.RunSeconds(0.5f);

        ball.Position = new Vector3(20, 3, 0);
        host.RunSeconds(0.5f);

        // From x = 20 at 1 m/s for half a second gives 20.5. A lost velocity would leave it at 20,
        // and an ignored move would leave it near 1.
        Assert.InRange(ball.Position.X, 20.45f, 20.55f);
        Assert.Equal(3f, ball.Position.Y, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_held_body_moved_by_its_transform_pushes_a_ball_on_at_its_own_speed(bool solidAfterSleepingAsAZone)
    {
        SceneObject ball = null!, bat = null!;
        var host = PhysicsScene.Host(() =>
        {
            ball = PhysicsScene.Ball(Vector3.Zero);
            ball.GetComponent<Rigidbody>()!.UseGravity = false;
            bat = new SceneObject("Bat");
            bat.LocalPosition = new Vector3(-1, 0, 0);
            // In the second case the bat starts as a trigger and is made solid only after it has
            // slept, so both cases meet the ball with a solid bat.
            bat.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.6f, 1), IsTrigger = solidAfterSleepingAsAZone });
            bat.AddComponent(new Rigidbody { IsKinematic = true });
        });
        host.RunFrames(5);
        if (solidAfterSleepingAsAZone)
        {
            // A held zone has nothing to do in Jitter2 and sleeps; made solid, it must be driven again.
            host.RunSeconds(1f);
            Assert.False(bat.GetComponent<Rigidbody>()!.Proxy!.Native!.IsActive);
            bat.GetComponent<BoxCollider>()!.IsTrigger = false;
            host.RunFrames(5);
        }

        // 3 m/s to the right for half a second, then it stops.
        for (int i = 0; i < 30; i++)
        {
            // Each frame moves the bat 0.05 m, so thirty frames carry it from x = -1 to x = 0.5,
            // through the ball's place at the origin. The body's speed has to be derived from
            // these moves, since no velocity is ever set.
            bat.Position += new Vector3(3f / 60f, 0, 0);
            host.Frame();
        }
        host.RunFrames(30);

        var body = ball.GetComponent<Rigidbody>()!;
        Assert.InRange(body.Velocity.X, 2.5f, 3.5f);
        Assert.True(ball.Position.X > 1f, $"ball at {ball.Position}");
        // One entry shows that the push is reported as a single contact, although the bat kept
        // moving for many frames.
        Assert.Equal(new[] { "hit:Bat" }, ball.Probe().Journal);
    }

    [Fact]
    public void A_held_plank_turned_by_code_tilts_in_the_world_and_a_ball_rolls_down_it()
    {
        SceneObject ball = null!, plank = null!;
        var host = PhysicsScene.Host(() =>
        {
            plank = new SceneObject("Plank");
            plank.AddComponent(new BoxCollider { Size = new Vector3(6, 0.2f, 2) });
            plank.AddComponent(new Rigidbody { IsKinematic = true });
        });
        // Let the scene run first, because the next line needs the body's native counterpart to
        // exist.
        host.RunFrames(2);
        // Raised on its +x end, a little each frame.
        var native = plank.GetComponent<Rigidbody>()!.Proxy!.Native!;
        for (int i = 1; i <= 10; i++)
        {
            plank.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.03f * i);
            host.Frame();
            // The absolute value is taken because q and -q are the same rotation. A body one frame
            // behind would be off by 0.03 rad, giving cos(0.015) ≈ 0.99989, which fails the limit
            // of 0.99999.
            Assert.True(MathF.Abs(Quaternion.Dot(native.Orientation.ToQ(), plank.Rotation)) > 0.99999f, $"frame {i}: body at {native.Orientation}");
        }
        // The ball is made only after the plank has reached 0.3 rad, so it meets a still slope.
        // The +x end is the high one, so rolling down means a negative X.
        ball = PhysicsScene.Ball(new Vector3(0, 0.5f, 0));
        host.RunSeconds(1f);

        Assert.Equal(new[] { "hit:Plank" }, ball.Probe().Journal);
        Assert.True(ball.Position.X < -0.3f, $"ball at {ball.Position}");
    }

    [Fact]
    public void A_held_body_moved_far_by_code_jumps_there_without_sweeping_what_lies_between()
    {
        SceneObject ball = null!, bat = null!;
        var host = PhysicsScene.Host(() =>
        {
            ball = PhysicsScene.Ball(Vector3.Zero);
            ball.GetComponent<Rigidbody>()!.UseGravity = false;
            bat = new SceneObject("Bat");
            bat.LocalPosition = new Vector3(-5, 0, 0);
            bat.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.6f, 1) });
            bat.AddComponent(new Rigidbody { IsKinematic = true });
        });
        host.RunFrames(5);

        // The straight path from x = -5 to x = 5 runs through the ball at the origin. Treated as
        // motion, a jump of 10 m in one frame would strike it at great speed.
        bat.Position = new Vector3(5, 0, 0);
        host.RunFrames(30);

        Assert.Equal(Vector3.Zero, ball.Position);
        Assert.Empty(ball.Probe().Journal);
    }

    [Fact]
    public void A_body_that_rested_for_a_while_falls_at_once_when_its_ground_goes()
    {
        SceneObject ball = null!, ground = null!;
        var host = PhysicsScene.Host(() =>
        {
            ground = PhysicsScene.Ground();
            ball = PhysicsScene.Ball(new Vector3(0, 0.2f, 0));
        });
        host.RunSeconds(5f);
        Assert.InRange(ball.Position.Y, 0.1f, 0.13f);

        Crease.Runtime.Scenes.Behaviour.Destroy(ground);
        host.RunSeconds(0.5f);

        // Half a second of free fall is about 1.2 m, from a start near 0.1. The limit of -0.9
        // leaves only about 0.05 s for the body to begin falling.
        Assert.True(ball.Position.Y < -0.9f, $"ball at {ball.Position}");
    }

    [Fact]
    public void A_non_finite_transform_is_logged_and_the_world_goes_on()
    {
        var sink = new MemoryLogSink();
        // The sink is removed in the finally block below, so a failed assertion doesn't leave it
        // listening during later tests.
        Log.AddScopedSink(sink);
        try
        {
            SceneObject ball = null!, zone = null!;
            var host = PhysicsScene.Host(() =>
            {
                PhysicsScene.Ground();
                zone = PhysicsScene.Zone("Zone", new Vector3(0, 0.5f, 0), Vector3.One);
                ball = PhysicsScene.Ball(new Vector3(0, 2, 0));
            });
            host.RunFrames(5);
            ball.Position = new Vector3(float.NaN, 2, 0);
            zone.LocalScale = new Vector3(float.PositiveInfinity, 1, 1);
            host.RunSeconds(1.5f);

            Assert.True(float.IsFinite(ball.Position.X), $"ball at {ball.Position}");
            Assert.InRange(ball.Position.Y, 0.1f, 0.14f);
            Assert.Equal(new[] { "hit:Platform" }, ball.Probe().Hits.Select(h => $"hit:{h.OtherName}"));
            // Exactly one warning is expected for each object over 1.5 s, so a bad transform must
            // not be logged again at every step.
            Assert.Single(sink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Rigidbody on 'Ball'"));
            Assert.Single(sink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'Zone'"));
        }
        finally { Log.RemoveScopedSink(sink); }
    }

    [Fact]
    public void Nothing_moves_at_time_scale_zero()
    {
        var (host, ball, body) = HeldBall(new Vector3(0, 5, 0));
        body.IsKinematic = false;
        host.Engine.Clock.TimeScale = 0f;
        // Steps taken while the scene was starting are excluded by counting from here. An
        // unchanged count shows that the world wasn't stepped at all, not just that the ball stood
        // still.
        int steps = host.Engine.Physics.StepCount;
        host.RunSeconds(1f);

        Assert.Equal(new Vector3(0, 5, 0), ball.Position);
        Assert.Equal(steps, host.Engine.Physics.StepCount);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(1f / 240f)]
    [InlineData(1f / 144f)]
    public void Fixed_steps_of_game_time_follow_the_frame_time(float frameTime)
    {
        var (host, _, _) = HeldBall(Vector3.Zero);
        host.FrameTime = frameTime;
        int before = host.Engine.Physics.StepCount;
        host.RunFrames(240);

        // 240 frames of 1/60 s are 4 s: 480 steps; of 1/240 s, 1 s: 120 steps.
        float expected = 240 * frameTime * 120f;
        Assert.InRange(host.Engine.Physics.StepCount - before, expected - 1, expected + 1);
    }

    [Fact]
    public void The_world_uses_the_gravity_it_is_given()
    {
        var (host, ball, body) = HeldBall(Vector3.Zero);
        host.Engine.Physics.Gravity = new Vector3(0, 0, 2);
        body.IsKinematic = false;
        host.RunSeconds(1f);

        // With gravity 2 along z, one second gives ½·2·1² = 1. The Y check shows that the usual
        // downward pull was replaced and not added to.
        Assert.InRange(ball.Position.Z, 0.95f, 1.05f);
        Assert.Equal(0f, ball.Position.Y, 3);
    }
}
