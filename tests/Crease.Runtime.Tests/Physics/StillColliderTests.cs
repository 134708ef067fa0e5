/*
 * Checks that trigger overlaps follow colliders which have long been still, and bodies put under
 * an inactive parent. Each test builds a scene through PhysicsScene.Host, runs frames until things
 * have settled, changes a transform or a parent, and runs more frames before reading the
 * ContactProbe journals. The journals only grow, so each later assertion lists the whole history
 * since loading. HeldCarrier supplies the kinematic body that the zones meet at the origin.
 */
using System.Numerics;
using Crease.Runtime.Physics;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Tests.Physics;

/// <summary>
/// The world only looks again at colliders whose transforms or settings changed, so these move
/// long-still colliders every way a scene can: directly, through an ancestor, and by reparenting.
/// </summary>
public class StillColliderTests
{
    /// <summary>
    /// Each string selects a case in Place; one without a case there would move nothing, and the
    /// first enter assertion would fail.
    /// </summary>
    public static TheoryData<string> Moves => new() { "zone", "parent", "grandparent", "grandparent scaled", "reparented" };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_zone_still_for_many_steps_enters_and_exits_when_it_or_an_ancestor_moves(string move)
    {
        SceneObject grandparent = null!, parent = null!, zone = null!, elsewhere = null!, carrier = null!;
        var host = PhysicsScene.Host(() =>
        {
            grandparent = new SceneObject("Stand");
            grandparent.LocalPosition = new Vector3(10, 0, 0);
            parent = new SceneObject("Row", grandparent);
            elsewhere = new SceneObject("Elsewhere");
            elsewhere.LocalPosition = new Vector3(-10, 0, 0);
            zone = PhysicsScene.Zone("Zone", Vector3.Zero, Vector3.One);
            // SetParent without keepWorld keeps the local position, so the zone goes from the
            // origin to x = 10 + 0 + 0 = 10, clear of the carrier.
            zone.SetParent(parent);
            carrier = HeldCarrier();
        });
        // 300 frames of 1/60 s are 5 s in which nothing moves.
        host.RunFrames(300);
        Assert.Empty(zone.Probe().Journal);

        void Place(bool onCarrier)
        {
            switch (move)
            {
                case "zone": zone.Position = onCarrier ? Vector3.Zero : new Vector3(10, 0, 0); break;
                case "parent": parent.Position = onCarrier ? Vector3.Zero : new Vector3(10, 0, 0); break;
                case "grandparent": grandparent.Position = onCarrier ? Vector3.Zero : new Vector3(10, 0, 0); break;
                // Scaled from the far side of the carrier: the zone's centre moves from x = 10 to x = 0.
                case "grandparent scaled":
                    if (onCarrier) { grandparent.Position = new Vector3(-10, 0, 0); zone.LocalPosition = new Vector3(10, 0, 0); }
                    // On the way out only the scale changes: the zone goes from −10 + 1·10 = 0 to
                    // −10 + 2·10 = 10.
                    grandparent.LocalScale = onCarrier ? Vector3.One : new Vector3(2, 1, 1);
                    break;
                case "reparented":
                    // The new parent is placed first, and the zone joins it with its local
                    // position still zero. Going back needs no move of the old parent, which has
                    // stayed at x = 10.
                    elsewhere.Position = onCarrier ? Vector3.Zero : new Vector3(-10, 0, 0);
                    zone.SetParent(onCarrier ? elsewhere : parent);
                    break;
            }
        }

        Place(onCarrier: true);
        host.RunFrames(3);
        Assert.Equal(new[] { "enter:CatchTrigger" }, zone.Probe().Journal);
        // The carrier has no collider of its own: its probe hears of the zone through the trigger
        // sphere on its child, while the zone is told the child's name.
        Assert.Equal(new[] { "enter:Zone" }, carrier.Probe().Journal);

        host.RunFrames(300);
        Place(onCarrier: false);
        host.RunFrames(3);
        Assert.Equal(new[] { "enter:CatchTrigger", "exit:CatchTrigger" }, zone.Probe().Journal);
        Assert.Equal(new[] { "enter:Zone", "exit:Zone" }, carrier.Probe().Journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collider_moved_under_an_inactive_object_leaves_its_overlaps_and_comes_back_with_it(bool moveTheBody)
    {
        SceneObject hidden = null!, zone = null!, carrier = null!;
        var host = PhysicsScene.Host(() =>
        {
            hidden = new SceneObject("Hidden");
            hidden.SetActive(false);
            zone = PhysicsScene.Zone("Zone", Vector3.Zero, Vector3.One);
            carrier = HeldCarrier();
        });
        host.RunFrames(120);
        Assert.Equal(new[] { "enter:CatchTrigger" }, zone.Probe().Journal);

        // The side that stays active hears it: a hidden object's behaviours hear nothing.
        var (moved, watcher, other) = moveTheBody ? (carrier, zone, "CatchTrigger") : (zone, carrier, "Zone");
        // keepWorld leaves the object where it was, still overlapping, so the exit can only come
        // from its having an inactive ancestor.
        moved.SetParent(hidden, keepWorld: true);
        host.RunFrames(120);
        Assert.Equal(new[] { $"enter:{other}", $"exit:{other}" }, watcher.Probe().Journal);

        moved.SetParent(null, keepWorld: true);
        host.RunFrames(3);
        Assert.Equal(new[] { $"enter:{other}", $"exit:{other}", $"enter:{other}" }, watcher.Probe().Journal);
    }

    [Fact]
    public void A_ball_moved_under_an_inactive_object_stops_and_falls_again_when_brought_back()
    {
        SceneObject hidden = null!, ball = null!;
        var host = PhysicsScene.Host(() =>
        {
            hidden = new SceneObject("Hidden");
            hidden.SetActive(false);
            ball = PhysicsScene.Ball(new Vector3(0, 50, 0));
        });
        host.RunFrames(10);
        ball.SetParent(hidden, keepWorld: true);
        float y = ball.Position.Y;
        host.RunFrames(30);
        // Exact equality is meant: a single step of falling would already change the height.
        Assert.Equal(y, ball.Position.Y);

        ball.SetParent(null, keepWorld: true);
        host.RunFrames(30);
        // 30 frames are 0.5 s, and a fall from rest covers ½·9.81·0.5² ≈ 1.2 in that time, so a
        // drop of more than 1 is reached even if the earlier speed is lost.
        Assert.True(ball.Position.Y < y - 1f, $"the ball stayed at {ball.Position.Y}");
    }

    /// <summary>A held body at the origin carrying a small trigger sphere, as a fielder carries his catch zone.</summary>
    static SceneObject HeldCarrier()
    {
        var carrier = new SceneObject("Carrier");
        carrier.AddComponent(new Rigidbody { IsKinematic = true });
        carrier.AddComponent<ContactProbe>();
        var catchZone = new SceneObject("CatchTrigger", carrier);
        catchZone.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
        return carrier;
    }
}
