using System.Numerics;
using Crease.Game.match;
using Crease.Runtime.Mathematics;

namespace Crease.Game.Tests.match;

/// <summary>The computer's side of the game: its mix of balls, how it reads a ball, and how it bats by the state of the match.</summary>
public class ComputerPlayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_shot_is_the_answer_to_at_least_one_ball_in_twenty_at_every_difficulty(int difficulty)
    {
        var shares = ComputerBowling.Shares(difficulty);
        Assert.Equal(Shots.All.OrderBy(s => s), ComputerBowling.Kinds.Select(k => k.AnswerShot).OrderBy(s => s));
        Assert.All(shares, s => Assert.True(s >= 0.05, $"a kind bowled only {s:P0}"));
        Assert.Equal(1.0, shares.Sum(), 6);
    }

    /// <summary>Where the ball really comes to the batsman's bat, in the match: the cell of the shot map it crosses.</summary>
    static string CellAtTheBat(GameSceneRig rig)
    {
        var gm = rig.Gm;
        float plane = gm.batsmanController!.triggers[0].Position.Z;
        Assert.True(rig.Host.RunUntil(() => gm.ball!.Owner.Position.Z >= plane || gm.delivery.IsHit, 3f));
        var ball = gm.ball!.Owner.Position;
        return ShotMap.For(ball.X - gm.batsManMovable!.Owner.Position.X, ball.Y);
    }

    [Fact]
    public void The_computers_balls_come_to_the_bat_where_the_shot_it_meant_them_for_meets_them()
    {
        using var rig = new GameSceneRig(tossBat: true, () => MatchRules.WicketsCanFall = false);
        int meant = 0, balls = 0;
        while (balls < 12 && !rig.Left)
        {
            rig.AwaitComputerDelivery();
            if (rig.Left) break;
            string answer = rig.Gm.computerBall!.AnswerShot;
            if (CellAtTheBat(rig) == answer) meant++;
            balls++;
            rig.Host.RunUntil(() => rig.Left || rig.Gm.startForceBar, 40f);
        }
        Assert.True(balls >= 6);
        Assert.True(meant >= balls * 0.8, $"{meant} of {balls} came where they were meant to");
    }

    [Theory]
    [InlineData(0.2f, 5.5f)]
    [InlineData(-0.9f, 7.5f)]
    [InlineData(0.8f, 4f)]
    [InlineData(-0.3f, 8.3f)]
    public void The_computer_batsman_reads_from_the_release_where_the_ball_will_reach_him(float targetX, float targetZ)
    {
        using var rig = new GameSceneRig(tossBat: false);
        var gm = rig.Gm;
        rig.Bowl(0.6f);
        // He must not swing: the ball is followed to the bat untouched.
        gm.isBatsManAITry = true;
        gm.ballingTarget!.Owner.LocalPosition = new Vector3(targetX, gm.ballingTarget.Owner.LocalPosition.Y, targetZ);
        gm.ball!.LaunchDefault();
        // His guard lines up with the target in the next frame.
        rig.Host.Frame();
        string read = gm.batsmanController!.SuitedShot();
        Assert.Equal(CellAtTheBat(rig), read);
        rig.ExpectFallbacks = true;
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    public void He_judges_the_ball_better_at_a_higher_difficulty(int lower, int higher)
    {
        GameRandom.Seed(4);
        double Right(int d) => Enumerable.Range(0, 2000).Count(_ => ComputerBatting.Choose(Shots.Hook, d) == Shots.Hook) / 2000.0;
        double low = Right(lower), high = Right(higher);
        Assert.True(high > low + 0.05, $"{low:P0} at {lower}, {high:P0} at {higher}");
        Assert.InRange(low, ComputerBatting.Judgement(lower) - 0.04, ComputerBatting.Judgement(lower) + 0.04);
        Assert.True(ComputerTiming.Spread(higher) < ComputerTiming.Spread(lower));
    }

    /// <summary>Balls bowled of the innings, its balls, wickets down, runs still needed in a chase (-1: setting a total), and the range he bats in.</summary>
    [Theory]
    [InlineData(6, 300, 0, -1, 0.0f, 0.35f)]      // the first over of fifty: watchful
    [InlineData(285, 300, 4, -1, 0.85f, 1.0f)]    // the last overs with wickets in hand: hitting out
    [InlineData(60, 300, 6, -1, 0.0f, 0.2f)]      // six down after ten overs: rebuilding
    [InlineData(108, 120, 9, 40, 0.85f, 1.0f)]    // nine down needing 40 off 12: nothing to lose
    [InlineData(60, 120, 2, 20, 0.0f, 0.35f)]     // 20 off 60 with wickets in hand: no hurry
    [InlineData(24, 30, 3, 20, 0.9f, 1.0f)]       // 20 off the last over: swing
    public void His_aggression_follows_the_state_of_the_match(int bowled, int balls, int down, int needed, float from, float to)
    {
        float a = BattingIntent.Aggression(bowled, balls, down, needed < 0 ? null : needed);
        Assert.InRange(a, from, to);
    }

    [Fact]
    public void A_careful_batsman_pushes_the_ball_along_the_ground_and_one_hitting_out_goes_long()
    {
        GameRandom.Seed(9);
        double Share(float aggression, HitReach reach, int extra = -1) =>
            Enumerable.Range(0, 2000).Count(_ => ComputerBatting.Hit(aggression, 2) is var h && h.reach == reach && (extra < 0 || h.extra == extra)) / 2000.0;
        Assert.True(Share(0.1f, HitReach.Short) > 0.5, $"careful: {Share(0.1f, HitReach.Short):P0} pushed");
        Assert.Equal(0.0, Share(0.9f, HitReach.Short));
        double longest(float a) => Share(a, HitReach.Long, HitTable.ExtraReach);
        Assert.True(longest(0.1f) < longest(0.5f) && longest(0.5f) < longest(1f), $"{longest(0.1f):P0} {longest(0.5f):P0} {longest(1f):P0}");
    }
}
