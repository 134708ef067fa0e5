/*
 * Drives the menu's Back handling through a headless game and checks the page it lands on. Tests
 * walk the setup with MenuHarness, press Escape, wait for the slide to end and then read
 * Menu.currentPage. Overlays (the exit confirmation and the instructions) must close before the
 * page beneath them moves, and input that comes during a page change or while the match loads must
 * be dropped. The timing matters: Settle waits a change out, while a short Run stops in the middle
 * of one.
 */
using Crease.Game.frontend;
using Crease.Game.state;
using Crease.Runtime.Input;
using Crease.Runtime.Services;

namespace Crease.Game.Tests.frontend.menu;

public class BackKeyTests
{
    [Theory]
    [InlineData("", "Exit")]
    [InlineData("play", "Title")]
    [InlineData("settings", "Title")]
    [InlineData("play quick", "Menu")]
    [InlineData("play quick teams", "TeamSelection")]
    [InlineData("play quick teams stadium1", "StadiumSelection")]
    [InlineData("play quick teams stadium1 stat", "PlayerStat")]
    [InlineData("tournament: play tournament", "Menu")]
    [InlineData("tournament: play tournament yourteam", "YourTeamSelection")]
    [InlineData("tournament: play tournament yourteam stadium1", "StadiumSelection")]
    public void Back_goes_to_the_page_the_table_names(string path, string expected)
    {
        using var h = new MenuHarness();
        // The "tournament:" prefix only labels the row and is cut off: "tournament: play
        // tournament" leaves the steps play and tournament. An empty path leaves no steps, so Back
        // is pressed on the title itself.
        var steps = path.Replace("tournament:", "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        h.Walk(steps);
        h.Back();
        h.Settle();
        Assert.Equal(expected, h.Menu.currentPage);
    }

    [Fact]
    public void Back_on_the_exit_confirmation_hides_it_and_the_title_stays()
    {
        using var h = new MenuHarness();
        h.Back();
        Assert.True(h.Menu.exitPage!.ActiveSelf);
        // The second Escape finds the confirmation open, so it closes that instead of asking
        // again.
        h.Back();
        Assert.Equal("Title", h.Menu.currentPage);
        Assert.False(h.Menu.exitPage.ActiveSelf);
        Assert.True(MenuHarness.Shown(h.Menu.menu_playBtn));
    }

    [Fact]
    public void Quit_on_the_exit_confirmation_ends_the_program()
    {
        using var h = new MenuHarness();
        h.Back();
        h.Tap(h.Menu.exitPage!.Find("Card/Quit")!);
        Assert.True(Application.QuitRequested);
    }

    [Theory]
    [InlineData("")]
    [InlineData("play quick")]
    [InlineData("settings")]
    public void Back_with_the_instructions_open_closes_only_them(string path)
    {
        using var h = new MenuHarness();
        h.Walk(path.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        // Noted before the overlay opens, so the last assert shows that Back took away the overlay
        // and left the page alone.
        string page = h.Menu.currentPage;
        h.Menu.OnInstrcutionPage();
        h.Back();
        h.Settle();
        Assert.False(h.Menu.instructionPage!.ActiveSelf);
        Assert.Equal(page, h.Menu.currentPage);
    }

    [Theory]
    [InlineData(false, "StadiumSelection", "TeamSelection")]
    [InlineData(true, "StadiumSelection", "YourTeamSelection")]
    [InlineData(false, "Toss", "PlayerStat")]
    [InlineData(true, "Toss", "StadiumSelection")]
    public void The_setup_pages_go_back_by_the_match_kind(bool tournament, string from, string expected)
    {
        using var h = new MenuHarness();
        h.Walk("play", tournament ? "tournament" : "quick", tournament ? "yourteam" : "teams");
        // The kinds reach the toss by different routes: a tournament goes there straight from the
        // stadium, a quick match passes the statistics page first and so needs the extra "stat"
        // step.
        if (from == "Toss") h.Walk(tournament ? new[] { "stadium1" } : new[] { "stadium1", "stat" });
        Assert.Equal(from, h.Menu.currentPage);
        h.Back();
        h.Settle();
        Assert.Equal(expected, h.Menu.currentPage);
    }

    [Fact]
    public void Back_from_the_tournament_s_toss_and_forward_again_keeps_the_drawn_opponent()
    {
        using var h = new MenuHarness();
        h.Walk("play", "tournament", "yourteam", "stadium1");
        Assert.Equal("Toss", h.Menu.currentPage);
        string opponent = GameData.GetOppCurrentTeam();
        // Copied with ToList, because comparing the live list with itself would hide a change.
        var field = h.Save.tournamentAvailableCountry.ToList();
        // A fresh draw could give the same opponent by chance, so the round trip is made three
        // times and the order of the whole field is compared as well.
        for (int i = 0; i < 3; i++)
        {
            h.Back();
            h.Settle();
            Assert.Equal("StadiumSelection", h.Menu.currentPage);
            h.Walk("stadium1");
            Assert.Equal(("Toss", opponent), (h.Menu.currentPage, GameData.GetOppCurrentTeam()));
            Assert.Equal(field, h.Save.tournamentAvailableCountry);
        }
    }

    [Fact]
    public void The_tournament_pages_go_back_along_the_tournament()
    {
        using var h = new MenuHarness();
        h.Walk("play", "tournament");
        // These pages have no step in Walk, so the menu's own calls are made directly: first the
        // one that takes the old page off, then the one that brings the new page on, and a Settle
        // before Back is pressed.
        h.Menu.DeTweenYourTeamSelection();
        h.Menu.TweenOppTeamSelection();
        h.Settle();
        h.Back();
        h.Settle();
        Assert.Equal("YourTeamSelection", h.Menu.currentPage);
        h.Menu.DeTweenYourTeamSelection();
        h.Menu.TweenTournamentVSPage();
        h.Settle();
        h.Back();
        h.Settle();
        Assert.Equal("OppTeamSelection", h.Menu.currentPage);
    }

    [Fact]
    public void Back_during_a_page_change_is_ignored_so_one_page_is_on_screen()
    {
        using var h = new MenuHarness();
        h.Menu.OnPlayAtMenu();
        // A tenth of a second is well inside the change, so the Escape below arrives while the
        // title is leaving and the menu is coming in.
        h.Run(0.1f);
        h.Back();
        h.Settle();
        Assert.Equal("Menu", h.Menu.currentPage);
        // Had Escape been taken as the title's Back, the confirmation would now be open over the
        // menu.
        Assert.False(h.Menu.exitPage!.ActiveSelf);
        Assert.True(MenuHarness.Shown(h.Menu.menu_middle));
        // The title must have finished shrinking away; a scale above zero would mean two pages on
        // screen.
        Assert.Equal(0f, h.Menu.menu_Title!.LocalScale.X);
    }

    [Fact]
    public void Page_buttons_are_ignored_during_a_page_change()
    {
        using var h = new MenuHarness();
        h.Walk("play");
        h.Menu.OnMatchClick(1);
        h.Run(0.1f);
        // Both the repeated click and the Back fall inside the change begun by the first click.
        // Only that first click may count, so the walk still ends on the team page, neither
        // restarted nor sent back to the menu.
        h.Menu.OnMatchClick(1);
        h.Back();
        h.Settle();
        Assert.Equal("TeamSelection", h.Menu.currentPage);
        Assert.True(MenuHarness.Shown(h.Menu.teamSel_middle));
    }

    [Fact]
    public void Once_the_match_is_loading_back_does_nothing_and_the_match_starts()
    {
        using var h = new MenuHarness();
        h.Walk("play", "quick", "teams", "stadium1", "stat");
        h.Menu.OnCallChance("Heads");
        // The bat-or-bowl choice does not come up on every toss, so it is answered only when it is
        // showing.
        if (h.Menu.batBowlChooses!.ActiveSelf) h.Menu.OnChoose("Bat");
        h.Run(0.5f);
        h.Back();
        h.Settle();
        Assert.Equal("Toss", h.Menu.currentPage);
        // The page has held at Toss through the Back; five more seconds give the load time to
        // finish and the scene to change.
        h.Run(5f);
        Assert.Equal("GameStart", h.Scene);
        Assert.Equal(PageActions.VS, OtherPages.action);
    }

    [Fact]
    public void The_on_screen_back_button_is_the_back_key()
    {
        using var h = new MenuHarness();
        h.Walk("play", "quick");
        // A tap goes through pointer input to the button, where Back() would send Escape, so this
        // checks that the button leads to the same result.
        h.Tap(h.Menu.topBar!.Find("Strip/Back")!);
        h.Settle();
        Assert.Equal("Menu", h.Menu.currentPage);
    }

    [Fact]
    public void The_keyboard_walks_the_setup_enter_on_the_primary_button_and_arrows_step_the_teams()
    {
        using var h = new MenuHarness();
        h.Key(Key.Enter);
        h.Settle();
        Assert.Equal("Menu", h.Menu.currentPage);
        h.Key(Key.Enter);
        h.Settle();
        Assert.Equal("TeamSelection", h.Menu.currentPage);
        // Right steps your side and Down the opponent's, so each key is checked against its own
        // field: index 2 of the countries for you, index 3 for the opponent. Enter then has to
        // carry both choices into GameData.
        h.Key(Key.Right);
        Assert.Equal(h.Countries[2], h.Menu.currentSelecedCountryYourTeam);
        h.Key(Key.Down);
        Assert.Equal(h.Countries[3], h.Menu.currentSelectedCountryOppTeam);
        h.Key(Key.Enter);
        h.Settle();
        Assert.Equal("StadiumSelection", h.Menu.currentPage);
        Assert.Equal((h.Countries[2], h.Countries[3]), (GameData.GetYourCurrentTeam(), GameData.GetOppCurrentTeam()));
    }
}
