/*
 * Covers the free-coins deal and the setup rules around it: match kind, the drawn opponent,
 * cleared figures, the statistics sheet, the instructions and the display settings. Tests move
 * through the menu with MenuHarness and then compare the menu's fields with GameData and the save.
 * Menu.stadiumOpenCount is static and outlives a scene load, so the deal tests depend on its value
 * when they begin. The window-size test also swaps the shared Display.Current for a small fake.
 */
using Crease.Game.frontend;
using Crease.Game.state;

namespace Crease.Game.Tests.frontend.menu;

public class FreeCoinsAndMendsTests
{
    [Theory]
    [InlineData(500, true)]
    [InlineData(501, false)]
    public void The_free_coins_deal_never_shows_on_the_first_two_openings_and_on_the_third_only_at_500_or_less(int coins, bool third)
    {
        using var h = new MenuHarness(coins);
        h.Walk("play", "quick", "teams");
        Assert.False(h.Menu.freeDealCoins!.ActiveSelf);
        // Back returns from the stadium page to the team page, so "teams" opens the stadium page
        // again and counts as another opening.
        h.Walk("back", "teams");
        Assert.False(h.Menu.freeDealCoins.ActiveSelf);
        h.Walk("back", "teams");
        Assert.Equal(third, h.Menu.freeDealCoins.ActiveSelf);
        // With 501 coins three openings simply leave the count at 3. With 500 the deal shows on
        // the third and the count becomes -1.
        Assert.Equal(third ? -1 : 3, Menu.stadiumOpenCount);
    }

    [Fact]
    public void Refusing_the_deal_changes_neither_the_balance_nor_the_counter()
    {
        using var h = new MenuHarness(100);
        // Two openings are taken as already made, so the next one is the third and, with 100
        // coins, shows the deal.
        Menu.stadiumOpenCount = 2;
        h.Walk("play", "quick", "teams");
        Assert.True(h.Menu.freeDealCoins!.ActiveSelf);
        h.Tap(h.Menu.freeDealCoins.Find("Card/No")!);
        Assert.False(h.Menu.freeDealCoins.ActiveSelf);
        // The -1 was set when the deal came up; refusing must leave both it and the 100 coins as
        // they are, and the stadium page stays underneath.
        Assert.Equal((100, -1), (GameData.GetCoins(), Menu.stadiumOpenCount));
        Assert.Equal("StadiumSelection", h.Menu.currentPage);
    }

    [Fact]
    public void The_opening_count_lasts_for_the_run_not_the_visit()
    {
        using var h = new MenuHarness(1000);
        h.Walk("play", "quick", "teams");
        // Reloads the menu scene. The count is static, so one opening before and one after make 2.
        h.Open();
        h.Walk("play", "quick", "teams");
        Assert.Equal(2, Menu.stadiumOpenCount);
    }

    [Fact]
    public void A_quick_match_after_backing_out_of_the_tournament_path_stays_a_quick_match()
    {
        using var h = new MenuHarness();
        // The two backs go from the stadium page to your team page and then to the menu, where the
        // quick match is chosen. A tournament flag left over would skip the statistics page and
        // land on the toss.
        h.Walk("play", "tournament", "yourteam", "back", "back", "quick", "teams", "stadium1");
        Assert.False(h.Menu.isTournament);
        Assert.Equal("PlayerStat", h.Menu.currentPage);
        h.Walk("stat");
        h.Menu.OnCallChance("Heads");
        if (h.Menu.batBowlChooses!.ActiveSelf) h.Menu.OnChoose("Bat");
        h.Run(1f);
        Assert.Equal(PageActions.VS, OtherPages.action);
    }

    [Fact]
    public void The_tournament_path_draws_an_opponent_and_skips_the_statistics_page()
    {
        using var h = new MenuHarness();
        h.Walk("play", "tournament", "yourteam", "stadium1");
        Assert.Equal("Toss", h.Menu.currentPage);
        string you = GameData.GetYourCurrentTeam(), opp = GameData.GetOppCurrentTeam();
        Assert.NotEqual(you, opp);
        // The field starts with your side, followed by the drawn opponent.
        Assert.Equal(new[] { you, opp }, h.Save.tournamentAvailableCountry.Take(2));
        // Both lists are sorted first, so order is left out: the field must hold the same
        // countries as the full list, with none lost or doubled by the draw.
        Assert.Equal(h.Countries.OrderBy(c => c), h.Save.tournamentAvailableCountry.OrderBy(c => c));
    }

    [Fact]
    public void Opening_the_stadium_page_clears_each_players_figures_under_his_own_country()
    {
        using var h = new MenuHarness(before: () => GameData.YouChoose("Bat"));
        h.Walk("play", "quick");
        string you = h.Menu.currentSelecedCountryYourTeam, opp = h.Menu.currentSelectedCountryOppTeam;
        string yourMan = h.Save.GetPlayerDetailOfCountry(you)[0].playerName, theirMan = h.Save.GetPlayerDetailOfCountry(opp)[0].playerName;
        // Figures are stored under name and country together. Clearing both men under one country
        // would leave the other's 40 or 25 behind, which the assert after the walk would catch.
        GameData.SetScoreOf(yourMan, you, 40);
        GameData.SetScoreOf(theirMan, opp, 25);
        GameData.SetBallsOf(theirMan, opp, 12);
        h.Save.outPlayer.Add(new OutPlayer { playerName = yourMan, country = you });
        h.Walk("teams");
        Assert.Equal((0, 0, 0), (GameData.GetScoreOf(yourMan, you), GameData.GetScoreOf(theirMan, opp), GameData.GetBallsOf(theirMan, opp)));
        Assert.Empty(h.Save.outPlayer);
    }

