/*
 * Checks which contacts the physics world reports, to whom, and how often. Each test builds a
 * scene, runs it for a while and reads the ContactProbe journals of the objects involved, usually
 * along with the ball's final position. The position confirms that the physical outcome fits the
 * reports, for instance that a ball really rests on the floor it says it hit. Several tests change
 * the scene midway, by destroying a body or altering a collider, and then run on to see the
 * effect.
 */
using System.Numerics;
using Crease.Runtime.Logging;
using Crease.Runtime.Physics;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Tests.Physics;

public class ContactReportTests
{
    /// <summary>
    /// Stands for a game script with a broken handler, to show that its exception stays apart from
    /// the other listeners.
    /// </summary>
    sealed class Faulty : Behaviour
    {
        public override void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("broken handler");
    }

    [Fact]
    public void A_ball_landing_reports_once_to_both_sides_by_name_and_tag_and_not_again_while_it_rests()
    {
        SceneObject ball = null!, ground = null!;
        var host = PhysicsScene.Host(() =>
        {
            ground = PhysicsScene.Ground();
            ground.AddComponent<ContactProbe>();
            ball = PhysicsScene.Ball(new Vector3(0, 1, 0));
        });

        host.RunSeconds(3f);

        var hit = Assert.Single(ball.Probe().Hits);
        Assert.Equal("Platform", hit.OtherName);
        Assert.Equal("Ground", hit.OtherTag);
        Assert.Same(ground.GetComponent<BoxCollider>(), hit.OtherCollider);
        // The normal points from the other object towards the receiver: up for the ball, and down
        // for the ground's own report below.
        Assert.True(Vector3.Dot(hit.Normal, Vector3.UnitY) > 0.99f, $"normal {hit.Normal}");
        Assert.InRange(hit.Point.Y, -0.05f, 0.05f);
        // A fall of about 0.9 m ends at √(2·9.81·0.9) ≈ 4.2 m/s. The value is positive for a ball
        // moving down, so it is the other side's velocity minus the receiver's.
        Assert.True(hit.RelativeVelocity.Y > 3f, $"relative velocity {hit.RelativeVelocity}");

        var back = Assert.Single(ground.Probe().Hits);
        Assert.Equal("Ball", back.OtherName);
        Assert.True(back.Normal.Y < -0.99f);
        Assert.InRange(ball.Position.Y, 0.1f, 0.14f);
    }

    [Fact]
    public void A_ball_that_came_to_rest_stays_where_it_stopped()
    {
        SceneObject ball = null!;
        var host = PhysicsScene.Host(() =>
        {
            PhysicsScene.Ground();
            ball = PhysicsScene.Ball(new Vector3(0, 1, 0));
        });
        host.RunSeconds(1f);
        var rested = ball.Position;
        host.RunSeconds(10f);

        // The ball has had a second to settle, so ten more seconds reveal slow creep that a short
        // run would miss.
        Assert.True(Vector3.Distance(rested, ball.Position) < 0.05f, $"crept from {rested} to {ball.Position}");
    }

    [Fact]
    public void A_bouncing_ball_rises_again_and_reports_each_landing()
    {
        SceneObject ball = null!;
        var host = PhysicsScene.Host(() =>
        {
            PhysicsScene.Ground();
            ball = PhysicsScene.Ball(new Vector3(0, 2, 0), bounciness: 0.6f);
        });

        // Stopping at the first landing keeps the starting height of 2 m out of the peak measured
        // next.
        Assert.True(host.RunUntil(() => ball.Probe().Hits.Count == 1, 2f));
        float peak = 0f;
        // The condition also records the highest point, as it is evaluated while the run goes on.
        // It ends at the second landing, or after 2 s, in which case the count check below fails.
        host.RunUntil(() => { peak = MathF.Max(peak, ball.Position.Y); return ball.Probe().Hits.Count == 2; }, 2f);

        // Dropped from 2 m at 0.6 the ball climbs back to about 0.7 m.
        Assert.InRange(peak, 0.5f, 0.9f);
        Assert.Equal(2, ball.Probe().Hits.Count);
    }

