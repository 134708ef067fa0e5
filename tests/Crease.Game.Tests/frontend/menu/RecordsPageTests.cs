/*
 * Checks the records page and the career card against matches recorded in an in-memory history.
 * WithHistory fills the database and makes it the current History through the harness's before
 * callback, then a test walks to the menu, opens the records page and settles before reading any
 * text. The expected figures follow from the runs given to SampleMatches.Completed. History is
 * shared static state, so each test installs a database of its own.
 */
using Crease.Game.frontend;
using Crease.Game.state.history;
using Crease.Game.Tests.state.history;
using Crease.Runtime.UI;

namespace Crease.Game.Tests.frontend.menu;

public class RecordsPageTests
{
    /// <summary>
    /// Records the matches in argument order and then makes that database the current one. With no
    /// arguments the loop does nothing and the history stays empty, which the empty-page test
    /// relies on.
    /// </summary>
    static MenuHarness WithHistory(params CompletedMatch[] matches) => new(before: () =>
    {
        var db = HistoryDatabase.InMemory();
        foreach (var m in matches) MatchArchive.Record(db, m);
        History.Use(db);
    });

    [Fact]
    public void The_records_page_shows_what_the_history_holds_and_a_result_opens_its_scorecard()
    {
        using var menu = WithHistory(SampleMatches.Completed("a", "India", "Kenya", runs: 6), SampleMatches.Completed("b", "India", "England", runs: 30));
        menu.Walk("play");
        menu.Menu.OnRecords();
        menu.Settle();

        var page = menu.Menu.records!;
        Assert.Equal("Records", menu.Menu.currentPage);
        Assert.True(MenuHarness.Shown(menu.Menu.recordsPage));
        Assert.Equal(2, page.Records.Matches);
        Assert.Contains("PLAYED 2", page.playedTxt!.Text);
        Assert.StartsWith("30/1", page.totalLines[0].Text);
        Assert.False(page.emptyNote!.Enabled);

        page.Show(RecordsPage.Batting);
        Assert.Equal("INDIA", page.battingTeamTxt!.Text);
        // The row adds up both matches for the same name: 6 + 30 = 36.
        Assert.Equal(new[] { "A India", "2", "2", "0", "36" }, page.battingRows[0].Take(5).Select(c => c.Text));

        page.Show(RecordsPage.Results);
        Assert.Contains("England", page.resultRows[0].cells[2].Text);
        menu.Tap(page.resultRows[0].button.Owner);
        Assert.True(page.ScorecardOpen);
        Assert.Contains("30/1", page.scorecard!.total!.Text);

        // Back works inwards out: the first press closes only the scorecard, and the second leaves
        // the records page.
        menu.Back();
        Assert.False(page.ScorecardOpen);
        Assert.Equal("Records", menu.Menu.currentPage);
        menu.Back();
        menu.Settle();
        Assert.Equal("Menu", menu.Menu.currentPage);
    }

    [Fact]
    public void Three_wins_by_runs_fill_the_three_lines_of_the_biggest_wins()
    {
        // The matches are recorded as 10, 30, 20, in neither rising nor falling order, so the
        // expected lines appear only if the page sorts them.
        using var menu = WithHistory(SampleMatches.Completed("a", "India", "Kenya", runs: 10), SampleMatches.Completed("b", "India", "England", runs: 30),
            SampleMatches.Completed("c", "India", "Nepal", runs: 20));
        menu.Walk("play");
        menu.Menu.OnRecords();
        menu.Settle();

        // Each margin is India's runs less the 4 of the other side: 30 gives 26, 20 gives 16 and
        // 10 gives 6.
        Assert.Equal(new[] { "India won by 26 runs v England", "India won by 16 runs v Nepal", "India won by 6 runs v Kenya" },
            menu.Menu.records!.winLines.Select(l => l.Text));
    }

    [Fact]
    public void Every_tab_keeps_its_rows_and_bands_inside_the_card()
    {
        using var menu = WithHistory(SampleMatches.Completed("a", "India", "Kenya", runs: 6));
        menu.Walk("play");
        menu.Menu.OnRecords();
        menu.Settle();

        var card = menu.Menu.recordsPage!.Find("Card")!;
        var bounds = card.GetComponent<UiRect>()!.CanvasRect;
        foreach (var tab in RecordsPage.Tabs)
        {
            menu.Menu.records!.Show(tab);
            // Only active objects count, since the rows of the other tabs stay under the card
            // while hidden. The card itself is left out, and a rectangle that just touches the
            // edge passes because the comparisons are strict. Failures come out as tab/object
            // names.
            var outside = card.GetComponentsInChildren<UiRect>()
                .Where(r => r.Owner.ActiveInHierarchy && r.Owner != card)
                .Where(r => r.CanvasRect.X < bounds.X || r.CanvasRect.Max.X > bounds.Max.X || r.CanvasRect.Y < bounds.Y || r.CanvasRect.Max.Y > bounds.Max.Y)
                .Select(r => tab + "/" + r.Owner.Name);
            Assert.Empty(outside);
        }
    }

    [Fact]
    public void With_nothing_recorded_the_page_says_so()
    {
        using var menu = WithHistory();
        menu.Walk("play");
        menu.Menu.OnRecords();
        menu.Settle();

        var page = menu.Menu.records!;
        Assert.True(page.emptyNote!.Enabled);
        // Every tab's panel is off, so the note does not lie over empty tables.
        Assert.All(page.panels.Values, p => Assert.False(p.ActiveSelf));
    }

    [Fact]
    public void The_statistics_page_shows_the_chosen_player_s_real_figures()
    {
        using var menu = new MenuHarness(before: () => History.Use(HistoryDatabase.InMemory()));
        var first = menu.Save.GetPlayerDetailOfCountry(menu.Countries[0])[0].playerName;
        var match = SampleMatches.Completed("a", menu.Countries[0], menu.Countries[1], runs: 6) with { };
        // The roster player takes over the opening batsman's place. His name must go into the
        // batting order and the deliveries alike, and before Record is called. Out changes only
        // where a wicket fell, because an empty Out marks a ball without one.
        match.Innings[0].BattingOrder[0] = first;
        foreach (var d in match.Innings[0].Deliveries) { d.Striker = first; if (d.Out != "") d.Out = first; }
        // The menu already exists at this point, so the card can show this match only by reading
        // the history later, on the way to the statistics page.
        MatchArchive.Record(History.Current!, match);

        menu.Walk("play", "quick", "teams", "stadium1");
        var card = menu.Menu.careerCard!;
        Assert.Equal(first.ToUpperInvariant(), card.nameTxt!.Text);
        Assert.Equal(new[] { "1", "6", "6", "6.00" }, card.battingCells.Take(4).Select(c => c.Text));
        // A player who has not bowled shows dashes, not zeros.
        Assert.All(card.bowlingCells, c => Assert.Equal("-", c.Text));
    }
}
