using Crease.Game.state;
using Crease.Game.state.scorecard;
using Crease.Runtime.Hosting;

namespace Crease.Game.Tests.state;

public class ScorecardTests
{
    public ScorecardTests()
    {
        _ = new HeadlessHost();
        GameData.currentInning = 1;
        Scorecard.StartInnings(1, "India", "Australia");
    }

    /// <summary>
    /// Four balls: 4 runs, 6 off a no-ball, a wicket, then 1 run. The total is 4 + 6 + 1 = 11; the
    /// no-ball counts under extras but adds no run. It is not a legal ball either, leaving 3, yet
    /// Ann is still charged with facing it. The one settled ball is the no-ball, so no completed
    /// legal balls are counted.
    /// </summary>
    [Fact]
    public void Every_figure_is_read_from_the_deliveries()
    {
        Scorecard.BeginDelivery(1, 1, "Ann", "Bob", "Cy");
        Scorecard.BookRuns(4);
        Scorecard.BeginDelivery(1, 2, "Ann", "Bob", "Cy");
        Scorecard.BookRuns(6);
        Scorecard.Settle(noBall: true);
        Scorecard.BeginDelivery(1, 3, "Ann", "Bob", "Cy");
        Scorecard.Dismiss("Ann", "b Cy");
        Scorecard.BeginDelivery(2, 1, "Bob", "Dee", "Eve");
        Scorecard.BookRuns(1);

        var card = Scorecard.Of(1);
        Assert.Equal(new[] { "Ann", "Bob", "Dee" }, card.BattingOrder);
        Assert.Equal((11, 1, 3, 0), (card.Total, card.Wickets, card.LegalBalls, card.CompletedLegalBalls));
        Assert.Equal(new Extras(1, 0), card.Extras);
        Assert.Equal(new BatsmanFigures("Ann", 10, 3, 1, 1, "b Cy"), card.Batsmen()[0]);
        Assert.Equal(new BatsmanFigures("Dee", 0, 0, 0, 0, ""), card.Batsmen()[2]);
        Assert.Equal(new[] { new BowlerFigures("Cy", 2, 10, 1, 1), new BowlerFigures("Eve", 1, 1, 0, 0) }, card.Bowlers());
        Assert.Equal(new[] { new FallOfWicket(1, 10, "Ann", 2) }, card.FallOfWickets());
        // 11 runs off 3 legal balls come to 22 an over.
        Assert.Equal(11 * 6f / 3, card.RunRate, 3);
    }

    /// <summary>
    /// The second begin of ball 1.1 drops its 2 runs, and the first dismissal text stands.
    /// </summary>
    [Fact]
    public void A_ball_begun_again_replaces_its_record_and_a_wicket_is_given_once()
    {
        Scorecard.BeginDelivery(1, 1, "Ann", "Bob", "Cy");
        Scorecard.BookRuns(2);
        Scorecard.BeginDelivery(1, 1, "Ann", "Bob", "Cy");
        Scorecard.Dismiss("Ann", "c Dee b Cy");
        Scorecard.Dismiss("Ann", "b Cy");

        var card = Scorecard.Of(1);
        Assert.Single(card.Deliveries);
        Assert.Equal((0, "c Dee b Cy"), (card.Total, card.Batsmen()[0].HowOut));
    }

    [Fact]
    public void An_unreadable_card_starts_again_empty_and_runs_without_a_delivery_are_left_out()
    {
        GameData.SetScorecard(1, "{ not json");
        var card = Scorecard.Of(1);
        Assert.Empty(card.Deliveries);
        Assert.Equal(1, card.Innings);

        Scorecard.BookRuns(4);
        Assert.Equal(0, Scorecard.Of(1).Total);
    }

    /// <summary>
    /// Innings 2 has to come back empty although only innings 1 was started again.
    /// </summary>
    [Fact]
    public void The_first_innings_of_a_new_match_clears_the_last_chase()
    {
        Scorecard.StartInnings(2, "Australia", "India");
        GameData.currentInning = 2;
        Scorecard.BeginDelivery(1, 1, "Zed", "Yan", "Ann");
        GameData.currentInning = 1;
        Scorecard.StartInnings(1, "India", "Australia");
        Assert.Empty(Scorecard.Of(2).Deliveries);
    }

    /// <summary>
    /// Surnames are used, a single name is kept whole, and a missing catcher still gives readable
    /// text.
    /// </summary>
    [Theory]
    [InlineData(true, null, "Liam Dunmore", "b Dunmore")]
    [InlineData(false, "Toby Carrow", "Liam Dunmore", "c Carrow b Dunmore")]
    [InlineData(false, "Liam Dunmore", "Liam Dunmore", "c & b Dunmore")]
    [InlineData(false, null, "Liam Dunmore", "caught b Dunmore")]
    [InlineData(true, null, "Cher", "b Cher")]
    public void How_out_reads_as_a_scorecard_writes_it(bool bowled, string? catcher, string bowler, string text)
    {
        Assert.Equal(text, bowled ? DismissalText.Bowled(bowler) : DismissalText.Caught(catcher, bowler));
    }
}
