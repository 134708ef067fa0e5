using System.Numerics;
using Crease.Game.content.figures;
using Crease.Game.scenes.game;
using Crease.Game.state;

namespace Crease.Game.Tests.match;

/// <summary>The batsman's zones in the real match scene: the shot that suits a ball meets it, the same ball outside another shot's zone is missed.</summary>
public class ShotZoneTests
{
    /// <summary>Where the ball is held, from the batsman's marker: across (off side -x), up, along the pitch (toward the bowler -z).</summary>
    [Theory]
    [InlineData(0.2f, 0.15f, -0.45f, "Sweep", "UpperCut")]     // low on the stumps: swept, not upper cut
    [InlineData(-1.3f, 0.15f, -0.45f, "LateCut", "Sweep")]     // low outside off: late cut, not swept
    [InlineData(0.3f, 0.4f, -0.45f, "Pull", "LateCut")]         // on the body at the waist: pulled, not cut
    [InlineData(-1.5f, 0.4f, -0.45f, "SquererCut", "Pull")]     // wide outside off at the waist: cut, not pulled
    [InlineData(-1.3f, 0.62f, -0.45f, "UpperCut", "SquererCut")] // wide and up: upper cut, not square cut
    [InlineData(0.3f, 0.38f, -0.45f, "Pull", "Hook")]           // on the body below the hip: pulled, too low to hook
    [InlineData(0.3f, 0.65f, -0.45f, "Hook", "Pull")]           // up at the body: hooked, too high to pull
    public void A_ball_in_a_shots_zone_connects_and_the_same_ball_outside_anothers_misses(float across, float up, float along, string suits, string misses)
    {
        Assert.True(Contact(new Vector3(across, up, along), suits), $"{suits} should meet the ball");
        Assert.False(Contact(new Vector3(across, up, along), misses), $"{misses} should miss the ball");
    }

    static bool Contact(Vector3 fromMarker, string shot)
    {
        using var rig = new GameSceneRig(tossBat: true, () => GameData.SetCurrentDifficulty(3));
        rig.Host.RunFrames(2);
        var gm = rig.Gm;
        // The ball is held still by the batsman: the delivery stands as if just bowled.
        var delivery = gm.delivery;
        Assert.True(delivery.StopBar() && delivery.Release());
        var batsman = gm.batsmanController!;
        var ball = gm.ball!.Owner;
        ball.Position = gm.batsManMovable!.Owner.Position + fromMarker;
        gm.ballRigid!.IsKinematic = true;
        batsman.currentShot = shot;
        batsman.LoadTrigger(ShotTimings.Of(shot)!.Zone);
        rig.Host.RunFrames(2);
        batsman.OnHit();
        bool hit = gm.delivery.IsHit;
        return hit;
    }

    [Fact]
    public void Every_shot_has_a_zone_in_its_own_slot()
    {
        Assert.Equal(ShotTimings.All.Select(t => t.Name), ShotZone.All.Select(z => z.Shot));
        Assert.All(ShotTimings.All, t => Assert.Equal(t.Name, ShotZone.All[t.Zone].Shot));
    }

    [Fact]
    public void The_players_zones_shorten_with_difficulty_are_the_shots_own_at_hard_and_the_computers_stay_as_they_are()
    {
        for (int d = 2; d <= 3; d++)
            Assert.True(BattingContent.ZoneDepth(playerBats: true, d) < BattingContent.ZoneDepth(playerBats: true, d - 1));
        Assert.Equal(0f, BattingContent.ZoneMargin(playerBats: true, 3));
        Assert.All(new[] { 1, 2 }, d => Assert.True(BattingContent.ZoneMargin(playerBats: true, d) > 0f));
        for (int d = 1; d <= 3; d++)
        {
            Assert.Equal(0f, BattingContent.ZoneMargin(playerBats: false, d));
            Assert.Equal(BattingContent.ComputerZoneDepth, BattingContent.ZoneDepth(playerBats: false, d));
        }
    }
}
