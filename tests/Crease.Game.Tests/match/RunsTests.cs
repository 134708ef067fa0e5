/*
 * Checks how runs and wickets are booked, without playing a real ball. A test builds a MatchRig,
 * counts a delivery, puts it in play, places the ball at a distance from the centre and calls the
 * GameManager operation that the event would trigger. The results are read from the delivery, from
 * the totals in GameData and from the marks in GameSave. The controller is disabled, so time
 * passes only where a test runs seconds for a delayed call.
 */
using Crease.Game.match;
using Crease.Game.state;

namespace Crease.Game.Tests.match;

public class RunsTests
{
    /// <summary>
    /// The rows stand on both sides of each limit. Up to 42 is one run and 42.1 is two, bounced or
    /// not; the rope lies between 69.1 and 69.2, and from there a bounce decides between four and
    /// six.
    /// </summary>
    [Theory]
    [InlineData(10f, true, 1)]
    [InlineData(42f, true, 1)]
    [InlineData(42f, false, 1)]
    [InlineData(42.1f, true, 2)]
    [InlineData(42.1f, false, 2)]
    [InlineData(69.1f, false, 2)]
    [InlineData(69.2f, true, 4)]
    [InlineData(69.2f, false, 6)]
    [InlineData(75f, true, 4)]
    public void A_collected_hit_scores_by_its_distance_and_bounce(float distance, bool bounced, int runs)
    {
        using var rig = new MatchRig();
        // The mark goes to the record numbered by the bowler's count of deliveries, so the
        // delivery is counted first; that is why record 1 is read below.
        rig.CountDelivery();
        rig.InPlay(bounced: bounced);
        rig.BallAt(distance);

        rig.Gm.OnBallPickUpByFielder();

        Assert.Equal(runs, rig.Gm.delivery.Runs);
        Assert.Equal(runs, GameData.GetTotalScore());
        Assert.Equal(runs, GameData.GetScoreOf(MatchRig.Striker, MatchRig.Batting));
        Assert.Equal(runs.ToString(), GameSave.instance!.currentScoreData[1].val);
    }

