using System.Numerics;
using Crease.Game.frontend;
using Crease.Game.match;
using Crease.Game.state;

namespace Crease.Game.Tests.match;

/// <summary>The bowler's routines, the umpire's signals and the ends of his animations.</summary>
public class BowlerAndUmpireTests
{
    /// <summary>
    /// The arguments are wickets and innings. Nine wickets give Out in either innings; the tenth
    /// ends the innings in the first and the game in the second.
    /// </summary>
    [Theory]
    [InlineData(9, 1, "Out")]
    [InlineData(9, 2, "Out")]
    [InlineData(10, 1, "InningComplete")]
    [InlineData(10, 2, "GameComplete")]
    public void Out_signal_hands_over_by_wickets_and_innings(int wickets, int inning, string expected) =>
        Assert.Equal(expected, UmpireController.OutAction(wickets, inning));

    [Fact]
    public void End_of_the_out_signal_records_the_striker_and_leaves()
    {
        using var rig = new GameSceneRig(tossBat: false);
        string striker = GameData.GetFirstStricker(), batting = GameData.GetCurrentInningCountry();
        GameData.SetTotalWicket(3);
        UmpireController.instance!.OutAnimEnd();
        rig.Host.Frame();
        Assert.True(rig.Left);
        Assert.Equal(PageActions.Out, OtherPages.action);
        var out1 = Assert.Single(GameSave.instance!.outPlayer);
        Assert.Equal((striker, batting), (out1.playerName, out1.country));
    }

    [Fact]
    public void The_out_signal_is_not_cut_short_by_a_later_signal_and_its_end_counts_once()
    {
        using var rig = new GameSceneRig(tossBat: false);
        var umpire = UmpireController.instance!;
        umpire.PlayOutAnimation();
        umpire.ShowIndicationForScore(4);   // a late boundary call must not replace the decision
        umpire.PlayNoBallAnimation();
        Assert.True(rig.Host.RunUntil(() => rig.Left, 6f));
        umpire.OutAnimEnd();
        Assert.Equal(PageActions.Out, OtherPages.action);
        Assert.Single(GameSave.instance!.outPlayer);
    }

    [Fact]
    public void Run_in_asked_during_the_walk_back_waits_for_it_and_ends_at_the_crease()
    {
        // The bowler is sent to run in without the bar's stop: the match refuses his release.
        using var rig = new GameSceneRig(tossBat: false) { ExpectFallbacks = true };
        var bowler = rig.Gm.bowlerController!;
        // The player bowls: the delivery's preparation has him turn to the batsman first.
        Assert.True(rig.Host.RunUntil(() => bowler.rotateToBatsManRoutine == null, 1f));
        bowler.MoveToStartPoint();
        // Asked while he is still walking back, the run-in has to wait. Starting at once would
        // skip the start point that is checked below.
        bowler.StartThrowingBall();
        // Turning to the batsman is not started while he runs.
        bowler.RotateToBatsman();
        Assert.Null(bowler.rotateToBatsManRoutine);
        Assert.True(rig.Host.RunUntil(() => Vector3.Distance(bowler.Owner.Position, bowler.BowlingStartPoint!.Position) < 1e-3f, 6f),
            "he never reached the start of his run-up");
        Assert.True(rig.Host.RunUntil(() => bowler.startThrowingBallRoutine == null, 6f));
        Assert.True(Vector3.Distance(bowler.Owner.Position, bowler.bowlingEndPoint!.Position) < 1e-3f);
        Assert.Null(bowler.moveToStartRoutine);
    }

    [Fact]
    public void Six_signal_is_given_once_and_its_half_way_throws_the_ball_back()
    {
        // The batsman stays in: a wicket off this ball would end the scene before the signal ends.
        using var rig = new GameSceneRig(tossBat: false, () => MatchRules.WicketsCanFall = false);
        rig.Bowl(0.6f);
        var umpire = UmpireController.instance!;
        umpire.ShowIndicationForScore(6);
        umpire.ShowIndicationForScore(6);
        umpire.ShowIndicationForScore(2);
        Assert.True(umpire.isIndicatingScore);
        rig.Host.RunSeconds(1.1f);
        Assert.Equal(new[] { true, false, false, false }, rig.Gm.particleEffects.Select(e => e.ActiveSelf));

        umpire.OnSixHalfWay();
        Assert.False(umpire.isIndicatingScore);
        Assert.Equal("Catch", rig.Gm.bowlerController!.action);
        Assert.True(rig.Gm.IsInvoking(nameof(GameManager.StartGameAgain)));
        rig.Host.RunSeconds(4.2f);
        Assert.All(rig.Gm.particleEffects, e => Assert.False(e.ActiveSelf));
    }

    [Fact]
    public void Six_cut_short_by_the_no_balls_not_out_is_given_again_and_the_ball_comes_back()
    {
        // A no-ball that hits the stumps on its way to the rope: the not-out signal follows the six's.
        // The batsman stays in: a real wicket off this ball would end the scene first.
        using var rig = new GameSceneRig(tossBat: false, () => MatchRules.WicketsCanFall = false);
        rig.Bowl(0.6f);
        var umpire = UmpireController.instance!;
        umpire.ShowIndicationForScore(6);
        rig.Host.RunSeconds(0.2f);
        umpire.NoBallAndNotOutAnimEnd();
        Assert.True(rig.Host.RunUntil(() => !umpire.isIndicatingScore, 8f));
        Assert.True(rig.Gm.IsInvoking(nameof(GameManager.StartGameAgain)));
    }

    [Fact]
    public void Return_thrown_from_inside_the_bowlers_catch_zone_is_taken_and_ends_the_delivery()
    {
        // A ball fielded at the bowler's feet is already in his zones when thrown: no zone entry comes.
        using var rig = new GameSceneRig(tossBat: false);
        rig.Bowl(0.6f);
        var gm = rig.Gm;
        var bowler = gm.bowlerController!;
        var at = bowler.catchPoint!.Position + new Vector3(0.3f, 0f, -0.2f);
        gm.ball!.Owner.Position = at;
        // This frame lets the ball settle inside the zones before the throw, so the catch cannot
        // rely on an entry that comes later.
        rig.Host.Frame();
        // The delivery is claimed before the throw under the same description, and both calls must
        // succeed.
        Assert.True(gm.delivery.Claim("a fielder at the bowler's feet"));
        Assert.True(gm.ThrowToBowler(at, "a fielder at the bowler's feet"));
        Assert.Equal("", bowler.action);
        Assert.True(rig.Host.RunUntil(() => gm.delivery.Phase != DeliveryPhase.BallInPlay, 5f), "the return was never taken");
    }

    [Fact]
    public void Camera_takes_the_bowlers_view_and_ignores_other_names()
    {
        using var rig = new GameSceneRig(tossBat: false);
        var camera = CricketCamera.instance!;
        // Clearing the target first makes an ignored name visible: it stays null after "Umpire"
        // and is filled after "Bowler".
        camera.target = null;
        camera.SetCamera("Umpire");
        Assert.Null(camera.target);
        camera.SetCamera("Bowler");
        Assert.Same(rig.Gm.bowlerController!.camFollowPoint, camera.target);
        Assert.Same(rig.Gm.bowlerController.camLookPoint, camera.lookAt);
    }
}
