/*
 * Drives the pages before and between overs with taps, keys and game time, and checks which sheet
 * shows, what was chosen and which hint appears. A PagesHarness sets up the teams and opens the
 * page for an action; the static OtherPages.action then tells how far the flow has come. The
 * sheets open and close on timers, so the tests run the clock for a little longer than each wait
 * before they look. GameData and the save must be prepared before the page is opened.
 */
using Crease.Game.frontend;
using Crease.Game.state;
using Crease.Runtime.Input;

namespace Crease.Game.Tests.frontend;

public class PageFlowTests
{
    [Fact]
    public void Taps_in_the_first_two_seconds_are_ignored_and_the_next_one_starts_the_innings()
    {
        using var h = new PagesHarness();
        var p = h.Open("VS");
        h.Run(1.5f);
        h.TapEmpty();
        Assert.Equal(PageActions.VS, OtherPages.action);
        Assert.True(p.vsObj[0].ActiveSelf);
        // The 1.5 s before, the frames run by the tap and these 0.6 s add up to just over 2 s, so
        // the same tap now counts.
        h.Run(0.6f);
        h.TapEmpty();
        Assert.Equal(PageActions.BowlerTeam, OtherPages.action);
        Assert.False(p.vsObj[0].ActiveSelf);
        Assert.True(p.bowlerObj[0].ActiveSelf);
        Assert.True(h.Logged.Contains("At this Point"));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void On_a_keyboard_Enter_or_Space_is_the_tap_but_not_while_the_scorecard_is_open(Key key)
    {
        using var h = new PagesHarness();
        var p = h.Open("VS");
        // Past the two seconds in which taps are ignored, so that the open scorecard is the one
        // thing left to hold the key back.
        h.Run(2.1f);
        p.scorecard!.Show(1);
        h.Host.Input.Key(key);
        h.Run(0.1f);
        Assert.Equal(PageActions.VS, OtherPages.action);
        p.scorecard.Close();
        h.Host.Input.Key(key);
        h.Run(0.1f);
        Assert.Equal(PageActions.BowlerTeam, OtherPages.action);
    }

    [Fact]
    public void A_human_innings_opening_walks_the_sides_on_and_loads_the_match_after_the_computer_picks_its_bowler()
    {
        using var h = new PagesHarness(youChoose: "Bat");
        var p = h.Open("BowlerTeam");
        Assert.False(p.batsmanSelection!.ActiveSelf);
        // The batting sheet is not there at first; it comes up after about two seconds.
        h.Run(2.05f);
        Assert.True(p.batsmanSelection.ActiveSelf);
        Assert.Equal("SELECT TWO BATSMAN", p.batsManSelectTeamPageHeader!.Text);
        Assert.Same(h.Save.GetFlagOf(h.You), p.batsManFlag!.Sprite);
        Assert.False(p.opponentSelectingBatsMan!.ActiveSelf);
        Assert.True(h.Logged.Contains("BatsMans Country " + h.You));

        var sheet = p.batsmanTeamDetail!;
        // Done with nobody chosen is refused: the sheet stays open and the reason goes both to the
        // log and to the hint line.
        h.Tap(p.batsmanSelection.Find("Done")!);
        Assert.True(p.batsmanSelection.ActiveSelf);
        Assert.True(h.Logged.Contains("Must Selctect both  S "));
        Assert.Equal("Choose two batsmen first", sheet.hintTxt!.Text);
        h.Tap(sheet.teamNameTxt[0].Row);
        h.Tap(sheet.teamNameTxt[1].Row);
        // The refusal goes once it no longer holds.
        Assert.Equal(sheet.hint, sheet.hintTxt.Text);
        h.Tap(p.batsmanSelection.Find("Done")!);
        Assert.False(p.batsmanSelection.ActiveSelf);
        Assert.True(p.batsmanObj[0].ActiveSelf);

        // The second wait of the flow. With the human batting, the bowling sheet that follows
        // belongs to the computer's team.
        h.Run(2.05f);
        Assert.True(p.bowlerSelection!.ActiveSelf);
        Assert.True(p.opponentSelectingBowler!.ActiveSelf);
        Assert.Equal(h.Opp, p.bowlerTeamDetail!.currentCountry);
        // Time enough for the computer to choose: the bowler's name is filled in and the sheet
        // closes without a tap.
        h.Run(3.6f);
        Assert.NotEqual("", GameData.GetCurrentBowler());
        Assert.False(p.bowlerSelection.ActiveSelf);
    }

    [Fact]
    public void A_bowler_must_be_chosen_before_the_go_on_button_does_anything()
    {
        using var h = new PagesHarness(youChoose: "Bowl");
        // Having chosen to bowl, the human is the one to pick the bowler in innings 1, so the
        // sheet waits for him.
        GameData.currentInning = 1;
        var p = h.Open("Over");
        Assert.False(p.opponentSelectingBowler!.ActiveSelf);
        // The button can be pressed even before a choice; it is the press that is refused, with a
        // hint, and not the button that is greyed.
        Assert.True(p.bowlerTeamDetail!.doneButton!.Interactable);
        h.Tap(p.bowlerSelection!.Find("Done")!);
        Assert.True(p.bowlerSelection.ActiveSelf);
        Assert.Equal("Choose a bowler first", p.bowlerTeamDetail.hintTxt!.Text);
        // A bowling sheet also holds hidden rows and rows that may not be chosen, so the first one
        // open to a tap is looked up.
        var row = p.bowlerTeamDetail!.teamNameTxt.First(r => r.Shown && r.Selectable);
        h.Tap(row.Row);
        Assert.Equal(p.bowlerTeamDetail.hint, p.bowlerTeamDetail.hintTxt.Text);
        h.Tap(p.bowlerSelection.Find("Done")!);
        Assert.False(p.bowlerSelection.ActiveSelf);
    }

    [Fact]
    public void The_debug_key_W_is_not_heard_without_the_development_switch()
    {
        using var h = new PagesHarness();
        var p = h.Open("Over");
        h.Host.Input.Key(Crease.Runtime.Input.Key.W);
        h.Host.RunFrames(2);
        // The key's handler would leave this line in the log, so its absence shows that W was not
        // acted on.
        Assert.False(h.Logged.Contains("no round to end"));
        Assert.True(p.bowlerSelection!.ActiveSelf);
    }

    [Fact]
    public void Tapping_the_last_overs_bowler_says_why_he_cannot_bowl()
    {
        using var h = new PagesHarness(youChoose: "Bowl");
        GameData.currentInning = 1;
        var bowler = h.Players(h.You).First(pl => pl.playerType is playerType.bowler or playerType.both).playerName;
        // Marked before the page opens, since the sheet is filled by then and the test does not
        // fill it again.
        h.Save.bowledPlayer.Add(new OutPlayer { playerName = bowler, country = h.You });
        var p = h.Open("Over");
        var sheet = p.bowlerTeamDetail!;
        var row = sheet.teamNameTxt.First(r => r.Shown && sheet.playerDetails[r.id].playerName == bowler);
        Assert.False(row.Selectable);

        // The row cannot be selected, yet a tap on it is still answered: no bowler is set and the
        // hint gives the reason.
        h.Tap(row.Row);

        Assert.Equal("", GameData.GetCurrentBowler());
        Assert.Equal(bowler + " has bowled his over", sheet.hintTxt!.Text);
    }

    [Theory]
    [InlineData("Over", "Bat")]        // the computer's side bowls the next over
    [InlineData("BowlerTeam", "Bowl")] // the computer's side opens the batting
    public void The_go_on_buttons_are_off_while_the_computer_chooses(string action, string youChoose)
    {
        using var h = new PagesHarness(youChoose: youChoose);
        var p = h.Open(action);
        // Which sheet comes up depends on the case, the bowling one for Over and the batting one
        // for BowlerTeam, so the wait ends on either and the next line takes the one that opened.
        Assert.True(h.Host.RunUntil(() => p.bowlerSelection!.ActiveSelf || p.batsmanSelection!.ActiveSelf, 3f));
        var sheet = p.bowlerSelection!.ActiveSelf ? p.bowlerTeamDetail! : p.batsmanTeamDetail!;
        Assert.False(sheet.doneButton!.Interactable);
    }
}