    [Theory]
    [InlineData(69.2f, 6)]
    [InlineData(69.1f, 0)]
    public void A_first_bounce_at_the_rope_is_a_six_and_short_of_it_is_not(float distance, int runs)
    {
        using var rig = new MatchRig();
        rig.InPlay();
        rig.BallAt(distance);

        rig.Gm.OnBallFirstBounce();

        // Short of the rope the runs stay 0 here: the ball is still in play and is scored when a
        // fielder collects it.
        Assert.Equal(runs, rig.Gm.delivery.Runs);
        // Bounced is set in both cases, so the six has to be decided at the bounce itself; judged
        // later by this flag it would look like a four.
        Assert.True(rig.Gm.delivery.Bounced);
        Assert.Equal(runs == 6, rig.Gm.delivery.IsPickedUp);
    }

    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 4)]
    public void The_rope_gives_six_on_the_full_and_four_after_a_bounce(bool bounced, int runs)
    {
        using var rig = new MatchRig();
        rig.InPlay(bounced: bounced);
        rig.BallAt(69.3f);

        rig.Gm.OnBoundaryHit();

        Assert.Equal(runs, rig.Gm.delivery.Runs);
        Assert.True(rig.LogSink.Contains(runs == 6 ? "Its 6 By Bounday" : "Its 4 By Bounday"));
    }

    [Fact]
    public void A_missed_delivery_earns_nothing_and_shows_a_dot()
    {
        using var rig = new MatchRig();
        rig.CountDelivery();
        // InPlay is left out, so the ball was never hit. From 72 a hit would have earned a
        // boundary, which makes the 0 below telling.
        rig.BallAt(72f);

        rig.Gm.OnBallPickUpByFielder();

        Assert.Equal(0, GameData.GetTotalScore());
        Assert.Equal("0", GameSave.instance!.currentScoreData[1].val);
        Assert.True(rig.Slot(1).Owner.ActiveSelf);
    }

    [Fact]
    public void A_second_collection_of_the_same_hit_books_nothing()
    {
        using var rig = new MatchRig();
        rig.CountDelivery();
        rig.InPlay();
        rig.BallAt(30f);
        rig.Gm.OnBallPickUpByFielder();
        // Moved to where a collection would earn two, so a second booking would show as a total of
        // 3, or 2 if it replaced the first.
        rig.BallAt(50f);

        rig.Gm.OnBallPickUpByFielder();
        rig.Gm.KeepStartThrowing();

        Assert.Equal(1, GameData.GetTotalScore());
        Assert.Equal(1, GameData.GetScoreOf(MatchRig.Striker, MatchRig.Batting));
    }

    /// <summary>
    /// With a bounce, 50 is two runs, 20 is one and 80 is four; of these, two alone swaps the
    /// names.
    /// </summary>
    [Theory]
    [InlineData(50f, true)]
    [InlineData(20f, false)]
    [InlineData(80f, false)]
    public void Two_runs_change_the_strikers_after_a_second_and_other_scores_do_not(float distance, bool swapped)
    {
        using var rig = new MatchRig();
        rig.CountDelivery();
        rig.InPlay(bounced: true);
        rig.BallAt(distance);

        rig.Gm.OnBallPickUpByFielder();
        // The swap is a delayed call: it has not happened at 0.9 s and must have happened by 1.1
        // s.
        rig.RunSeconds(0.9f);
        Assert.Equal(MatchRig.Striker, GameData.GetFirstStricker());
        rig.RunSeconds(0.2f);

        Assert.Equal(swapped ? MatchRig.NonStriker : MatchRig.Striker, GameData.GetFirstStricker());
        Assert.Equal(swapped ? MatchRig.Striker : MatchRig.NonStriker, GameData.GetSecondStricker());
    }

    [Fact]
    public void Runs_off_a_no_ball_are_booked_to_the_innings_and_the_striker()
    {
        using var rig = new MatchRig();
        rig.CountDelivery();
        rig.InPlay(bounced: true, noBall: true);
        rig.BallAt(75f);

        rig.Gm.OnBallPickUpByFielder();

        Assert.Equal(4, GameData.GetTotalScore());
        Assert.Equal(4, GameData.GetScoreOf(MatchRig.Striker, MatchRig.Batting));
        // The runs take the place in the record that a wicket off a no-ball would fill with "NB".
        Assert.Equal("4", GameSave.instance!.currentScoreData[1].val);
    }

    [Theory]
    [InlineData(false, 1, "Out")]
    [InlineData(true, 0, "NB")]
    public void Bowled_counts_a_wicket_unless_it_is_a_no_ball(bool noBall, int wickets, string mark)
    {
        using var rig = new MatchRig();
        rig.CountDelivery();
        rig.InPlay(hit: false, noBall: noBall);

        rig.Gm.OnWicketOut();
        // The stumps may report more than once for one ball; the second call must not count
        // another wicket.
        rig.Gm.OnWicketOut();

        Assert.Equal(wickets, GameData.GetTotalWicket());
        // The flag is set even when the no-ball saves the batsman, so it does not by itself mean
        // that a wicket was counted.
        Assert.True(rig.Gm.delivery.IsWicket);
        Assert.Equal(mark, GameSave.instance!.currentScoreData[1].val);
        // The reset is pending in both cases, so play goes on after a reprieve too.
        Assert.True(rig.Gm.IsInvoking(nameof(GameManager.ResetWickets)));
    }

    [Theory]
    [InlineData(false, 1, "Out")]
    [InlineData(true, 0, "NB")]
    public void A_catch_counts_a_wicket_unless_it_is_a_no_ball(bool noBall, int wickets, string mark)
    {
        using var rig = new MatchRig();
        rig.CountDelivery();
        rig.InPlay(noBall: noBall);
        // Marks the catch by hand; CheckForCatchOut then decides whether it counts.
        rig.Gm.delivery.Wicket("the test");
        // A collection from 40 would earn one run, so the total of 0 shows that the wicket keeps
        // runs from being booked.
        rig.BallAt(40f);

        rig.Gm.CheckForCatchOut();
        // The catcher's throw reaches the bowler, whose catch would not book runs for a wicket.
        rig.Gm.OnBallPickUpByFielder();

        Assert.Equal(wickets, GameData.GetTotalWicket());
        Assert.Equal(0, GameData.GetTotalScore());
        Assert.Equal(mark, GameSave.instance!.currentScoreData[1].val);
    }

    [Theory]
    [InlineData(false)]  // the catch never reported itself: the return gives it
    [InlineData(true)]   // already given: the return adds nothing
    public void A_ball_back_from_a_catch_gives_the_wicket_once(bool alreadyGiven)
    {
        using var rig = new MatchRig();
        rig.CountDelivery();
        rig.InPlay();
        rig.Gm.delivery.Wicket("the test");
        if (alreadyGiven) rig.Gm.CheckForCatchOut();

        // The first call gives a wicket not yet counted, the second finds it settled; either way
        // the total is 1.
        rig.Gm.OnStart();
        rig.Gm.OnStart();

        Assert.Equal(1, GameData.GetTotalWicket());
        Assert.True(rig.Gm.IsInvoking(nameof(GameManager.ResetWickets)));
    }

    [Fact]
    public void An_earlier_no_ball_reprieve_does_not_hide_a_later_unreported_catch()
    {
        using var rig = new MatchRig();
        rig.CountDelivery();
        rig.InPlay(hit: false, noBall: true);
        rig.Gm.delivery.Wicket("the test");
        rig.Gm.ResetWickets();               // not out: the no-ball saved him
        rig.Gm.OnStart();                    // the re-bowl
        rig.InPlay();
        rig.Gm.delivery.Wicket("the test");              // caught, but the catch never reported itself

        rig.Gm.OnStart();

        // Stays 0 if the first ball's reprieve is carried over to the second.
        Assert.Equal(1, GameData.GetTotalWicket());
    }

    [Fact]
    public void A_hit_beyond_the_rope_is_a_four_brought_back_by_the_boundary_return()
    {
        using var rig = new MatchRig();
        rig.CountDelivery();
        rig.InPlay(bounced: true);
        rig.BallAt(78f);

        // Called by hand, as the disabled controller does not run its updates. It settles the four
        // at once; the totals are read after 1.1 s, when the delayed return has run.
        rig.Gm.BallUpdates();
        Assert.Equal(4, rig.Gm.delivery.Runs);
        Assert.True(rig.Gm.delivery.IsPickedUp);
        rig.RunSeconds(1.1f);

        Assert.Equal(4, GameData.GetTotalScore());
        Assert.Equal("4", GameSave.instance!.currentScoreData[1].val);
    }

    [Fact]
    public void Catching_codes_are_the_six_shots()
    {
        using var rig = new MatchRig();
        Assert.All(Shots.All, s => Assert.True(rig.Gm.TryCachting(s)));
        // Empty and unknown names must be refused, not treated as some default shot.
        Assert.False(rig.Gm.TryCachting(""));
        Assert.False(rig.Gm.TryCachting("Drive"));
    }
}
