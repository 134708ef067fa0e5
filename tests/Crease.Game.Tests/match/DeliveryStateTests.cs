/*
 * Drives a DeliveryState through Prepare, Count, StopBar, Release and End, and checks which flags
 * can change at each stage. Most tests start from InPlay, which takes a fresh delivery as far as
 * the release; the others walk the stages themselves. A move answers true when it is taken and
 * false when it is refused, so the tests read both the answer and the flags left behind. Warnings
 * go to a log sink, where a test can tell a reported refusal from a quiet one.
 */
using Crease.Game.match;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;

namespace Crease.Game.Tests.match;

/// <summary>The delivery owns the flags of its ball: each moves only while it may, and a new delivery starts them afresh.</summary>
public class DeliveryStateTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so the host and log start
    /// fresh and a warning from one case cannot satisfy another.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly MemoryLogSink log = new();

    public DeliveryStateTests() => host.Engine.Session.AddLogSink(log);

    static DeliveryState InPlay()
    {
        var d = new DeliveryState();
        // The && chain keeps the steps in this order and stops at the first refusal, so a delivery
        // that never got into play fails here and not later in a test.
        Assert.True(d.Prepare("the test") && d.Count() && d.StopBar() && d.Release());
        return d;
    }

    public static TheoryData<string, Func<DeliveryState, bool>> MovesOutOfPlay => new()
    {
        { "a pick-up", d => d.PickUp("Cover") },
        { "a wicket", d => d.Wicket("bowled") },
        { "runs", d => d.Score(4) },
        { "a bounce", d => d.Bounce() },
        { "a hit", d => d.Hit() },
        { "a no-ball", d => d.NoBall() },
    };

    [Theory]
    [MemberData(nameof(MovesOutOfPlay))]
    public void A_move_of_a_ball_not_yet_bowled_is_refused_and_logged(string move, Func<DeliveryState, bool> apply)
    {
        var d = new DeliveryState();
        // Stops after the count: the bar still runs and the ball is not released, so every move in
        // the table comes too early.
        Assert.True(d.Prepare("the test") && d.Count());
        Assert.False(apply(d), move);
        Assert.Contains(log.Warnings, w => w.Message.StartsWith("Refused ", StringComparison.Ordinal));
        Assert.False(d.IsPickedUp || d.IsWicket || d.Bounced || d.IsHit || d.IsNoBall);
        Assert.Equal(0, d.Runs);
    }

    [Fact]
    public void A_late_pick_up_after_the_ball_came_back_cannot_claim_the_next_delivery()
    {
        var d = InPlay();
        Assert.True(d.PickUp("the keeper"));
        Assert.True(d.End("the ball is back with the bowler"));
        Assert.True(d.Prepare("the ball's reset"));
        // The ball is prepared again but not released, so the pick-up is refused. Prepare has
        // already cleared the keeper's first claim, so the flag could only be true if the late one
        // were taken.
        Assert.False(d.PickUp("the keeper's late throw"));
        Assert.False(d.IsPickedUp);
    }

    [Fact]
    public void A_bounce_needs_a_hit_and_happens_once()
    {
        var d = InPlay();
        Assert.False(d.Bounce());
        Assert.True(d.Hit());
        Assert.True(d.Bounce());
        Assert.False(d.Bounce());
        Assert.True(d.Bounced);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(-1, false)]
    public void Runs_are_those_a_ball_can_be_worth(int runs, bool taken)
    {
        var d = InPlay();
        // The answer matters as well as the total: Score(0) and the refused Score(3) both leave
        // Runs at 0, and only the returned value tells them apart.
        Assert.Equal(taken, d.Score(runs));
        Assert.Equal(taken ? runs : 0, d.Runs);
    }

    [Fact]
    public void Runs_are_booked_once()
    {
        var d = InPlay();
        Assert.True(d.Score(2));
        Assert.True(d.BookRuns());
        Assert.False(d.BookRuns());
        // A second booking is turned down without a warning, unlike a move made out of play.
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void The_next_delivery_starts_its_ball_afresh_and_counting_clears_what_closed_the_last()
    {
        var d = new DeliveryState();
        // The no-ball is called between StopBar and Release, so it is accepted before the ball
        // leaves the hand, though not before the bar has stopped.
        Assert.True(d.Prepare("the test") && d.Count() && d.StopBar() && d.NoBall() && d.Release());
        Assert.True(d.Hit() && d.Bounce() && d.Score(4) && d.Wicket("caught") && d.PickUp("Cover"));
        Assert.True(d.End("back"));

        Assert.True(d.Prepare("the reset"));
        Assert.False(d.IsHit || d.Bounced || d.IsPickedUp || d.IsCatching);
        // The preparation closes the last delivery by its runs, wicket and no-ball: they stand until the count.
        Assert.True(d.IsNoBall && d.IsWicket && d.Runs == 4);
        Assert.True(d.Count());
        Assert.False(d.IsNoBall || d.IsWicket || d.RunsBooked);
        Assert.Equal(0, d.Runs);
    }

    [Fact]
    public void A_dropped_claim_frees_the_ball_to_be_fetched()
    {
        var d = InPlay();
        Assert.True(d.PickUp("the boundary return"));
        d.DropClaim("the return never left");
        Assert.False(d.IsPickedUp);
        Assert.Contains("claim dropped", d.History);
    }
}
