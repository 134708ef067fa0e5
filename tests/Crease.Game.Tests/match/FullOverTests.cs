using System.Numerics;
using Crease.Game.autoplay;
using Crease.Game.frontend;
using Crease.Game.match;
using Crease.Game.state;

namespace Crease.Game.Tests.match;

/// <summary>Whole overs of the real scene, headless: every delivery is played, returned to the bowler and counted.</summary>
public class FullOverTests
{
    static void AssertNoErrors(GameSceneRig rig) => Assert.Empty(rig.Logged.Errors);

    /// <summary>Plays deliveries until the scene hands over; each one must come back to the bowler in time.</summary>
    static int PlayOver(GameSceneRig rig, Action<GameSceneRig> bowl, Action<GameSceneRig> bat)
    {
        int deliveries = 0;
        while (!rig.Left && deliveries < 12)
        {
            int thrown = rig.Gm.throwCount;
            bowl(rig);
            Assert.True(rig.Host.RunUntil(() => rig.Left || rig.Gm.throwCount > thrown, 20f), "no delivery was bowled");
            if (rig.Left) break;
            deliveries++;
            bat(rig);
            // Back with the bowler: the next delivery is prepared (its bar runs), or the scene hands over.
            Assert.True(rig.Host.RunUntil(() => rig.Left || rig.Gm.startForceBar, 40f), $"delivery {deliveries} never came back");
        }
        return deliveries;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void An_over_batted_with_swipes_at_the_sweet_spot_is_played_out(int seed)
    {
        using var rig = new GameSceneRig(tossBat: true);
        Crease.Runtime.Mathematics.GameRandom.Seed(seed);
        string bowler = rig.Bowler, fielding = rig.Fielding;
        int hits = 0;
        int played = PlayOver(rig, _ => { }, r =>
        {
            // Released two frames on: as the ball is about that far from the pull's sweet moment.
            Assert.True(r.Host.RunUntil(() => r.Left || !r.Gm.stopSwipeTimingNeedle && ScriptedPlayer.SecondsToSwing(r.Gm, Shots.Pull) <= 3f / 60f, 5f));
            if (r.Left) return;
            var from = new Vector2(640f, 360f);
            r.Host.Input.Swipe(from, from + new Vector2(200f, 40f), 2);
            r.Host.RunUntil(() => r.Left || r.Gm.stopSwipeTimingNeedle, 3f);
            if (!r.Left && r.Gm.delivery.IsHit) hits++;
        });

        AssertOverPlayedOut(rig, played, bowler, fielding);
        // A wicket can end the scene at the first ball; over a few balls timed swipes must connect.
        if (played >= 4) Assert.True(hits > 0, "timed swipes never met the ball");
    }

    /// <summary>The over ended (six legal balls) or a wicket ended the scene, and every delivery played was counted against the bowler.</summary>
    static void AssertOverPlayedOut(GameSceneRig rig, int played, string bowler, string fielding)
    {
        Assert.True(rig.Left);
        Assert.Contains(OtherPages.action, new[] { PageActions.Over, PageActions.Out });
        if (OtherPages.action == PageActions.Over) Assert.Equal(6, GameData.GetTotalBall());
        else Assert.Equal(1, GameData.GetTotalWicket());
        // No-balls included: the bowler's count of the over is every delivery that was played.
        Assert.Equal(played, GameData.GetBallsOf(bowler, fielding));
        AssertNoErrors(rig);
    }

    [Fact]
    public void An_over_bowled_by_the_player_is_played_out()
    {
        using var rig = new GameSceneRig(tossBat: false);
        string bowler = rig.Bowler, fielding = rig.Fielding;
        int played = PlayOver(rig, r =>
        {
            // The seventh preparation ends the over while the bar runs: stop waiting once the scene has gone.
            Assert.True(r.Host.RunUntil(() => r.Left || r.Gm.startForceBar && r.Gm.forceBar_Fill!.FillAmount >= 0.6f, 10f));
            if (!r.Left) r.Host.Input.Press(new Vector2(640f, 300f), 1);
        }, _ => { });

        AssertOverPlayedOut(rig, played, bowler, fielding);
    }
}
