/*
 * Checks which button holds the focus and how keys, a gamepad and page changes move or use it.
 * Input is queued on the host and played as frames run, so each test queues, runs frames and then
 * asks the engine's navigator for the focused button. Buttons write their names to a shared list
 * when clicked, which shows what a confirm pressed.
 */
using System.Numerics;
using Crease.Runtime.Hosting;
using Crease.Runtime.Input;
using Crease.Runtime.Scenes;
using Crease.Runtime.Tests.Support;
using Crease.Runtime.UI;

namespace Crease.Runtime.Tests.UI;

public class FocusNavigatorTests
{
    static SceneObject Canvas(int order = 0) => UiParts.Canvas(order);

    static UiButton Button(SceneObject parent, string name, Vector2 at, List<string> clicks) =>
        UiParts.Button(parent, name, at, new(100, 40), () => clicks.Add(name));

    static FocusNavigator Nav(HeadlessHost h) => h.Engine.Ui.Navigator;

    /// <summary>
    /// The second frame lets the key come up again, so the next press counts as a new one.
    /// </summary>
    static void Press(HeadlessHost h, Key key)
    {
        h.Input.Key(key);
        h.RunFrames(2);
    }

    /// <summary>
    /// Null when no button has the focus.
    /// </summary>
    static string? Focused(HeadlessHost h) => Nav(h).Focused?.Owner.Name;

    // A grid: a b / c d, the primary d; e sits off the canvas (a page slid away).
    static (HeadlessHost host, List<string> clicks) Grid()
    {
        var clicks = new List<string>();
        var host = Hosts.WithScenes(("S", () =>
        {
            var c = Canvas();
            Button(c, "a", new(-200, 100), clicks);
            Button(c, "b", new(200, 100), clicks);
            Button(c, "c", new(-200, -100), clicks);
            Button(c, "d", new(200, -100), clicks).FocusFirst = true;
            // The canvas reaches 640 units either side of its centre, so x 2048 is far outside it.
            Button(c, "e", new(2048, 0), clicks);
        }));
        // The navigator needs a frame to settle on its first focus.
        host.RunFrames(1);
        return (host, clicks);
    }

    /// <summary>
    /// From d, "Up Left Down Right" goes b, a, c and back to d. Reading order is a, b, c, d, so Tab
    /// from d wraps to a.
    /// </summary>
    [Theory]
    [InlineData("", "d")]
    [InlineData("Up", "b")]
    [InlineData("Left", "c")]
    [InlineData("Left Up", "a")]
    [InlineData("Up Left Down Right", "d")]
    [InlineData("Right", "d")]          // nothing further that way: the focus stays
    [InlineData("Tab", "a")]            // reading order wraps from the last to the first
    [InlineData("Tab Tab", "b")]
    [InlineData("ShiftTab", "c")]       // Shift+Tab steps back
    public void Arrows_move_to_the_nearest_button_that_way_and_Tab_in_reading_order(string keys, string expected)
    {
        var (h, _) = Grid();
        // The empty row yields no keys at all and so checks the starting focus; an empty entry
        // would make Enum.Parse throw.
        foreach (var k in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (k == "ShiftTab") { h.Input.Keys(1, Key.Shift, Key.Tab); h.RunFrames(2); }
            else Press(h, Enum.Parse<Key>(k));
        }
        Assert.Equal(expected, Focused(h));
        Assert.True(Nav(h).Focused!.IsFocused);
        Assert.DoesNotContain(Nav(h).Candidates, b => b.Owner.Name == "e");
    }

    [Fact]
    public void The_dpad_the_stick_and_the_shoulders_move_it_as_the_keys_do()
    {
        var (h, clicks) = Grid();
        // The path is d up to b, the stick left to a, then the right shoulder on to b, as Tab
        // would go.
        h.Input.PlugPad("pad").Pad(PadButton.DPadUp);
        h.RunFrames(3);
        Assert.Equal("b", Focused(h));
        h.Input.Stick(new Vector2(-1f, 0f), 5);
        // Five frames with the stick held and two after it: a hold this short must give one step
        // only.
        h.RunFrames(7);
        Assert.Equal("a", Focused(h));
        h.Input.Pad(PadButton.RightShoulder);
        h.RunFrames(2);
        Assert.Equal("b", Focused(h));
        h.Input.Pad(PadButton.FaceDown);
        h.RunFrames(2);
        Assert.Equal(new[] { "b" }, clicks);
        Assert.Equal(InputDevice.Gamepad, h.Engine.Input.LastDevice);
    }

