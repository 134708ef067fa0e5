/*
 * Places a ball and fielders in a MatchRig and checks who may catch it, pick it up or take it
 * behind the stumps. Outcomes show in the delivery's flags, which all players share, and in each
 * fielder's or keeper's own state. Fielder tests set positions, give the order and then run frames
 * for the controllers to act. The glove and side zone tests call OnTriggerEnter themselves, so
 * they need no physics contact, and the reach rule is checked alone through CatchReach.
 */
using System.Numerics;
using Crease.Game.match;
using Crease.Runtime.Scenes;

namespace Crease.Game.Tests.match;

public class FieldingTests
{
    static FielderController AddFielder(MatchRig rig, string name, Vector3 at)
    {
        // The position is set before the controller is added, so the controller finds its owner in
        // place however early it looks.
        var o = new SceneObject(name) { Position = at };
        var f = o.AddComponent(new FielderController { speed = 6f });
        f.catchTrigger = new SceneObject(name + "Catch", o);
        rig.Gm.filders.Add(f);
        return f;
    }

    [Fact]
    public void The_first_fielder_within_reach_of_a_ball_in_the_air_catches_it_and_the_wicket_counts_at_once()
    {
        using var rig = new MatchRig();
        rig.InPlay();
        rig.Ball.Position = new Vector3(0f, 2f, 0f);
        // Both fielders stand 1.8 from the ball, on opposite sides, so distance cannot decide
        // between them: the one added and asked first gets the catch.
        var first = AddFielder(rig, "Cover", new Vector3(1.8f, 0f, 0f));
        var second = AddFielder(rig, "Point", new Vector3(-1.8f, 0f, 0f));
        first.TryCatching(rig.Ball.Position);
        second.TryCatching(rig.Ball.Position);

        rig.Host.RunFrames(2);

        Assert.True(rig.Gm.delivery.IsCatching);
        // The wicket stands after two frames, without waiting for the catch to be played out.
        Assert.True(rig.Gm.delivery.IsWicket);
        Assert.True(first.isInCatchingState);
        Assert.False(second.isInCatchingState);
    }

    [Theory]
    [InlineData(1.9f, 0f, 1f, true)]     // a dive to the side
    [InlineData(1.4f, 1.4f, 0.3f, true)] // a dive forward and across
    [InlineData(3.3f, 0f, 1f, false)]    // past the dive
    [InlineData(0f, 0f, 2.9f, true)]     // a leaping catch
    [InlineData(0f, 0f, 3.1f, false)]    // over his head
    public void A_fielder_reaches_a_ball_within_a_dive_and_below_a_leap(float across, float along, float up, bool reached)
    {
        var feet = new Vector3(10f, 0f, -20f);
        // The data gives height last but Vector3 takes it second, hence the changed order. The
        // feet are away from the origin, so reach has to be measured from the difference: 1.4
        // across and 1.4 along is about 1.98 from the fielder and is reached, while 3.3 across is
        // not.
        Assert.Equal(reached, CatchReach.InReach(feet, feet + new Vector3(across, up, along)));
    }

