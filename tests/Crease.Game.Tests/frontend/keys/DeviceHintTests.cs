/*
 * Checks that the title page's key hint changes to pad names when a stick is moved, and back to
 * the keyboard, with the newly bound key, at the next key press.
 */
using Crease.Game.state;
using Crease.Game.Tests.frontend.menu;
using Crease.Runtime.Input;
using Crease.Runtime.UI;

namespace Crease.Game.Tests.frontend.keys;

public class DeviceHintTests
{
    [Fact]
    public void The_title_hint_follows_the_device_used_last_and_the_keys_as_bound()
    {
        using var m = new MenuHarness();
        var hint = m.Menu.menu_offer!.Find("Keys/Text")!.GetComponent<UiText>()!;
        m.Host.RunFrames(2);
        Assert.StartsWith("ENTER  PLAY", hint.Text);

        m.Host.Input.PlugPad("pad").Stick(new System.Numerics.Vector2(0f, 0.9f), 2);
        m.Host.RunFrames(4);
        Assert.Equal("A  PLAY     ·     D-PAD  CHOOSE     ·     B  BACK", hint.Text);

        // Null means the binding was accepted; a refusal returns its message.
        Assert.Null(Controls.Rebind(Controls.Confirm, 0, Key.K));
        m.Key(Key.Tab);
        Assert.StartsWith("K  PLAY", hint.Text);
    }
}
