using System.Numerics;
using Crease.Runtime.Input;
using Raylib_cs;

namespace Crease.Desktop;

/// <summary>
/// The first gamepad Raylib sees, in the runtime's terms: its name, the buttons held and the
/// left stick. Raylib notices pads plugged in or out while the window runs, so the pad in use is
/// looked for again every frame. Presses shorter than a frame are latched like the keys.
/// </summary>
sealed class RaylibGamepad
{
    const int Slots = 4;
    /// <summary>Stick travel under this is the stick at rest (pads rarely centre at exactly 0).</summary>
    const float DeadZone = 0.2f;

    static readonly (GamepadButton raylib, PadButton pad)[] Buttons =
    {
        (GamepadButton.RightFaceDown, PadButton.FaceDown), (GamepadButton.RightFaceRight, PadButton.FaceRight),
        (GamepadButton.RightFaceLeft, PadButton.FaceLeft), (GamepadButton.RightFaceUp, PadButton.FaceUp),
        (GamepadButton.LeftFaceUp, PadButton.DPadUp), (GamepadButton.LeftFaceDown, PadButton.DPadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DPadLeft), (GamepadButton.LeftFaceRight, PadButton.DPadRight),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder), (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.MiddleRight, PadButton.Start), (GamepadButton.MiddleLeft, PadButton.Select),
    };

    readonly HashSet<PadButton> held = new();
    readonly Dictionary<PadButton, ButtonLatch> latches = Buttons.ToDictionary(b => b.pad, _ => new ButtonLatch());

    /// <summary>Fills the frame's gamepad part; no pad leaves it empty.</summary>
    public void Poll(ref InputFrame frame)
    {
        int slot = FirstAvailable();
        if (slot < 0) return;
        held.Clear();
        foreach (var (raylib, pad) in Buttons)
        {
            bool down = Raylib.IsGamepadButtonDown(slot, raylib);
            if (latches[pad].Next(down, Raylib.IsGamepadButtonPressed(slot, raylib), Raylib.IsGamepadButtonReleased(slot, raylib)))
                held.Add(pad);
        }
        // Raylib's y axis points down; the game's points up.
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftY));
        frame.PadName = NameOf(slot);
        frame.PadHeld = held;
        frame.LeftStick = stick.Length() < DeadZone ? Vector2.Zero : Vector2.Clamp(stick, -Vector2.One, Vector2.One);
    }

    static int FirstAvailable()
    {
        for (int i = 0; i < Slots; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return -1;
    }

    static string NameOf(int slot)
    {
        string name = Raylib.GetGamepadName_(slot) ?? "";
        return name.Trim() == "" ? $"gamepad {slot + 1}" : name.Trim();
    }
}
