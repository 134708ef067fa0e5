/*
 * Checks which objects hear enter and exit reports from triggers, and how often. Scenes are built
 * with the PhysicsScene helpers, run for some frames or seconds, and then judged by the journals
 * of the ContactProbe components on both sides. The cases cover a falling ball, overlaps cut
 * short, zones on kinematic and animated bodies, zones without a body, and zones scaled while the
 * scene runs. A journal holds everything since loading, so a repeated or stray report fails the
 * comparison.
 */
using System.Numerics;
using Crease.Runtime.Animation;
using Crease.Runtime.Physics;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Tests.Physics;

public class TriggerReportTests
{
    [Fact]
    public void A_ball_falling_through_a_zone_enters_and_exits_once_on_both_sides_and_is_not_slowed()
    {
        SceneObject ball = null!, zone = null!;
        var host = PhysicsScene.Host(() =>
        {
            // The zone spans y = 1.75 to 2.25. With its radius of 0.12 the ball enters at height
            // 2.37, after about 0.58 s, and leaves at 1.63, after about 0.70 s, both well inside
            // the 1.2 s run.
            zone = PhysicsScene.Zone("Zone", new Vector3(0, 2, 0), new Vector3(1, 0.5f, 1));
            ball = PhysicsScene.Ball(new Vector3(0, 4, 0));
        });

        host.RunSeconds(1.2f);

        Assert.Equal(new[] { "enter:Ball", "exit:Ball" }, zone.Probe().Journal);
        Assert.Equal(new[] { "enter:Zone", "exit:Zone" }, ball.Probe().Journal);
        // Free fall for 1.2 s: 4 − ½·9.81·1.2² ≈ −3.06.
        Assert.InRange(ball.Position.Y, -3.2f, -2.9f);
    }

    /// <summary>
    /// The first word matters as well as the whole string: it tells the test which side goes away
    /// and which one is left to listen.
    /// </summary>
    public static TheoryData<string> Endings => new() { "zone inactive", "zone collider disabled", "zone destroyed", "ball inactive", "ball destroyed" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void An_overlap_ends_with_an_exit_when_either_side_is_deactivated_disabled_or_destroyed(string ending)
    {
        SceneObject ball = null!, zone = null!;
        var host = PhysicsScene.Host(() =>
        {
            PhysicsScene.Ground();
            // The zone spans y = 0 to 1 above the platform, and the ball comes to rest inside it
            // with its centre near 0.12. The overlap would last for good, so only the change made
            // below can end it.
            zone = PhysicsScene.Zone("Zone", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2));
            ball = PhysicsScene.Ball(new Vector3(0, 0.3f, 0));
        });
        host.RunSeconds(1f);
        Assert.Equal(new[] { "enter:Ball" }, zone.Probe().Journal);

        // The probe is taken from the side that stays, and before the switch, since the other side
        // may be destroyed. For "zone destroyed" the ball is watched for "exit:Zone".
        var (watcher, gone) = ending.StartsWith("zone") ? (ball.Probe(), "Zone") : (zone.Probe(), "Ball");
        switch (ending)
        {
            case "zone inactive": zone.SetActive(false); break;
            case "zone collider disabled": zone.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "zone destroyed": Behaviour.Destroy(zone); break;
            case "ball inactive": ball.SetActive(false); break;
            case "ball destroyed": Behaviour.Destroy(ball); break;
        }
        host.RunSeconds(0.5f);

        Assert.Equal(1, watcher.Count($"exit:{gone}"));
        // A second enter would mean that the overlap was found again after it had ended.
        Assert.Equal(1, watcher.Count($"enter:{gone}"));
    }

