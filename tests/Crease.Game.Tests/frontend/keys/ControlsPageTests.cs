using Crease.Game.frontend;
using Crease.Game.state;
using Crease.Game.Tests.frontend.menu;
using Crease.Runtime.Input;
using Crease.Runtime.UI;

namespace Crease.Game.Tests.frontend.keys;

/// <summary>The controls page of the settings, worked from the keyboard as a player would.</summary>
public class ControlsPageTests
{
    static ControlsPage OpenControls(MenuHarness m)
    {
        m.Walk("settings");
        FocusOn(m, "ControlsOpen");
        m.Key(Key.Enter);
        m.Host.RunFrames(2);
        Assert.True(m.Menu.controls!.IsOpen);
        return m.Menu.controls;
    }

    static FocusNavigator Focus(MenuHarness m) => m.Host.Engine.Ui.Navigator;

    /// <summary>Moves the focus up until it rests on the named button.</summary>
    static void FocusOn(MenuHarness m, string name)
    {
        for (int i = 0; i < 20 && Focus(m).Focused?.Owner.Name != name; i++) m.Key(Key.Up);
        Assert.Equal(name, Focus(m).Focused?.Owner.Name);
    }

    /// <summary>Presses the slot's button with Enter, then the new key.</summary>
    static void Rebind(MenuHarness m, ControlsPage page, string action, int slot, Key key)
    {
        var button = page.slots[(action, slot)].button;
        for (int i = 0; i < 30 && Focus(m).Focused != button; i++) m.Key(Key.Tab);
        Assert.Same(button, Focus(m).Focused);
        m.Key(Key.Enter);
        Assert.True(page.Listening);
        Assert.Equal("PRESS A KEY", page.slots[(action, slot)].caption.Text);
        m.Key(key);
        m.Host.RunFrames(2);
    }

    [Fact]
    public void A_key_is_rebound_kept_in_the_preferences_and_works_the_action_in_the_next_game()
    {
        using var m = new MenuHarness();
        var page = OpenControls(m);
        Assert.Equal("SPACE", page.slots[(Controls.Bowl, 0)].caption.Text);

        Rebind(m, page, Controls.Bowl, 0, Key.B);

        Assert.False(page.Listening);
        // The focus stays on the slot, to change it again or move on.
        Assert.Same(page.slots[(Controls.Bowl, 0)].button, Focus(m).Focused);
        Assert.Equal("B", page.slots[(Controls.Bowl, 0)].caption.Text);
        Assert.Equal(new[] { Key.B }, Controls.KeysOf(Controls.Bowl));
        Assert.Equal("B", m.Host.Engine.Prefs.GetString("KeysBowl"));
        // The arrows and Enter pressed while the slot listened were the slot's: the page stayed as it was.
        Assert.Equal("Settings", m.Menu.currentPage);
        Assert.True(page.IsOpen);

        // The next game reads it from the preferences.
        var next = new Crease.Runtime.Hosting.HeadlessHost(prefs: m.Host.Engine.Prefs);
        Controls.Load();
        Assert.Equal(new[] { Key.B }, next.Engine.Input.Actions.Of(Controls.Bowl).Keys);
        m.Host.RunFrames(1);
    }

    [Fact]
    public void A_key_another_action_holds_is_refused_with_a_word_and_nothing_changes()
    {
        using var m = new MenuHarness();
        var page = OpenControls(m);
        Rebind(m, page, Controls.Bowl, 0, Key.W);

        Assert.Equal("W IS ALREADY USED BY SHOT: UP", page.messageTxt!.Text);
        Assert.Equal(ControlsPage.Refusal, page.messageTxt.Color);
        Assert.Equal(new[] { Key.Space }, Controls.KeysOf(Controls.Bowl));
        Assert.Equal(new[] { Key.Up, Key.W }, Controls.KeysOf(Controls.ShotUp));
        Assert.False(m.Host.Engine.Prefs.HasKey("KeysBowl"));
    }

    [Theory]
    [InlineData("confirm", Key.Up, "↑ MOVES THE HIGHLIGHT ON THE PAGES")]
    [InlineData("back", Key.Tab, "TAB CANNOT BE BOUND")]
    [InlineData("pause", Key.F11, "F11 CANNOT BE BOUND")]
    [InlineData("bowl", Key.Enter, "ENTER IS ALREADY USED BY CONFIRM")]
    [InlineData("shotUp", Key.W, "W IS ALREADY ON SHOT: UP")]
    public void Keys_the_game_keeps_or_another_action_holds_are_refused(string action, Key key, string word)
    {
        using var m = new MenuHarness();
        m.Host.RunFrames(1);
        Assert.Equal(word, Controls.Rebind(action, 0, key));
        Assert.All(Controls.All, a => Assert.Equal(a.DefaultKeys, Controls.KeysOf(a.Name)));
    }

