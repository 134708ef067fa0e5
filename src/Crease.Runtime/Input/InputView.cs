using System.Numerics;

namespace Crease.Runtime.Input;

/// <summary>An engine's input under the names controllers use (<c>GameInput.PointerDown</c> in a behaviour); nothing reads as pressed while the input is captured.</summary>
public sealed class InputView(InputState S)
{
    bool Free => !S.Captured;
    public Vector2 mousePosition => S.PointerPosition;
    public bool PointerDown => Free && S.PointerDown;
    public bool PointerHeld => Free && S.PointerHeld;
    public bool PointerUp => Free && S.PointerUp;
    public bool GetKey(Key k) => Free && S.GetKey(k);
    public bool GetKeyDown(Key k) => Free && S.GetKeyDown(k);
    public bool BackPressed => Free && S.BackPressed;
    public bool ActionHeld(string action) => Free && S.ActionHeld(action);
    public bool ActionDown(string action) => Free && S.ActionDown(action);
    public bool ActionUp(string action) => Free && S.ActionUp(action);
    public Vector2 LeftStick => Free ? S.LeftStick : Vector2.Zero;
    public InputDevice LastDevice => S.LastDevice;
    public (int x, int y) NavigationStep => Free ? S.NavigationStep : (0, 0);
    /// <summary>The press being held or released began over a button or panel: it is not a game input.</summary>
    public bool PressBeganOnUi => S.PressBeganOnUi;
}
