/*
 * Books a two-ball first innings straight into the static GameData and Scorecard, opens the
 * innings-break page on it and follows its buttons. The figures must be in place before the page
 * opens, because its texts are read at once. Taps then lead to the scorecard and the charts and
 * back again, and Continue moves the game on to innings 2.
 */
using Crease.Game.state;
using Crease.Game.state.scorecard;

namespace Crease.Game.Tests.frontend;

public class InningsBreakTests
{
    [Fact]
    public void The_innings_change_shows_the_first_innings_summary_and_its_buttons_open_the_card_and_go_on()
    {
        using var h = new PagesHarness(youChoose: "Bat");
        GameData.currentInning = 1;
        Scorecard.StartInnings(1, h.You, h.Opp);
        Scorecard.BeginDelivery(1, 1, "Ann Able", "Bob Baker", "Cy Cole");
        Scorecard.BookRuns(6);
        Scorecard.Settle(noBall: false);
        Scorecard.BeginDelivery(1, 2, "Ann Able", "Bob Baker", "Cy Cole");
        Scorecard.Dismiss("Ann Able", "b Cole");
        Scorecard.Settle(noBall: false);
        GameData.SetTotalScore(6);

        var pages = h.Open("InningComplete");
        var card = pages.inningsBreak!;
        Assert.True(card.IsOpen);
        Assert.Equal($"{h.You.ToUpperInvariant()}  6/1  (0.2 ov)", card.total!.Text);
        Assert.Equal("Ann Able   6 (2)", card.batsmen[0].Text);
        Assert.Equal("Cy Cole   1-6 (0.2)", card.bowlers[0].Text);
        // The target is the six booked runs plus one, and the 12 balls are the harness's default 2
        // overs of 6.
        Assert.Equal($"{h.Opp} need 7 to win off 12 balls", card.target!.Text);

        h.Run(2.5f);
        h.Tap(card.Owner.FindDeep("Scorecard")!);
        Assert.True(card.scorecard!.IsOpen);
        Assert.Equal(1, card.scorecard.ShownInnings);
        h.Tap(card.scorecard.Owner.FindDeep("Close")!);
        // The charts: small beside the figures, and in full from CHARTS, over the scorecard.
        Assert.NotNull(card.wheel!.Sprite);
        Assert.NotNull(card.map!.Sprite);
        h.Tap(card.Owner.FindDeep("Charts")!);
        Assert.True(card.scorecard.charts!.IsOpen);
        Assert.Equal(1, card.scorecard.charts.ShownInnings);
        Assert.Equal(("1", "1"), (card.scorecard.charts.outcomeCounts[(int)PitchOutcome.Boundary].Text,
            card.scorecard.charts.outcomeCounts[(int)PitchOutcome.Wicket].Text));
        // Closed from the top down: the charts, then the scorecard under them, so that Continue on
        // the break card can be reached.
        h.Tap(card.scorecard.charts.Owner.FindDeep("Close")!);
        h.Tap(card.scorecard.Owner.FindDeep("Close")!);
        h.Tap(card.Owner.FindDeep("Continue")!);
        Assert.False(card.IsOpen);
        Assert.Equal(2, GameData.currentInning);
        Assert.Empty(Scorecard.Of(2).Deliveries);
    }
}
