/*
 * Opens OtherPages through a PagesHarness with an action name, then checks which page shows and
 * what the opening did to the match state. GameData and the fields action, isTournament and
 * intance are static, so each test makes its own harness and sets its state between that and
 * h.Open. Opening is not only display: it swaps or clears strikers, resets the ball count, records
 * team scores and moves on to the second innings. The tests therefore read any value that opening
 * changes beforehand.
 */
using Crease.Game.frontend;
using Crease.Game.state;

namespace Crease.Game.Tests.frontend;

public class ActionTableTests
{
    /// <summary>
    /// Public because it is a parameter type of a public theory method, which C# does not allow to
    /// be less accessible than the method.
    /// </summary>
    public enum Page { None, Vs, FieldingWalkOn, BatsmanSheet, BowlerSheet, Result }

    /// <summary>
    /// Reduces the scene's active flags to one value, the first match winning. The walk-on comes
    /// last, so a selection sheet that is open together with bowlerObj[0] is reported as the sheet.
    /// </summary>
    static Page Showing(OtherPages p)
    {
        if (p.vsObj[0].ActiveSelf) return Page.Vs;
        if (p.winObj[0].ActiveSelf) return Page.Result;
        if (p.batsmanSelection!.ActiveSelf) return Page.BatsmanSheet;
        if (p.bowlerSelection!.ActiveSelf) return Page.BowlerSheet;
        if (p.bowlerObj[0].ActiveSelf) return Page.FieldingWalkOn;
        return Page.None;
    }

    /// <summary>
    /// The third value is the action left after opening. InningComplete is the row where it
    /// changes: it hands over to BowlerTeam and shows the same walk-on. Lunch stands for an unknown
    /// action, which opens no page and is left as it was.
    /// </summary>
    [Theory]
    [InlineData("VS", Page.Vs, "VS", false)]
    [InlineData("TournamentStart", Page.None, "TournamentStart", true)]
    [InlineData("BowlerTeam", Page.FieldingWalkOn, "BowlerTeam", false)]
    [InlineData("Over", Page.BowlerSheet, "Over", false)]
    [InlineData("Out", Page.BatsmanSheet, "Out", false)]
    [InlineData("InningComplete", Page.FieldingWalkOn, "BowlerTeam", false)]
    [InlineData("GameComplete", Page.Result, "GameComplete", false)]
    [InlineData("Lunch", Page.None, "Lunch", false)]
    public void Each_action_opens_its_page(string action, Page expected, string actionAfter, bool tournament)
    {
        using var h = new PagesHarness();
        GameData.SetFirstStricker("A");
        GameData.SetSecondStricker("B");
        var pages = h.Open(action);
        Assert.Equal(expected, Showing(pages));
        Assert.Equal(actionAfter, OtherPages.action);
        Assert.Equal(tournament, OtherPages.isTournament);
        Assert.Same(pages, OtherPages.intance);
    }

    [Fact]
    public void The_vs_page_shows_both_teams_their_captains_and_the_match_facts()
    {
        using var h = new PagesHarness(overs: 5);
        GameData.SetCurrentDifficulty(3);
        GameData.SetCurrentStadium(2);
        var p = h.Open("VS");
        Assert.Equal(h.You, p.yourCountry_VS!.Text);
        Assert.Equal(h.Opp, p.oppCountry_VS!.Text);
        Assert.Equal(h.Save.GetCaptainName(h.You), p.yourCaptain_VS!.Text);
        Assert.Equal(h.Save.GetCaptainName(h.Opp), p.oppCaptain_VS!.Text);
        Assert.Equal(("5", "HARD", "CHENNAI", "DUSTY"), (p.oversTxt_VS!.Text, p.difficulty_VS!.Text, p.stadium_VS!.Text, p.pitch_VS!.Text));
        Assert.Same(h.Save.GetFlagOf(h.You), p.yourFlag_VS!.Sprite);
        Assert.Same(h.Save.GetFlagOf(h.Opp), p.yppFlag_VS!.Sprite);
        // Single also fails when a country is missing from the captains list or appears twice,
        // before the active flag is looked at.
        Assert.True(p.yoursCaptains!.captains.Single(c => c.countryName == h.You).captain!.ActiveSelf);
        Assert.True(p.oppCaptains!.captains.Single(c => c.countryName == h.Opp).captain!.ActiveSelf);
    }

