using Crease.Game.frontend;
using Crease.Game.state;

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
        Assert.Equal("VS", OtherPages.action);
        Assert.True(p.vsObj[0].ActiveSelf);
        h.Run(0.6f);
        h.TapEmpty();
        Assert.Equal("BowlerTeam", OtherPages.action);
        Assert.False(p.vsObj[0].ActiveSelf);
        Assert.True(p.bowlerObj[0].ActiveSelf);
        Assert.True(h.Logged.Contains("At this Point"));
    }

    [Fact]
    public void A_human_innings_opening_walks_the_sides_on_and_loads_the_match_after_the_computer_picks_its_bowler()
    {
        using var h = new PagesHarness(youChoose: "Bat");
        var p = h.Open("BowlerTeam");
        Assert.False(p.batsmanSelection!.ActiveSelf);
        h.Run(2.05f);
        Assert.True(p.batsmanSelection.ActiveSelf);
        Assert.Equal("SELECT TWO BATSMAN", p.batsManSelectTeamPageHeader!.Text);
        Assert.Same(h.Save.GetFlagOf(h.You), p.batsManFlag!.Sprite);
        Assert.False(p.opponentSelectingBatsMan!.ActiveSelf);
        Assert.True(h.Logged.Contains("BatsMans Country " + h.You));

        var sheet = p.batsmanTeamDetail!;
        h.Tap(p.batsmanSelection.Find("Done")!);
        Assert.True(p.batsmanSelection.ActiveSelf);
        Assert.True(h.Logged.Contains("Must Selctect both  S "));
        h.Tap(sheet.teamNameTxt[0].Row);
        h.Tap(sheet.teamNameTxt[1].Row);
        h.Tap(p.batsmanSelection.Find("Done")!);
        Assert.False(p.batsmanSelection.ActiveSelf);
        Assert.True(p.batsmanObj[0].ActiveSelf);

        h.Run(2.05f);
        Assert.True(p.bowlerSelection!.ActiveSelf);
        Assert.True(p.opponentSelectingBowler!.ActiveSelf);
        Assert.Equal(h.Opp, p.bowlerTeamDetail!.currentCountry);
        h.Run(3.6f);
        Assert.NotEqual("", GameData.GetCurrentBowler());
        Assert.False(p.bowlerSelection.ActiveSelf);
    }

    [Fact]
    public void A_bowler_must_be_chosen_before_the_go_on_button_does_anything()
    {
        using var h = new PagesHarness(youChoose: "Bowl");
        GameData.currentInning = 1;
        var p = h.Open("Over");
        Assert.False(p.opponentSelectingBowler!.ActiveSelf);
        h.Tap(p.bowlerSelection!.Find("Done")!);
        Assert.True(p.bowlerSelection.ActiveSelf);
        var row = p.bowlerTeamDetail!.teamNameTxt.First(r => r.Shown && r.Selectable);
        h.Tap(row.Row);
        h.Tap(p.bowlerSelection.Find("Done")!);
        Assert.False(p.bowlerSelection.ActiveSelf);
    }
}