    [Fact]
    public void A_zone_on_a_body_moved_by_code_meets_another_zone_and_both_hear_of_it()
    {
        SceneObject carrier = null!, catchZone = null!, fielderZone = null!;
        var host = PhysicsScene.Host(() =>
        {
            // This zone has no Rigidbody; the kinematic one on the carrier is what lets the two
            // triggers report each other. It begins at x = 4.5, far from the sphere of radius 0.5
            // at the origin.
            fielderZone = PhysicsScene.Zone("FielderCatch", new Vector3(5, 1, 0), new Vector3(1, 2, 1));
            carrier = new SceneObject("Ball");
            carrier.AddComponent(new Rigidbody { IsKinematic = true });
            carrier.AddComponent<ContactProbe>();
            catchZone = new SceneObject("CatchTrigger", carrier);
            catchZone.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
            catchZone.AddComponent<ContactProbe>();
        });
        host.RunFrames(5);
        Assert.Empty(fielderZone.Probe().Journal);

        carrier.Position = new Vector3(5, 1, 0);
        host.RunFrames(5);
        Assert.Equal(new[] { "enter:CatchTrigger" }, fielderZone.Probe().Journal);
        Assert.Equal(new[] { "enter:FielderCatch" }, catchZone.Probe().Journal);
        // Both the child that holds the collider and the parent that holds the body hear of the
        // zone, while the zone hears one enter, under the child's name.
        Assert.Equal(new[] { "enter:FielderCatch" }, carrier.Probe().Journal);

        carrier.Position = new Vector3(10, 1, 0);
        host.RunFrames(2);
        Assert.Equal(new[] { "enter:CatchTrigger", "exit:CatchTrigger" }, fielderZone.Probe().Journal);
    }

    [Fact]
    public void A_zone_below_an_animated_part_meets_a_still_zone_though_nothing_else_looks_at_the_part()
    {
        // Animators pose a part only when it is looked at: the physics must still see the swing.
        SceneObject target = null!;
        var host = PhysicsScene.Host(() =>
        {
            target = PhysicsScene.Zone("Target", new Vector3(3, 1, 0), new Vector3(1, 1, 1));
            var figure = new SceneObject("Figure");
            var arm = new SceneObject("Arm", figure) { LocalPosition = new Vector3(0, 1, 0) };
            var hand = new SceneObject("Hand", arm);
            hand.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
            hand.AddComponent(new SphereCollider { Radius = 0.2f, IsTrigger = true });
            var swing = new AnimationClip("Swing", 1f);
            // The clip moves the arm, and the hand with its body and trigger is only carried along
            // as a child. The target begins at x = 2.5 and the sphere's radius is 0.2, so they
            // meet once the hand passes x = 2.3, on its way to 3 at 0.5 s.
            swing.Part("Arm").Position(0f, new Vector3(0, 1, 0)).Position(0.5f, new Vector3(3, 1, 0));
            var controller = new AnimatorController("Swing");
            controller.AddState("Swing", swing);
            figure.AddComponent<Animator>().Controller = controller;
        });
        host.RunSeconds(0.2f);
        Assert.Empty(target.Probe().Journal);
        // Nothing here may read the position of the arm or the hand between the runs: that would
        // pose the part and hide what is being tested.
        host.RunSeconds(0.8f);
        Assert.Equal(new[] { "enter:Hand" }, target.Probe().Journal);
    }

    [Fact]
    public void Zones_without_bodies_do_not_report_each_other_even_when_one_is_moved_onto_the_other()
    {
        SceneObject a = null!, b = null!;
        var host = PhysicsScene.Host(() =>
        {
            // Neither zone gets a Rigidbody, unlike the carrier and the hand in the tests above,
            // where one body is enough for a report.
            a = PhysicsScene.Zone("A", Vector3.Zero, Vector3.One);
            b = PhysicsScene.Zone("B", new Vector3(5, 0, 0), Vector3.One);
        });
        host.RunFrames(2);
        b.Position = Vector3.Zero;
        host.RunFrames(2);

        Assert.Empty(a.Probe().Journal);
        Assert.Empty(b.Probe().Journal);
    }

    [Fact]
    public void A_scaled_zone_is_as_large_as_it_is_drawn()
    {
        SceneObject zone = null!;
        var host = PhysicsScene.Host(() =>
        {
            PhysicsScene.Ground();
            zone = PhysicsScene.Zone("Zone", new Vector3(0, 0.5f, 0), Vector3.One);
            // At this scale the zone reaches only 0.05 from its centre in x, while the near side
            // of the ball is at 1.5 − 0.12 = 1.38.
            zone.LocalScale = new Vector3(0.1f, 1, 0.1f);
            // 1.5 from the zone's centre: outside it at scale 1, inside once x is scaled by 4.
            PhysicsScene.Ball(new Vector3(1.5f, 0.2f, 0));
        });
        host.RunFrames(5);
        Assert.Empty(zone.Probe().Journal);

        // The zone now reaches from x = −2 to 2. The ball has not moved sideways, so the enter
        // shows that a scale changed after loading resizes the collider.
        zone.LocalScale = new Vector3(4, 1, 1);
        host.RunFrames(2);
        Assert.Equal(new[] { "enter:Ball" }, zone.Probe().Journal);
    }
}
