/*
 * Guards the ball counters against events that come late, twice or out of turn: a return caught
 * after the fallback, a repeated start, a restart after a wicket, a winning run, a no-ball. The
 * tests drive the match manager and its delivery directly, let time run, and compare the over's
 * ball, the innings total, the bowler's balls and the delivery number. These are kept separately
 * but must move together, except that a no-ball adds to the bowler's count alone.
 */
using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.state;

namespace Crease.Game.Tests.match;

/// <summary>No ball counted that was not bowled, none bowled that was not counted, whatever arrives late or is pressed.</summary>
public class DeliveryIntegrityTests
{
    /// <summary>The ball the six went to, stuck far out: its return throw never arrives in time.</summary>
    static void SixWithASlowReturn(GameSceneRig rig)
    {
        // The six is fed to the delivery by hand, hit before score, and AfterUmpireCall then
        // starts the wait for the return. The ball is made kinematic so that physics cannot carry
        // it back into play.
        rig.Bowl(0.6f);
        rig.Gm.delivery.Hit();
        rig.Gm.delivery.Score(6);
        rig.Gm.AfterUmpireCall();
        var ball = rig.Gm.ball!;
        ball.rigid!.IsKinematic = true;
        ball.Owner.Position = new Vector3(0f, -40f, 0f);
    }

    [Fact]
    public void A_slow_six_return_starts_the_next_delivery_once_and_the_late_catch_adds_no_ball()
    {
        using var rig = new GameSceneRig(tossBat: false) { ExpectFallbacks = true };
        SixWithASlowReturn(rig);
        Assert.True(rig.Host.RunUntil(() => GameData.GetCurrentBall() == 2, 11f), "the fallback started the next delivery");
        Assert.Contains(rig.Logged.Warnings, w => w.Message.Contains("Fallback") && w.Message.Contains("six"));

        // The return the fallback gave up on reaches the bowler after all.
        rig.Gm.bowlerController!.Catch();
        // A few frames let a wrongly accepted catch prepare another delivery, which would push the
        // counters below from 2 to 3.
        rig.Host.RunFrames(3);

        Assert.Equal(2, GameData.GetCurrentBall());
        Assert.Equal(2, GameData.GetTotalBall());
        Assert.Equal(2, GameData.GetBallsOf(rig.Bowler, rig.Fielding));
        Assert.Equal(2, rig.Gm.delivery.Number);
    }

    [Fact]
    public void The_winning_runs_end_the_match_without_counting_another_ball()
    {
        // The chase one run short; the computer bowls to the player.
        using var rig = new GameSceneRig(tossBat: false, () =>
        {
            GameData.currentInning = 1;
            // SetTotalScore adds to the current innings, so passing the difference brings both
            // sides to 40. Level is not yet won: the chase needs 41.
            GameData.SetTotalScore(40 - GameData.GetTotalScore(1));
            GameData.currentInning = 2;
            GameData.SetTotalScore(40 - GameData.GetTotalScore(2));
        });
        rig.AwaitComputerDelivery();
        // The ball in play was already counted when it was prepared, so these values include it.
        int balls = GameData.GetTotalBall(), overBalls = GameData.GetCurrentBall();

        // Adds one run, making 41 against 40. The win is noticed when the next delivery is
        // prepared, and that check has to come before the counting, or both counters would be one
        // higher than the values saved above.
        GameData.SetTotalScore(1);
        rig.ReturnBall();
        Assert.True(rig.Host.RunUntil(() => rig.Left, 1f));

        Assert.Equal(PageActions.GameComplete, OtherPages.action);
        Assert.Equal(balls, GameData.GetTotalBall());
        Assert.Equal(overBalls, GameData.GetCurrentBall());
    }

    [Fact]
    public void Restart_ball_after_a_bowled_wicket_replays_the_delivery_as_if_unbowled()
    {
        using var rig = new GameSceneRig(tossBat: false);
        string striker = GameData.GetFirstStricker(), bowler = rig.Bowler, fielding = rig.Fielding;
        rig.Bowl(0.6f);
        rig.Gm.OnWicketOut();
        // Half a second is enough for the wicket to be recorded, while the scene is still there to
        // be paused and restarted.
        rig.Host.RunSeconds(0.5f);
        Assert.Equal(1, GameData.GetTotalWicket());

        // Restarting twice shows that the undo is not applied again to a delivery already
        // restored: a second subtraction would put the wickets at -1 or drop the ball counts below
        // 1.
        for (int restart = 0; restart < 2; restart++)
        {
            rig.Gm.OnPauseClick();
            rig.Gm.OnRestart();
            rig.Host.RunFrames(3);
        }

        Assert.Equal(0, GameData.GetTotalWicket());
        Assert.Equal(striker, GameData.GetFirstStricker());
        Assert.Empty(GameSave.instance!.outPlayer);
        Assert.Equal(1, GameData.GetCurrentBall());
        Assert.Equal(1, GameData.GetTotalBall());
        Assert.Equal(1, GameData.GetBallsOf(bowler, fielding));
        Assert.NotEqual("Out", GameSave.instance.currentScoreData[1].val);
        Assert.Equal(1f, rig.Host.Engine.Clock.TimeScale);
    }

    [Fact]
    public void A_no_ball_leaves_the_legal_balls_at_once_so_team_and_bowler_overs_agree()
    {
        using var rig = new GameSceneRig(tossBat: false);
        rig.Bowl(0.6f);
        rig.ReturnBall();
        rig.Bowl(0.9f);
        Assert.True(rig.Gm.delivery.IsNoBall);

        // While the no-ball is bowled: one legal ball on both figures, the no-ball shown.
        Assert.Equal("(0.1 )", rig.Gm.totalBallsTxt!.Text);
        // The bowler's two balls include one no-ball, so 2 - 1 = 1 legal ball, shown as 0.1 of an
        // over.
        Assert.Equal("0.1", rig.Gm.bowlerBalls!.Text);
        Assert.Equal("(NB: 1)", rig.Gm.noBallTxt!.Text);
        rig.ReturnBall();
        rig.Host.RunSeconds(2.1f);
        // The re-bowl is counted as a delivery of its own.
        Assert.Equal(2, GameData.GetTotalBall());
        // Three balls for the bowler: the legal one, the no-ball and its re-bowl. Taking off the
        // no-ball leaves 2, which matches the innings total and the 0.2 shown on both figures.
        Assert.Equal(3, GameData.GetBallsOf(rig.Bowler, rig.Fielding));
        Assert.Equal(1, GameData.GetNoBallsOf(rig.Bowler, rig.Fielding));
        rig.Gm.SetDetail();
        Assert.Equal("(0.2 )", rig.Gm.totalBallsTxt.Text);
        Assert.Equal("0.2", rig.Gm.bowlerBalls.Text);
    }

    [Fact]
    public void A_second_start_of_an_unbowled_delivery_is_refused_and_logged()
    {
        using var rig = new GameSceneRig(tossBat: false) { ExpectFallbacks = true };
        // The first delivery is prepared and still unbowled by now, which is the state in which
        // another start must be turned away.
        rig.Host.RunSeconds(1f);
        rig.Gm.OnStart();
        // The wait leaves room for a delayed second preparation, which would raise the ball and
        // the delivery number to 2.
        rig.Host.RunSeconds(2.5f);
        Assert.Equal(1, GameData.GetCurrentBall());
        Assert.Equal(1, rig.Gm.delivery.Number);
        Assert.Contains(rig.Logged.Warnings, w => w.Message.Contains("Refused a second start"));
    }
}