    [Fact]
    public void The_statistics_page_shows_both_sheets_by_tabs_and_remembers_the_row_of_each()
    {
        using var h = new MenuHarness();
        h.Walk("play", "quick", "teams", "stadium1");
        var sheet = h.Menu.detail!;
        Assert.Equal(GameData.GetYourCurrentTeam(), sheet.currentCountry);
        // Row 3 is picked on your sheet and row 5 on the opponent's. The same row objects serve
        // both tabs, so the two picks are kept in separate menu fields and the first must survive
        // the change of tab.
        h.Tap(sheet.teamNameTxt[3].Row);
        Assert.Equal(3, h.Menu.playerClickYour);
        h.Menu.OnOppTeamStatTat();
        Assert.Equal(GameData.GetOppCurrentTeam(), sheet.currentCountry);
        h.Tap(sheet.teamNameTxt[5].Row);
        Assert.Equal((3, 5), (h.Menu.playerClickYour, h.Menu.playerClickOpponent));
        // Exactly one row may be tinted, and the next line shows it is row 5; the tint of row 3
        // must not carry over to the other side's sheet.
        Assert.Single(sheet.teamNameTxt, r => r.CurrentTint != TextAndImage.Normal);
        Assert.NotEqual(TextAndImage.Normal, sheet.teamNameTxt[5].CurrentTint);
        Assert.Contains(TeamPrefabManager.instance!.temPrefab!.Models, m => m.ActiveSelf);
        h.Walk("stat");
        // Leaving the page must hide the player models too, as they are shown by TeamPrefabManager
        // and not by the sheet.
        Assert.DoesNotContain(TeamPrefabManager.instance.temPrefab.Models, m => m.ActiveSelf);
    }

    [Fact]
    public void Instructions_page_through_and_stop_at_both_ends()
    {
        using var h = new MenuHarness();
        var m = h.Menu;
        m.OnInstrcutionPage();
        m.OnPreInstruction();
        Assert.Equal(0, m.currentInstructionIndex);
        Assert.False(m.preInstructionBtn!.Interactable);
        // Reaching the last page from index 0 takes Count - 1 presses, so the last three press
        // against the end and must change nothing.
        for (int i = 0; i < m.instructions.Count + 2; i++) m.OnNextInstruction();
        Assert.Equal(m.instructions.Count - 1, m.currentInstructionIndex);
        Assert.False(m.nextInstructionBtn!.Interactable);
        Assert.Single(m.instructions, p => p.ActiveSelf);
        m.OnInstructionCancel();
        m.OnInstrcutionPage();
        // Closing keeps the index, so the instructions open again at the last page read.
        Assert.Equal(m.instructions.Count - 1, m.currentInstructionIndex);
        Assert.True(m.instructions[^1].ActiveSelf);
    }

    [Fact]
    public void Settings_switch_full_screen_and_step_the_window_size_within_the_list()
    {
        using var h = new MenuHarness();
        h.Walk("settings");
        var m = h.Menu;
        // Six presses reach the last size in the list, after which the next button goes dead.
        for (int i = 0; i < 6; i++) m.OnWindowSizeNext();
        Assert.Equal(DisplaySettings.WindowSizes[^1], Crease.Runtime.Services.Display.Current.WindowSize);
        Assert.False(m.windowSizeNextBtn!.Interactable);
        m.OnFullScreenToggle();
        Assert.True(Crease.Runtime.Services.Display.Current.IsFullscreen);
        // In full screen the size label shows FULL SCREEN in place of a width and height.
        Assert.Equal(("ON", "FULL SCREEN"), (m.fullScreenTxt!.Text, m.windowSizeTxt!.Text));
        Assert.Equal(1, h.Host.Engine.Prefs.GetInt("FullScreen", 0));
    }

    /// <summary>
    /// A display that only remembers what it is asked for. Its screen size is fixed by the
    /// constructor and its window starts at 960 by 540, so a test can see which size the settings
    /// requested.
    /// </summary>
    sealed class SmallScreen((int, int) screen) : Crease.Runtime.Services.IDisplay
    {
        public bool IsFullscreen { get; private set; }
        public (int Width, int Height) WindowSize { get; private set; } = (960, 540);
        public (int Width, int Height) ScreenSize => screen;
        public void SetFullscreen(bool on) => IsFullscreen = on;
        public void SetWindowSize(int width, int height) => WindowSize = (width, height);
    }

    [Fact]
    public void The_window_size_setting_offers_only_what_fits_the_screen()
    {
        using var h = new MenuHarness();
        var screen = new SmallScreen((1600, 900));
        // Put in place before the settings page is opened, so that the page works out its sizes
        // from this screen of 1600 by 900.
        Crease.Runtime.Services.Display.Current = screen;
        // A size stored on a bigger screen reads as the largest that fits this one.
        h.Host.Engine.Prefs.SetInt("WindowSize", 3);
        h.Walk("settings");
        var m = h.Menu;
        Assert.Equal("1280 × 720", m.windowSizeTxt!.Text);
        Assert.False(m.windowSizeNextBtn!.Interactable);
        m.OnWindowSizeNext();
        Assert.Equal((1280, 720), screen.WindowSize); // nothing bigger is asked of the display
        m.OnWindowSizePre();
        Assert.Equal((960, 540), screen.WindowSize);
        Assert.Equal("960 × 540", m.windowSizeTxt.Text);
        Assert.False(m.windowSizePreBtn!.Interactable);
        m.OnWindowSizeNext();
        Assert.Equal((1280, 720), screen.WindowSize);
        // The offer is a list of indexes into the sizes: 0 is 960 by 540 and 1 is 1280 by 720. The
        // stored index 3 is therefore read as 1.
        Assert.Equal(new[] { 0, 1 }, DisplaySettings.Offered);
    }
}