    [Theory]
    [InlineData(5, 1)]     // a tap: one step
    [InlineData(30, 2)]    // held past the moment: it steps again
    [InlineData(40, 4)]    // and again a few times a second
    public void A_way_held_steps_again_as_a_held_key_repeats(int heldFrames, int steps)
    {
        var clicks = new List<string>();
        var h = Hosts.WithScenes(("S", () =>
        {
            var c = Canvas();
            // Eight buttons run from y 300 down to -120, so all stay on the canvas. The focus
            // starts on r0, so the number in the name equals the steps taken.
            for (int i = 0; i < 8; i++) Button(c, "r" + i, new(0, 300 - i * 60), clicks).FocusFirst = i == 0;
        }));
        h.RunFrames(1);
        h.Input.Key(Key.Down, heldFrames);
        h.RunFrames(heldFrames + 2);
        Assert.Equal("r" + steps, Focused(h));
    }

    [Fact]
    public void Confirm_presses_the_focused_button_once_and_the_press_is_taken_from_every_action()
    {
        var (h, clicks) = Grid();
        // Bound to the same key that confirms, so the two compete for one press.
        h.Engine.Input.Actions.Bind("bowl", new ActionBinding(Key.Enter));
        bool bowled = false;
        h.Input.Key(Key.Enter, 3);
        for (int i = 0; i < 5; i++)
        {
            h.Frame();
            // Gathered over the hold, the release and a frame after: the release of a taken press
            // must be hidden as well as its start.
            bowled |= h.Engine.Input.ActionDown("bowl") || h.Engine.Input.ActionUp("bowl") || h.Engine.Input.ActionDown(InputActions.Confirm);
        }
        Assert.Equal(new[] { "d" }, clicks);
        Assert.False(bowled);
        // Let go, the key works its actions again.
        h.Input.Key(Key.Enter);
        // One frame is enough, as the click comes when the key goes down, not when it is let go.
        h.Frame();
        Assert.Equal(new[] { "d", "d" }, clicks);
    }

    [Fact]
    public void A_card_over_the_page_takes_the_focus_and_gives_it_back_when_it_goes()
    {
        var clicks = new List<string>();
        SceneObject card = null!;
        var h = Hosts.WithScenes(("S", () =>
        {
            var page = Canvas();
            Button(page, "page", new(0, 0), clicks).FocusFirst = true;
            card = Canvas(1);
            // The shade, not the "ok" button, covers the page: it fills the higher canvas and
            // takes the pointer, which leaves "ok" as the only candidate.
            var shade = new SceneObject("Shade", card);
            shade.AddComponent<UiRect>().Stretch = true;
            shade.AddComponent<UiImage>().RaycastTarget = true;
            Button(card, "ok", new(0, -200), clicks);
        }));
        h.RunFrames(1);
        Assert.Equal("ok", Focused(h));
        Assert.Single(Nav(h).Candidates);
        card.SetActive(false);
        h.RunFrames(1);
        Assert.Equal("page", Focused(h));
    }

    [Fact]
    public void Buttons_that_take_no_focus_are_passed_over_and_a_scene_may_keep_the_arrows()
    {
        var (h, _) = Grid();
        // Only the arrows are given up to the scene; Tab still moves the focus below.
        Nav(h).KeepsArrows = () => true;
        Press(h, Key.Up);
        Assert.Equal("d", Focused(h));
        Press(h, Key.Tab);
        Assert.Equal("a", Focused(h));
        // Copied first, since changing TakesFocus may alter the candidates during the loop.
        foreach (var b in Nav(h).Candidates.ToList()) b.TakesFocus = false;
        h.RunFrames(1);
        Assert.Null(Nav(h).Focused);
    }

    [Fact]
    public void A_gamepad_plugged_in_or_out_is_logged_and_its_buttons_stop_with_it()
    {
        var log = new Logging.MemoryLogSink();
        Logging.Log.AddSink(log);
        try
        {
            var h = Hosts.WithScenes(("S", () => { }));
            h.Input.PlugPad("Test pad").Pad(PadButton.FaceRight);
            h.RunFrames(1);
            Assert.True(h.Engine.Input.PadConnected);
            // A null name unplugs the pad.
            h.Input.PlugPad(null);
            h.RunFrames(4);
            Assert.False(h.Engine.Input.GetPad(PadButton.FaceRight));
            Assert.False(h.Engine.Input.PadConnected);
            Assert.Contains(log.Entries, l => l.Message == "Gamepad connected: Test pad");
            Assert.Contains(log.Entries, l => l.Message == "Gamepad disconnected");
        }
        finally { Logging.Log.RemoveSink(log); }
    }
}
