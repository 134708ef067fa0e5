/*
 * Plays deliveries through the real match scene and checks the counters, the scene's exit and the
 * page action it leaves behind. A test builds a rig, optionally presetting the static game data
 * before the scene prepares its first ball, then bowls, returns the ball and lets simulated time
 * run. Preparing a delivery is what raises the counters and notices a finished over, innings or
 * match, so results show only after the ball is back and the following preparation has run.
 * Rig.Left tells that the scene was left, and OtherPages.action tells why.
 */
using Crease.Game.frontend;
using Crease.Game.match;
using Crease.Game.state;

namespace Crease.Game.Tests.match;

/// <summary>The delivery cycle in the real scene: counting, the no-ball, and the ends of the over, innings and match.</summary>
public class DeliveryCycleTests
{
    [Fact]
    public void First_delivery_of_a_scene_is_prepared_once()
    {
        using var rig = new GameSceneRig(tossBat: false);
        // A full second gives a repeated preparation time to show up; it would raise these
        // counters to 2.
        rig.Host.RunSeconds(1f);
        Assert.Equal(1, GameData.GetCurrentBall());
        Assert.Equal(1, GameData.GetTotalBall());
        Assert.Equal(1, GameData.GetBallsOf(rig.Bowler, rig.Fielding));
    }

    [Fact]
    public void A_ball_lost_between_hand_overs_comes_back_and_the_next_delivery_follows()
    {
        using var rig = new GameSceneRig(tossBat: false) { ExpectFallbacks = true };
        rig.Bowl(0.6f);
        // Lost: held far from everyone, as when a hand-over between two actors drops it.
        var ball = rig.Gm.ball!;
        ball.rigid!.IsKinematic = true;
        ball.Owner.Position = new System.Numerics.Vector3(0f, -40f, 0f);

        // The current ball reaches 2 only when a new delivery is prepared, so this waits for the
        // recovery itself, with five seconds beyond the lost-ball limit.
        Assert.True(rig.Host.RunUntil(() => GameData.GetCurrentBall() == 2, GameManager.LostBallSeconds + 5f));
        Assert.Contains(rig.Logged.Entries, e => e.Message.Contains("never came back"));
    }

    [Fact]
    public void Six_legal_deliveries_end_the_over()
    {
        using var rig = new GameSceneRig(tossBat: false);
        // Names are read before play because the end of the over empties the current bowler, as
        // asserted below.
        string bowler = rig.Bowler, batting = GameData.GetCurrentInningCountry();
        for (int ball = 1; ball <= 6; ball++)
        {
            // A fill of 0.6 stays under the no-ball line of 0.885, so all six balls are legal and
            // count towards the over.
            rig.Bowl(0.6f);
            Assert.False(rig.Gm.delivery.IsNoBall);
            rig.ReturnBall();
        }
        Assert.True(rig.Host.RunUntil(() => rig.Left, 2f));
        Assert.Equal(PageActions.Over, OtherPages.action);
        // The preparation after the sixth ball has moved the over's counter on to 7 and then found
        // the over finished. The innings total and the bowler's balls stay at 6, because no
        // seventh ball was bowled.
        Assert.Equal(7, GameData.GetCurrentBall());
        Assert.Equal(6, GameData.GetTotalBall());
        Assert.Equal(6, GameData.GetBallsOf(bowler, rig.Fielding));
        Assert.Equal(0, GameData.GetNoBallsOf(bowler, rig.Fielding));
        Assert.Equal(2, GameData.GetOversOf(batting));
        Assert.Equal("", GameData.GetCurrentBowler());
        var bowled = Assert.Single(GameSave.instance!.bowledPlayer);
        Assert.Equal((bowler, rig.Fielding), (bowled.playerName, bowled.country));
    }

    [Fact]
    public void No_ball_is_bowled_again_and_counted_against_the_bowler()
    {
        using var rig = new GameSceneRig(tossBat: false);
        // A fill of 0.9 is above the 0.885 line, which makes this a no-ball.
        rig.Bowl(0.9f);
        Assert.True(rig.Gm.delivery.IsNoBall);
        rig.ReturnBall();
        // The umpire signals first; the delivery is counted two seconds later.
        Assert.Equal(1, GameData.GetBallsOf(rig.Bowler, rig.Fielding));
        rig.Host.RunSeconds(2.1f);
        // The re-bowl takes the same place in the over, so the over and innings counters stay at
        // 1. The bowler's count rises to 2 with one no-ball among them, which leaves one legal
        // ball.
        Assert.Equal(1, GameData.GetCurrentBall());
        Assert.Equal(1, GameData.GetTotalBall());
        Assert.Equal(2, GameData.GetBallsOf(rig.Bowler, rig.Fielding));
        Assert.Equal(1, GameData.GetNoBallsOf(rig.Bowler, rig.Fielding));
        Assert.Equal("NB", GameSave.instance!.currentScoreData[1].val);
        // The flag must be cleared for the re-bowl, or a legal second attempt would be treated as
        // a no-ball too.
        Assert.False(rig.Gm.delivery.IsNoBall);
    }

