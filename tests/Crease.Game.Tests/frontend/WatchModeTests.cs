/*
 * Starts WatchMode from the main menu and follows it through scene changes until the watch ends,
 * is stopped, or goes on to another match. WatchMode.Of returns null when no watch is running,
 * which the tests use as the sign that the seat has been handed back. The player's 120 coins and
 * the preferences object are noted beforehand and compared afterwards, since a watched match must
 * leave both as they were.
 */
using Crease.Game.autoplay;
using Crease.Game.frontend;
using Crease.Game.state;
using Crease.Game.Tests.frontend.menu;
using Crease.Runtime.Input;
using Crease.Runtime.UI;

namespace Crease.Game.Tests.frontend;

/// <summary>The computer plays both sides in the window; the person watching can stop it, and it changes nothing of theirs.</summary>
public class WatchModeTests
{
    /// <summary>
    /// Bounds the wait for a whole match, so one that gets stuck fails its assertion and does not
    /// run on without end.
    /// </summary>
    const float MatchLimit = 2400f;

    /// <summary>
    /// The caller owns the harness and disposes of it.
    /// </summary>
    static MenuHarness AtMainMenu()
    {
        var h = new MenuHarness(coins: 120);
        h.Walk("play");
        return h;
    }

    static WatchMode? Watching(MenuHarness h) => WatchMode.Of(h.Host.Engine);

    [Fact]
    public void Watch_a_match_plays_one_whole_match_and_hands_back_the_seat_with_nothing_of_the_players_changed()
    {
        using var h = AtMainMenu();
        // Held from before the watch, so Assert.Same can show that the very same object is back in
        // the engine at the end.
        var prefs = h.Host.Engine.Prefs;
        h.Tap(h.Menu.menu_middle!.Find("Watch")!);
        Assert.NotNull(Watching(h));

        Assert.True(h.Host.RunUntil(() => h.Scene == "Game", 120f), $"The watched match never started; the menu stands at {h.Menu.currentPage}");
        Assert.True(h.Host.RunUntil(() => OtherPages.action == PageActions.GameComplete, MatchLimit), "The watched match reached no result");
        Assert.True(h.Host.RunUntil(() => Watching(h) == null, 120f), $"The watch did not end after the result; scene {h.Scene}");
        Assert.False(h.Logged.Contains("could not be set up"));

        Assert.Equal("Menu", h.Scene);
        Assert.Same(prefs, h.Host.Engine.Prefs);
        Assert.Equal(120, GameData.GetCoins());
        Assert.Equal(0, prefs.GetInt("SwipeHelp", 0) + prefs.GetInt("BowlerHelp", 0));
    }

    [Fact]
    public void The_banner_leaves_the_VS_page_its_tap_hint()
    {
        using var h = AtMainMenu();
        h.Tap(h.Menu.menu_middle!.Find("Watch")!);
        var banner = h.Host.Engine.Scenes.FindObject("WatchCanvas")!.Find("Banner")!.GetComponent<UiRect>()!;
        Assert.True(h.Host.RunUntil(() => h.Scene == "GameStart" && OtherPages.instance?.vsObj[0].ActiveSelf == true, 120f));
        h.Run(0.2f);
        var vs = OtherPages.instance!.vsObj[0];
        Assert.False(Overlap(banner.CanvasRect, vs.Find("TapHint")!.GetComponent<UiRect>()!.CanvasRect));
        Assert.True(banner.CanvasRect.Max.Y <= UiCanvas.ReferenceHeight);
    }

    /// <summary>
    /// Edges that only touch do not count: a rectangle ending at X = 10 and one starting at X = 10
    /// do not overlap.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    [Fact]
    public void A_key_asks_before_stopping_escape_watches_on_and_enter_stops()
    {
        using var h = AtMainMenu();
        h.Tap(h.Menu.menu_middle!.Find("Watch")!);
        Assert.True(h.Host.RunUntil(() => h.Scene == "Game", 120f));
        h.Run(3f);

        h.Key(Key.Space);
        var watch = Watching(h)!;
        Assert.True(watch.Asking);
        // The match stands still while the question is up, so nothing is missed before it is
        // answered.
        Assert.Equal(0f, h.Host.Engine.Clock.TimeScale);

        h.Key(Key.Escape);
        Assert.False(watch.Asking);
        Assert.Equal("Game", h.Scene);
        Assert.True(h.Host.Engine.Clock.TimeScale > 0f);

        h.Key(Key.A);
        Assert.True(watch.Asking);
        h.Key(Key.Enter);
        h.Run(0.5f);
        Assert.Null(Watching(h));
        Assert.Equal("Menu", h.Scene);
        // Stopping from the question, where time stood at 0, must bring the clock back to full
        // speed for the menu.
        Assert.Equal(1f, h.Host.Engine.Clock.TimeScale);
        Assert.Equal(120, GameData.GetCoins());
    }

    [Fact]
    public void The_click_that_asks_cannot_also_answer()
    {
        using var h = AtMainMenu();
        h.Tap(h.Menu.menu_middle!.Find("Watch")!);
        h.Run(1f);
        // Where the STOP button will stand: the press raises the question and its release must not press STOP.
        var stopAt = new System.Numerics.Vector2(640f - 130f, 360f - 50f);
        h.Host.Input.Press(stopAt, 10);
        // The press lasts 10 frames, so 20 frames take in its release as well.
        h.Host.RunFrames(20);
        var watch = Watching(h);
        Assert.NotNull(watch);
        Assert.True(watch!.Asking);
    }

    [Fact]
    public void The_attract_mode_goes_on_to_the_next_match()
    {
        using var h = AtMainMenu();
        var prefs = h.Host.Engine.Prefs;
        WatchMode.Begin(h.Host.Engine, continuous: true, showBanner: false, seed: 5);
        Assert.True(h.Host.RunUntil(() => h.Scene == "Game", 120f));
        // Passing through the menu marks the end of the first match; only a Game scene after that
        // counts as the second.
        Assert.True(h.Host.RunUntil(() => h.Scene == "Menu", MatchLimit));
        Assert.True(h.Host.RunUntil(() => h.Scene == "Game", 240f), $"No second match; the menu stands at {h.Menu.currentPage}");
        Assert.NotNull(Watching(h));
        // The watch is still running, so the coins are read from the preferences held before it
        // began.
        Assert.Equal(120, prefs.GetInt("Coins"));
    }
}
