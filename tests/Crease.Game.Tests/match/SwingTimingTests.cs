using Crease.Game.match;
using Crease.Runtime.Mathematics;

namespace Crease.Game.Tests.match;

public class SwingTimingTests
{
    [Theory]
    [InlineData(1, 0.075f)]
    [InlineData(2, 0.05f)]
    [InlineData(3, 0.046f)]
    [InlineData(0, 0.075f)] // out of range: the nearest difficulty
    [InlineData(7, 0.046f)]
    public void The_computers_contact_offset_spreads_by_difficulty(int difficulty, float spread)
    {
        Assert.Equal(spread, ComputerTiming.Spread(difficulty), 4);
        // The draws come from the game's random source, which belongs to a session.
        _ = new Crease.Runtime.Hosting.HeadlessHost();
        GameRandom.Seed(3);
        var offsets = Enumerable.Range(0, 400).Select(_ => ComputerTiming.DrawOffset(difficulty)).ToList();
        Assert.All(offsets, o => Assert.InRange(o, -spread, spread));
        // Early and late alike, across most of the range.
        Assert.True(offsets.Min() < -0.8f * spread && offsets.Max() > 0.8f * spread);
    }

    [Theory]
    [InlineData(0.010f, 0.05f, "PERFECT 10 ms")]
    [InlineData(-0.015f, 0.05f, "PERFECT 15 ms")]
    [InlineData(0.040f, 0.05f, "GOOD 40 ms")]
    [InlineData(-0.050f, 0.05f, "GOOD 50 ms")]
    [InlineData(0.080f, 0.05f, "EARLY 80 ms")]
    [InlineData(-0.120f, 0.05f, "LATE 120 ms")]
    public void A_swing_is_judged_by_how_far_it_fell_from_the_sweet_moment(float early, float allowance, string text)
    {
        Assert.Equal(text, SwingTiming.Text(early, allowance));
    }

    [Fact]
    public void The_sweet_moment_comes_half_the_opening_after_the_ball_reaches_the_zones_middle()
    {
        // Zone opened 0.05 s before contact; 1 m deep at 20 m/s: the ball is in it for 0.05 s.
        var (early, allowance) = SwingTiming.Measure(untilMiddle: -0.025f, speed: 20f, zoneDepth: 1f, openBefore: 0.05f);
        Assert.Equal(0f, early, 4);
        Assert.Equal(0.05f, allowance, 4);
        // The computer's wait puts its contact exactly there when it draws no offset.
        float wait = BallArrival.WaitBeforeSwing(arrival: 0.4f, contact: 0.15f, openBefore: 0.05f, early: 0f);
        var (atContact, _) = SwingTiming.Measure(untilMiddle: 0.4f - (wait + 0.15f), speed: 20f, zoneDepth: 1f, openBefore: 0.05f);
        Assert.Equal(0f, atContact, 4);
    }
}
