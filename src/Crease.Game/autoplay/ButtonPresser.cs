using System.Numerics;
using Crease.Game.state;
using Crease.Runtime.Hosting;
using Crease.Runtime.Input;
using Crease.Runtime.UI;

namespace Crease.Game.autoplay;

/// <summary>
/// How the scripted player presses what it would tap, on its device. The pointer taps the point.
/// The keyboard and the gamepad move the focus toward the button under the point, one press a
/// step (an arrow or the D-pad toward it, else Tab or the right shoulder), and confirm once the
/// focus is on it; a tap on no button is a confirm, as a page takes it for a tap.
/// </summary>
public sealed class ButtonPresser
{
    /// <summary>Arrow presses tried toward one button before the focus is cycled to it instead.</summary>
    const int ArrowTries = 8;

    readonly Engine engine;
    readonly ScriptedInput input;
    UiButton? walkingTo;
    int arrowPresses;

    public ButtonPresser(Engine engine, ScriptedInput input, InputDevice device)
    {
        this.engine = engine;
        this.input = input;
        Device = device;
        if (device == InputDevice.Gamepad) input.PlugPad("Scripted gamepad");
    }

    public InputDevice Device { get; }

    FocusNavigator Navigator => engine.Ui.Navigator;

    /// <summary>Presses what is at the point; true once it is pressed, false when this step only moved the focus.</summary>
    public bool Press(Vector2 at)
    {
        if (Device == InputDevice.Pointer)
        {
            input.Tap(at);
            return true;
        }
        var button = engine.Ui.HitTest(at)?.Owner.GetComponentInParent<UiButton>();
        if (button == null || Navigator.Focused == button)
        {
            walkingTo = null;
            Confirm();
            return true;
        }
        if (walkingTo != button) (walkingTo, arrowPresses) = (button, 0);
        MoveFocusToward(button);
        return false;
    }

    void Confirm()
    {
        if (Device == InputDevice.Keyboard) input.Key(Controls.KeysOf(Controls.Confirm)[0]);
        else input.Pad(PadButton.FaceDown);
    }

    void MoveFocusToward(UiButton target)
    {
        var from = Navigator.Focused;
        if (from != null && arrowPresses < ArrowTries && !ArrowsKept() && Way(from, target) is var (x, y))
        {
            arrowPresses++;
            if (Device == InputDevice.Keyboard)
                input.Key(x > 0 ? Key.Right : x < 0 ? Key.Left : y > 0 ? Key.Up : Key.Down);
            else
                input.Pad(x > 0 ? PadButton.DPadRight : x < 0 ? PadButton.DPadLeft : y > 0 ? PadButton.DPadUp : PadButton.DPadDown);
            return;
        }
        if (Device == InputDevice.Keyboard) input.Key(Key.Tab);
        else input.Pad(PadButton.RightShoulder);
    }

    bool ArrowsKept() => Navigator.KeepsArrows?.Invoke() == true && !engine.Input.Captured;

    /// <summary>The arrow that points most nearly from one button to the other.</summary>
    static (int x, int y) Way(UiButton from, UiButton to)
    {
        var d = Centre(to) - Centre(from);
        return MathF.Abs(d.X) >= MathF.Abs(d.Y) ? (Math.Sign(d.X), 0) : (0, Math.Sign(d.Y));
    }

    static Vector2 Centre(UiButton b) => b.Owner.GetComponent<UiRect>()?.CanvasRect.Center ?? Vector2.Zero;

    /// <summary>The bowl key or button held for a frame and let go: the bar stops.</summary>
    public void Bowl(Vector2 at)
    {
        if (Device == InputDevice.Pointer) input.Press(at, 1);
        else if (Device == InputDevice.Keyboard) input.Key(Controls.KeysOf(Controls.Bowl)[0]);
        else input.Pad(1, PadButton.FaceDown);
    }
}