    [Fact]
    public void Escape_while_a_slot_listens_keeps_the_old_key_and_the_page_and_a_second_escape_closes_it()
    {
        using var m = new MenuHarness();
        var page = OpenControls(m);
        var slot = page.slots[(Controls.Pause, 0)].button;
        for (int i = 0; i < 30 && Focus(m).Focused != slot; i++) m.Key(Key.Tab);
        m.Key(Key.Enter);
        m.Back();
        Assert.False(page.Listening);
        Assert.True(page.IsOpen);
        Assert.Equal(new[] { Key.P }, Controls.KeysOf(Controls.Pause));
        m.Back();
        Assert.False(page.IsOpen);
        Assert.Equal("Settings", m.Menu.currentPage);
    }

    [Fact]
    public void Reset_puts_every_key_back_and_forgets_the_stored_bindings()
    {
        using var m = new MenuHarness();
        var page = OpenControls(m);
        Rebind(m, page, Controls.Pause, 0, Key.K);
        Rebind(m, page, Controls.ShotUpLeft, 1, Key.Digit7);
        Assert.Equal(new[] { Key.Q, Key.Digit7 }, Controls.KeysOf(Controls.ShotUpLeft));

        // Down from the last row's keys to the buttons under the rows.
        for (int i = 0; i < 20 && Focus(m).Focused?.Owner.Name is not ("Reset" or "Done"); i++) m.Key(Key.Down);
        if (Focus(m).Focused?.Owner.Name == "Done") m.Key(Key.Left);
        Assert.Equal("Reset", Focus(m).Focused?.Owner.Name);
        m.Key(Key.Enter);

        Assert.All(Controls.All, a => Assert.Equal(a.DefaultKeys, Controls.KeysOf(a.Name)));
        Assert.False(m.Host.Engine.Prefs.HasKey("KeysPause"));
        Assert.Equal("P", page.slots[(Controls.Pause, 0)].caption.Text);
        Assert.Equal("Every key is back to its default.", page.messageTxt!.Text);
    }

    [Theory]
    [InlineData("KeysBowl", "Banana", "SPACE")]          // not a key
    [InlineData("KeysBowl", "F11", "SPACE")]             // a key the game keeps
    [InlineData("KeysBowl", "B B", "SPACE")]             // one key twice
    [InlineData("KeysBowl", "A B C", "SPACE")]           // more keys than an action holds
    [InlineData("KeysBowl", "12", "SPACE")]              // a number, not a name
    [InlineData("KeysBowl", "K", "K")]                   // sound: kept
    [InlineData("KeysBowl", "None", "SPACE")]            // the name of no key
    [InlineData("KeysBowl", "  ", "SPACE")]              // no key at all
    public void A_stored_binding_that_cannot_be_used_falls_back_to_the_default_with_a_log_line(string key, string stored, string shown)
    {
        using var m = new MenuHarness(before: () => Crease.Runtime.Hosting.GameSession.Current.Engine.Prefs.SetString(key, stored));
        var page = OpenControls(m);
        Assert.Equal(shown, page.slots[(Controls.Bowl, 0)].caption.Text);
        bool fellBack = shown == "SPACE";
        Assert.Equal(fellBack, m.Logged.Warnings.Any(w => w.Message.Contains($"the stored keys '{stored}' for BOWL")));
    }

    [Fact]
    public void Two_stored_actions_on_one_key_both_take_their_defaults_less_what_another_keeps()
    {
        using var m = new MenuHarness(before: () =>
        {
            var prefs = Crease.Runtime.Hosting.GameSession.Current.Engine.Prefs;
            prefs.SetString("KeysPause", "J");
            prefs.SetString("KeysReplay", "J");
            prefs.SetString("KeysShotUp", "P");
        });
        m.Host.RunFrames(1);
        // Pause's default P is taken by the stored shot: it is left with no key rather than two actions on one.
        Assert.Empty(Controls.KeysOf(Controls.Pause));
        Assert.Equal(new[] { Key.R }, Controls.KeysOf(Controls.Replay));
        Assert.Equal(new[] { Key.P }, Controls.KeysOf(Controls.ShotUp));
        Assert.Contains(m.Logged.Warnings, w => w.Message.Contains("J is stored for two actions"));
    }
}