    [Fact]
    public void After_an_over_the_batsmen_change_ends_and_the_over_starts_afresh()
    {
        using var h = new PagesHarness();
        GameData.SetFirstStricker("Striker");
        GameData.SetSecondStricker("Partner");
        // A ball count other than zero, so that the 0 checked below can only come from opening the
        // page.
        GameData.SetCurrentBall(7);
        var p = h.Open("Over");
        Assert.Equal(("Partner", "Striker"), (GameData.GetFirstStricker(), GameData.GetSecondStricker()));
        Assert.Equal(0, GameData.GetCurrentBall());
        Assert.Equal(12, h.Save.currentScoreData.Count);
        Assert.Equal("SELECT A BOWLER", p.bowlerSelectTeamPageHeader!.Text);
        Assert.Equal(h.Opp, p.bowlerTeamDetail!.currentCountry);
    }

    [Fact]
    public void After_a_dismissal_only_the_striker_leaves()
    {
        using var h = new PagesHarness();
        GameData.SetFirstStricker("Gone");
        GameData.SetSecondStricker("Stays");
        var p = h.Open("Out");
        // The dismissed striker's place becomes an empty string, which leaves it open for the
        // batsman sheet; the partner keeps the second place.
        Assert.Equal(("", "Stays"), (GameData.GetFirstStricker(), GameData.GetSecondStricker()));
        Assert.Equal("SELECT A BATSMAN", p.batsManSelectTeamPageHeader!.Text);
        Assert.Equal(h.You, p.batsmanTeamDetail!.currentCountry);
    }

    [Theory]
    [InlineData("InningComplete", 1)]
    [InlineData("GameComplete", 2)]
    public void Each_innings_end_adds_one_team_score(string action, int inning)
    {
        using var h = new PagesHarness();
        GameData.currentInning = inning;
        GameData.SetTotalScore(87);
        // Read before opening, because InningComplete moves currentInning on to 2 and the same
        // call would then answer for the other innings.
        string batting = GameData.GetCurrentInningCountry();
        h.Open(action);
        var score = Assert.Single(h.Save.teamScores);
        Assert.Equal((87, batting), (score.score, score.country));
    }

    [Fact]
    public void The_innings_change_starts_innings_two_with_its_counters_cleared()
    {
        using var h = new PagesHarness();
        // Totals are kept per innings. The 50 goes to innings one; then the test steps to innings
        // two, leaves stale counts there and steps back, so the zeros checked later prove a reset
        // and not just untouched values.
        GameData.SetTotalScore(50);
        GameData.currentInning = 2;
        GameData.SetTotalScore(9);
        GameData.SetTotalWicket(3);
        GameData.SetGetTotalBall(4);
        GameData.currentInning = 1;
        string secondBatting = h.Opp;
        // A stale score for a batsman of the side about to bat, which must be cleared along with
        // the team's counters.
        GameData.SetScoreOf(h.Players(secondBatting)[0].playerName, secondBatting, 12);
        GameData.SetCurrentBowler(h.Players(secondBatting)[1].playerName); // bowled the last over
        h.Open("InningComplete");
        Assert.Equal("", GameData.GetCurrentBowler());
        Assert.Equal(2, GameData.currentInning);
        Assert.Equal((0, 0, 0), (GameData.GetTotalScore(), GameData.GetTotalWicket(), GameData.GetTotalBall()));
        Assert.Equal(50, GameData.GetTotalScore(1));
        Assert.Equal(0, GameData.GetScoreOf(h.Players(secondBatting)[0].playerName, secondBatting));
        // The side batting second has just bowled, so its last bowler's over is entered in its
        // count even though the current bowler is cleared.
        Assert.Equal(1, GameData.GetOversOf(secondBatting));
        Assert.False(GameData.canRate);
    }

    [Fact]
    public void The_result_page_lets_the_rating_prompt_be_offered()
    {
        using var h = new PagesHarness();
        GameData.currentInning = 2;
        h.Open("GameComplete");
        Assert.True(GameData.canRate);
    }
}