    [Fact]
    public void A_ball_flying_over_a_fielder_is_not_caught()
    {
        using var rig = new MatchRig();
        rig.InPlay();
        // The fielder is only 0.5 to the side, so height alone rules this out: 3.5 is above the
        // leap, whose limit lies between 2.9 and 3.1.
        rig.Ball.Position = new Vector3(0f, 3.5f, 0f);
        var f = AddFielder(rig, "MidOn", new Vector3(0.5f, 0f, 0f));
        f.TryCatching(rig.Ball.Position);

        rig.Host.RunFrames(2);

        Assert.False(rig.Gm.delivery.IsCatching);
        Assert.False(f.isInCatchingState);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_ball_that_has_bounced_or_broken_the_stumps_is_not_caught(bool bounced, bool bowled)
    {
        using var rig = new MatchRig();
        rig.InPlay(bounced: bounced);
        if (bowled) rig.Gm.delivery.Wicket("the test");
        rig.Ball.Position = new Vector3(0f, 1f, 0f);
        var f = AddFielder(rig, "Cover", new Vector3(2f, 0f, 0f));
        f.TryCatching(rig.Ball.Position);

        rig.Host.RunFrames(2);

        // IsCatching is checked and not IsWicket, because the bowled case already has its wicket
        // before the fielder is asked.
        Assert.False(rig.Gm.delivery.IsCatching);
        Assert.False(f.isInCatchingState);
    }

    [Theory]
    [InlineData(1.3f, true)]
    [InlineData(0.8f, false)]
    public void A_chasing_fielder_picks_the_ball_up_only_between_one_and_one_and_a_half_away(float gap, bool picked)
    {
        using var rig = new MatchRig();
        rig.CountDelivery();
        rig.InPlay();
        rig.BallAt(20f);
        var f = AddFielder(rig, "MidOn", rig.Ball.Position + new Vector3(0f, 0f, gap));
        // Almost no speed, so the gap is still practically the given one when the two frames have
        // run; a normal pace would close it and blur the limits.
        f.speed = 0.01f;
        f.targetBall = rig.Ball;

        rig.Host.RunFrames(2);

        Assert.Equal(picked, rig.Gm.delivery.IsPickedUp);
        // The pick-up also settles the runs: one goes on the total when the ball is taken, and
        // nothing while it is still loose.
        Assert.Equal(picked ? 1 : 0, Crease.Game.state.GameData.GetTotalScore());
    }

    [Fact]
    public void The_keeper_gives_up_a_chase_twenty_from_his_place()
    {
        using var rig = new MatchRig();
        var o = new SceneObject("Keeper") { Position = new Vector3(0f, 0f, 13f) };
        var keeper = o.AddComponent(new KeeperController { speed = 10f });
        // Runs a frame while the keeper stands at his place, before he has a ball to chase; the
        // distance below is measured from startPos.
        rig.Host.RunFrames(1);
        // The ball lies 47 from the keeper's place, far beyond the twenty he may go, so he must
        // give up before he gets to it.
        rig.Ball.Position = new Vector3(0f, 0f, 60f);
        keeper.targetBall = rig.Ball;

        Assert.True(rig.Host.RunUntil(() => keeper.moveToDestination, 5f));
        Assert.Null(keeper.targetBall);
        // RunUntil stops in the first frame that sends him back, so he is caught just past twenty;
        // the extra half allows for the length of his last step.
        Assert.InRange(Vector3.Distance(o.Position, keeper.startPos), 20f, 20.5f);
    }

    [Theory]
    [InlineData(-1, 3)]
    [InlineData(2, 2)]
    public void A_glove_zone_takes_the_ball_with_its_own_take_or_the_last_one(int zoneId, int take)
    {
        using var rig = new MatchRig();
        rig.InPlay(hit: false);
        // The keeper starts with take 3. A zone of -1 leaves that as it is, while a zone of 2
        // replaces it with 2.
        var keeper = new SceneObject("Keeper").AddComponent(new KeeperController { catchId = 3 });
        var zone = new SceneObject("Glove").AddComponent(new KeeperTrigger { keeper = keeper, catchId = zoneId });
        var ballShape = rig.Ball.AddComponent(new Crease.Runtime.Physics.SphereCollider());

        zone.OnTriggerEnter(ballShape);

        Assert.Equal(take, keeper.catchId);
        Assert.True(rig.Gm.delivery.IsPickedUp);
        // Taking the ball also stops physics from moving it and hides it, besides claiming it for
        // the delivery.
        Assert.True(rig.Gm.ballRigid!.IsKinematic);
        Assert.False(rig.Gm.ballRenderer!.Enabled);
    }

    [Fact]
    public void After_a_missed_swing_the_gloves_leave_the_ball_and_a_side_zone_sends_the_keeper_after_it()
    {
        using var rig = new MatchRig();
        var keeper = new SceneObject("Keeper").AddComponent(new KeeperController());
        var ballShape = rig.Ball.AddComponent(new Crease.Runtime.Physics.SphereCollider());
        keeper.OnBatsManMiss();

        new SceneObject("Glove").AddComponent(new KeeperTrigger { keeper = keeper, catchId = 1 }).OnTriggerEnter(ballShape);
        Assert.False(rig.Gm.delivery.IsPickedUp);

        new SceneObject("Side").AddComponent(new KeeperTriggerSideWay { keeper = keeper }).OnTriggerEnter(ballShape);
        // The side zone does not claim the ball; it hands the keeper the ball object itself as the
        // target of a chase.
        Assert.Same(rig.Ball, keeper.targetBall);
    }
}
