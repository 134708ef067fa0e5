using Crease.Game.state;
using Crease.Runtime.Input;
using Crease.Runtime.Scenes;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

/// <summary>
/// A hint that speaks of the device the player used last: the mouse or the keyboard's keys as
/// they are bound, or the gamepad's buttons. It follows a gamepad picked up or put down at once.
/// </summary>
public sealed class DeviceHint : Behaviour
{
    public UiText? label;
    /// <summary>The hint for a device; the keyboard's also stands for the pointer unless one is given.</summary>
    public Func<string>? keys, pad, pointer;

    public override void Start() => Show();

    public override void Update() => Show();

    void Show()
    {
        if (label == null) return;
        var text = GameInput.LastDevice switch
        {
            InputDevice.Gamepad when pad != null => pad(),
            InputDevice.Pointer when pointer != null => pointer(),
            _ => keys?.Invoke(),
        };
        if (text != null && text != label.Text) label.Text = text;
    }

    /// <summary>Puts a hint on the label: its texts by device.</summary>
    public static DeviceHint On(UiText label, Func<string> keys, Func<string> pad, Func<string>? pointer = null) =>
        label.Owner.AddComponent(new DeviceHint { label = label, keys = keys, pad = pad, pointer = pointer });

    /// <summary>An action's keys as the hints write them: "ENTER", "↑ / W".</summary>
    public static string Keys(string action) => Controls.KeysText(action);
}
