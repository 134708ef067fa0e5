/*
 * Runs PairTableSize.Trim on real Jitter2 worlds and reads the size of the pair table back through
 * DynamicTree.HashSetInfo. One test trims a world with no bodies; the other lets a step fill the
 * table with overlapping boxes, removes nearly all of them, steps and trims again.
 */
using Crease.Runtime.Physics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Crease.Runtime.Tests.Physics;

// Reaches into Jitter2's private members: a new Jitter2 that renames them must fail here, not
// just make every physics step slow again.
public class PairTableSizeTests
{
    [Fact]
    public void A_new_world_walks_a_small_pair_table()
    {
        var world = new World();
        PairTableSize.Trim(world);
        Assert.Equal(PairTableSize.SmallSlots, world.DynamicTree.HashSetInfo.TotalSize);
    }

    [Fact]
    public void The_table_grows_for_a_crowd_of_pairs_and_shrinks_once_they_have_gone()
    {
        var world = new World { AllowDeactivation = true };
        PairTableSize.Trim(world);
        var crowd = new List<RigidBody>();
        for (int i = 0; i < 40; i++)
        {
            var body = world.CreateRigidBody();
            body.AddShape(new BoxShape(1f));
            // Boxes of side 1 set 0.1 apart overlap up to nine places along the row, so 40 of them
            // give 39 + 38 + … + 31 = 315 pairs.
            body.Position = new JVector(0.1f * i, 0, 0);
            body.AffectedByGravity = false;
            crowd.Add(body);
        }
        world.Step(1f / 120f, multiThread: false);
        Assert.True(world.DynamicTree.HashSetInfo.Count > PairTableSize.SmallSlots / 2);
        Assert.True(world.DynamicTree.HashSetInfo.TotalSize > PairTableSize.SmallSlots);

        foreach (var body in crowd.Skip(2)) world.Remove(body);
        world.Step(1f / 120f, multiThread: false);
        PairTableSize.Trim(world);
        Assert.Equal(PairTableSize.SmallSlots, world.DynamicTree.HashSetInfo.TotalSize);
    }
}
