/*
 * Checks where the menu's pages come to rest and how they move there. A page on screen has a local
 * position of zero and a scale of one, and a page that has left is either parked at an offset or
 * scaled to zero. The tests read these values after the harness has let the slide finish, except
 * the one that looks at the curve half way.
 */
using System.Numerics;

namespace Crease.Game.Tests.frontend.menu;

public class PageAnimationTests
{
    [Fact]
    public void The_title_page_comes_in_with_the_top_bar_away_upward()
    {
        using var h = new MenuHarness();
        var m = h.Menu;
        Assert.Equal(Vector3.One, m.menu_Title!.LocalScale);
        foreach (var e in new[] { m.menu_playBtn, m.menu_moreGames, m.setting_Title, m.menu_offer }) Assert.Equal(Vector3.Zero, e!.LocalPosition);
        // The bar waits 385 units above its place while the title page is up.
        Assert.Equal(new Vector3(0, 385, 0), m.topBar!.LocalPosition);
        Assert.True(m.menuTitle_Player!.ActiveSelf && m.menu_side!.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_title_sends_each_element_where_the_table_says_and_brings_the_top_bar_in()
    {
        using var h = new MenuHarness();
        h.Walk("play");
        var m = h.Menu;
        // The title shrinks where it stands, while the elements below it slide a full canvas width
        // of 1280 to the right or left.
        Assert.Equal(Vector3.Zero, m.menu_Title!.LocalScale);
        Assert.Equal(new Vector3(1280, 0, 0), m.menu_playBtn!.LocalPosition);
        Assert.Equal(new Vector3(1280, 0, 0), m.menu_moreGames!.LocalPosition);
        Assert.Equal(new Vector3(-1280, 0, 0), m.setting_Title!.LocalPosition);
        Assert.Equal(new Vector3(1280, 0, 0), m.menu_offer!.LocalPosition);
        Assert.Equal(Vector3.Zero, m.topBar!.LocalPosition);
        Assert.Equal(Vector3.Zero, m.menu_middle!.LocalPosition);
        Assert.False(m.menuTitle_Player!.ActiveSelf);
        h.Walk("back");
        // The main menu leaves to the left, at -2048, and the top bar goes back up.
        Assert.Equal(new Vector3(-2048, 0, 0), m.menu_middle.LocalPosition);
        Assert.Equal(new Vector3(0, 385, 0), m.topBar.LocalPosition);
    }

    [Fact]
    public void Pages_move_on_an_ease_in_circular_curve()
    {
        using var h = new MenuHarness();
        h.Menu.OnPlayAtMenu();
        // Half way through the menu's 0.25 s slide an ease-in circle has covered about 13 %, a straight line 50 %.
        h.Run(0.25f + 0.125f);
        // The page slides from -2048 to 0, so X at about -1774 means 1 - 1774 / 2048, or 13 %
        // covered. The range leaves room for whole frames but shuts out the 50 % of a straight
        // line.
        float covered = 1f - h.Menu.menu_middle!.LocalPosition.X / -2048f;
        Assert.InRange(covered, 0.05f, 0.3f);
    }

    [Fact]
    public void The_settings_page_scales_in_and_out()
    {
        using var h = new MenuHarness();
        h.Walk("settings");
        Assert.Equal(Vector3.One, h.Menu.settingPage!.LocalScale);
        h.Walk("back");
        // This page leaves by its scale, so its position would not tell whether it is gone.
        Assert.Equal(Vector3.Zero, h.Menu.settingPage.LocalScale);
        Assert.Equal("Title", h.Menu.currentPage);
    }

    [Fact]
    public void Setup_pages_slide_in_from_the_right_and_out_again()
    {
        using var h = new MenuHarness();
        h.Walk("play", "quick");
        Assert.Equal(Vector3.Zero, h.Menu.teamSel_middle!.LocalPosition);
        Assert.Equal(Vector3.Zero, h.Menu.difficultySelection!.LocalPosition);
        h.Walk("teams");
        // A setup page is parked on the right, at +2048, the opposite side from the main menu.
        Assert.Equal(new Vector3(2048, 0, 0), h.Menu.teamSel_middle.LocalPosition);
        Assert.Equal(Vector3.Zero, h.Menu.stadiumSelectionPage!.LocalPosition);
    }
}