    [Theory]
    [InlineData(1, "InningComplete")]
    [InlineData(2, "GameComplete")]
    public void Last_over_of_an_innings_ends_it(int inning, string expected)
    {
        // The player bowls in this innings either way.
        using var rig = new GameSceneRig(tossBat: inning == 2, () =>
        {
            GameData.currentInning = inning;
            // The second of two overs, five balls gone: the next ball is the over's last.
            GameData.SetOversOf(GameData.GetCurrentInningCountry(), 1);
            // Preparing the scene's first delivery raises this from 5 to 6.
            GameData.SetCurrentBall(5);
        });
        rig.Bowl(0.6f);
        rig.ReturnBall();
        Assert.True(rig.Host.RunUntil(() => rig.Left, 2f));
        Assert.Equal(expected, OtherPages.action);
    }

    /// <summary>
    /// Only a total above the first innings' wins: 41 against 40 ends the match, a level 40 plays
    /// on. In the first innings the comparison must not end anything, even with 41 stored for the
    /// second.
    /// </summary>
    [Theory]
    [InlineData(2, 40, 41, true)]
    [InlineData(2, 40, 40, false)]
    [InlineData(1, 40, 41, false)]
    public void Passing_the_first_innings_total_ends_the_match_at_the_next_preparation(int inning, int first, int second, bool ends)
    {
        using var rig = new GameSceneRig(tossBat: true, () =>
        {
            GameData.currentInning = 2;
            // SetTotalScore adds to the innings that is current, so the innings is switched first
            // and only the difference is passed: with 0 on the board and 41 wanted, it adds 41.
            // The row's own innings is set last.
            GameData.SetTotalScore(second - GameData.GetTotalScore(2));
            GameData.currentInning = 1;
            GameData.SetTotalScore(first - GameData.GetTotalScore(1));
            GameData.currentInning = inning;
        });
        rig.Host.RunSeconds(1f);
        Assert.Equal(ends, rig.Left);
        if (ends) Assert.Equal(PageActions.GameComplete, OtherPages.action);
    }

    [Fact]
    public void Pause_freezes_the_delays_until_resumed()
    {
        using var rig = new GameSceneRig(tossBat: false, () => GameData.SetCurrentBall(6));
        // The seventh preparation has just asked for the over's end in half a second.
        rig.Gm.OnPauseClick();
        // Three seconds is six times the pending half-second delay, so a delay that ignored the
        // pause would have left the scene by now.
        rig.Host.RunSeconds(3f);
        Assert.False(rig.Left);
        Assert.True(rig.Gm.pausePage!.ActiveSelf);
        rig.Gm.OnResume();
        Assert.True(rig.Host.RunUntil(() => rig.Left, 0.6f));
        Assert.Equal(PageActions.Over, OtherPages.action);
    }

    [Fact]
    public void Back_key_pauses_and_resumes()
    {
        using var rig = new GameSceneRig(tossBat: false);
        rig.Host.Input.Key(Crease.Runtime.Input.Key.Escape);
        rig.Host.RunFrames(2);
        Assert.True(rig.Gm.pausePage!.ActiveSelf);
        Assert.Equal(0f, rig.Host.Engine.Clock.TimeScale);
        // The second press arrives while the time scale is 0, so the key has to be read
        // independently of game time or the pause could not be ended this way.
        rig.Host.Input.Key(Crease.Runtime.Input.Key.Escape);
        rig.Host.RunFrames(2);
        Assert.False(rig.Gm.pausePage.ActiveSelf);
        Assert.Equal(1f, rig.Host.Engine.Clock.TimeScale);
    }

    [Theory]
    [InlineData(true, Crease.Runtime.Input.Key.W, "GameComplete")]
    [InlineData(true, Crease.Runtime.Input.Key.I, "InningComplete")]
    [InlineData(false, Crease.Runtime.Input.Key.W, null)]
    [InlineData(false, Crease.Runtime.Input.Key.I, null)]
    public void Debug_keys_end_the_match_only_when_switched_on(bool switchedOn, Crease.Runtime.Input.Key key, string? expected)
    {
        using var rig = new GameSceneRig(tossBat: false);
        // The switch is static and outlives a single rig, so the rows set it explicitly, the off
        // ones included.
        DebugKeys.Enabled = switchedOn;
        rig.Host.Input.Key(key);
        rig.Host.RunFrames(3);
        // A null expectation means that the key does nothing and the match scene stays.
        Assert.Equal(expected != null, rig.Left);
        if (expected != null) Assert.Equal(expected, OtherPages.action);
    }
}
