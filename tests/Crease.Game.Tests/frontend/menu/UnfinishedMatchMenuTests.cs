/*
 * Checks how the main menu treats a match left unfinished: it offers to continue it, asks before a
 * new one, and drops a save that cannot be continued. WithUnfinished stores one summary with a
 * given state text in an in-memory history before the menu opens. The tests then call the menu's
 * handlers, settle, and look at the page and at the stored summary.
 */
using Crease.Game.frontend;
using Crease.Game.state.history;
using Crease.Runtime.Input;

namespace Crease.Game.Tests.frontend.menu;

public class UnfinishedMatchMenuTests
{
    /// <summary>
    /// The summary is saved beside the state text and supplies the offer's wording, so the menu can
    /// offer a match whose state turns out to be unreadable.
    /// </summary>
    static readonly UnfinishedSummary Kept = new(false, "India", "Australia", "India 45/2 (3.4 ov)", "2027-01-04T08:00:00Z");

    static MenuHarness WithUnfinished(string state) => new(before: () =>
    {
        var db = HistoryDatabase.InMemory();
        UnfinishedMatches.Save(db, Kept, state);
        History.Use(db);
    });

    [Fact]
    public void The_main_menu_offers_the_unfinished_match_with_its_score_and_a_new_one_asks_first()
    {
        using var menu = WithUnfinished("{}");
        menu.Walk("play");
        Assert.True(menu.Menu.continueMatch!.ActiveSelf);
        Assert.Equal("INDIA v AUSTRALIA  ·  India 45/2 (3.4 ov)", menu.Menu.continueScoreTxt!.Text);

        menu.Menu.OnMatchClick(1);
        menu.Settle();
        var popUp = PopUpManager.instance!;
        Assert.True(popUp.AsksToGiveUp);
        Assert.Equal("Menu", menu.Menu.currentPage);
        // Enter answers no: a key pressed on the way never loses the match.
        menu.Key(Key.Enter);
        menu.Settle();
        Assert.False(popUp.IsOpen);
        Assert.Equal("Menu", menu.Menu.currentPage);
        Assert.NotNull(UnfinishedMatches.Summary(History.Current!));

        // Answering no kept the match, so the same click has to ask again.
        menu.Menu.OnMatchClick(1);
        menu.Settle();
        popUp.yesBtn!.Click();
        menu.Settle();
        Assert.Equal("TeamSelection", menu.Menu.currentPage);
        // Only the new match's start takes its place: backing out of the setup keeps it.
        Assert.NotNull(UnfinishedMatches.Summary(History.Current!));
    }

    /// <summary>
    /// Each state fails at a different step: the first is not JSON, the second has version 99, and
    /// the third has version 1 but names a team that is not in the roster.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"version\":99,\"scene\":\"Game\"}")]
    [InlineData("{\"version\":1,\"scene\":\"Game\",\"strings\":{\"YourCurrentTeam\":\"Narnia\",\"OppCurrentTeam\":\"Australia\"}}")]
    public void What_cannot_be_continued_is_dropped_with_a_line_and_the_menu_stays(string state)
    {
        using var menu = WithUnfinished(state);
        menu.Walk("play");

        menu.Menu.OnContinueMatch();
        menu.Settle();

        Assert.Equal("Menu", menu.Menu.currentPage);
        Assert.False(menu.Menu.IsLoading);
        // The offer and the stored summary both go, so the same broken save is not offered again.
        Assert.False(menu.Menu.continueMatch!.ActiveSelf);
        Assert.Null(UnfinishedMatches.Summary(History.Current!));
        Assert.Contains(menu.Logged.Warnings, w => w.Message.Contains("unfinished match"));
    }
}