    [Fact]
    public void A_collider_on_a_child_is_part_of_the_parents_body_and_reports_to_both_objects()
    {
        SceneObject body = null!, foot = null!;
        var host = PhysicsScene.Host(() =>
        {
            PhysicsScene.Ground();
            body = new SceneObject("Figure");
            body.LocalPosition = new Vector3(0, 1, 0);
            // The parent has a body but no collider of its own, so the hit it reports can come
            // only from the foot's box.
            body.AddComponent<Rigidbody>();
            body.AddComponent<ContactProbe>();
            foot = new SceneObject("Foot", body);
            foot.LocalPosition = new Vector3(0, -0.5f, 0);
            foot.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 0.2f, 0.4f) });
            foot.AddComponent<ContactProbe>();
        });

        host.RunSeconds(2f);

        Assert.Equal(new[] { "hit:Platform" }, body.Probe().Journal);
        Assert.Equal(new[] { "hit:Platform" }, foot.Probe().Journal);
        // The foot (0.1 below its centre) stands on the ground, the body's origin 0.6 above it.
        Assert.InRange(body.Position.Y, 0.55f, 0.65f);
    }

    [Fact]
    public void Colliders_left_without_their_body_stay_where_they_stand_as_static_ones()
    {
        SceneObject crate = null!, ball = null!;
        var host = PhysicsScene.Host(() =>
        {
            PhysicsScene.Ground();
            crate = new SceneObject("Crate");
            crate.LocalPosition = new Vector3(6, 0.5f, 0);
            crate.AddComponent(new BoxCollider());
            crate.AddComponent<Rigidbody>();
        });
        host.RunSeconds(1f);
        Behaviour.Destroy(crate.GetComponent<Rigidbody>());
        // Gives the removal time to take effect before the ball arrives.
        host.RunFrames(2);

        ball = PhysicsScene.Ball(new Vector3(6, 3, 0));
        host.RunSeconds(1.5f);

        Assert.Equal(new[] { "hit:Crate" }, ball.Probe().Journal);
        // The crate is one unit high with its centre at 0.5, so its top is at 1 and the ball's
        // centre rests about 0.11 above that. A crate that had vanished would let the ball reach
        // the ground.
        Assert.InRange(ball.Position.Y, 1.08f, 1.16f);
    }

    [Theory]
    [InlineData("made a trigger", "enter:Ball")]
    [InlineData("disabled", "")]
    [InlineData("deactivated", "")]
    public void A_floor_that_stops_being_solid_lets_a_resting_ball_drop(string change, string floorHears)
    {
        SceneObject ball = null!, floor = null!;
        var host = PhysicsScene.Host(() =>
        {
            floor = PhysicsScene.Ground("Floor");
            floor.AddComponent<ContactProbe>();
            ball = PhysicsScene.Ball(new Vector3(0, 0.3f, 0));
        });
        host.RunSeconds(1f);
        // The landing itself was journalled as a hit. Clearing it leaves only what the change
        // brings about.
        floor.Probe().Journal.Clear();

        var box = floor.GetComponent<BoxCollider>()!;
        switch (change)
        {
            case "made a trigger": box.IsTrigger = true; break;
            case "disabled": box.Enabled = false; break;
            case "deactivated": floor.SetActive(false); break;
        }
        host.RunSeconds(0.5f);

        Assert.True(ball.Position.Y < -0.5f, $"ball at {ball.Position}");
        // Only the first entry is compared, because a ball falling through a trigger may add an
        // exit after its enter. The two cases that turn the floor off expect no entry.
        Assert.Equal(floorHears.Length == 0 ? Array.Empty<string>() : new[] { floorHears }, floor.Probe().Journal.Take(1));
    }

    [Fact]
    public void A_ball_passing_close_by_a_stump_is_not_a_contact()
    {
        SceneObject ball = null!;
        var host = PhysicsScene.Host(() =>
        {
            var stump = new SceneObject("Wicket");
            // The stump's near face is at x = 0.15 - 0.025 = 0.125, just clear of a ball
            // travelling along x = 0. At 40 m/s the ball covers about 0.33 m a step, so contacts
            // predicted ahead of time could wrongly be reported as hits.
            stump.LocalPosition = new Vector3(0.15f, 0, 3);
            stump.AddComponent(new BoxCollider { Size = new Vector3(0.05f, 2, 0.05f) });
            ball = PhysicsScene.Ball(Vector3.Zero);
            var rb = ball.GetComponent<Rigidbody>()!;
            rb.UseGravity = false;
            rb.Velocity = new Vector3(0, 0, 40);
        });

        host.RunSeconds(0.5f);

        Assert.Empty(ball.Probe().Hits);
        Assert.True(ball.Position.Z > 15f);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_other_handlers_still_hear_of_the_contact()
    {
        var sink = new MemoryLogSink();
        Log.AddScopedSink(sink);
        try
        {
            SceneObject ball = null!, ground = null!;
            var host = PhysicsScene.Host(() =>
            {
                ground = PhysicsScene.Ground();
                // The faulty handler is attached before the probe, so an exception that cut the
                // reporting short would leave the probe's journal empty.
                ground.AddComponent<Faulty>();
                ground.AddComponent<ContactProbe>();
                ball = PhysicsScene.Ball(new Vector3(0, 0.5f, 0));
            });
            // Without this the logged exception would fail the headless run before the assertions
            // are reached.
            host.ExpectError("broken handler");
            host.RunSeconds(1f);

            Assert.Equal(new[] { "hit:Ball" }, ground.Probe().Journal);
            Assert.Equal(new[] { "hit:Platform" }, ball.Probe().Journal);
            Assert.Single(sink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Faulty.OnCollisionEnter failed"));
        }
        finally { Log.RemoveScopedSink(sink); }
    }
}
