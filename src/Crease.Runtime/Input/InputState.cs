using System.Numerics;

namespace Crease.Runtime.Input;

/// <summary>This frame's input snapshot, with edges (down / up) worked out against the last frame.</summary>
public sealed class InputState
{
    readonly HashSet<Key> held = new();
    readonly HashSet<Key> lastHeld = new();
    bool pointerHeld, lastPointerHeld;
    bool backTaken;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerDown => pointerHeld && !lastPointerHeld;
    public bool PointerHeld => pointerHeld;
    public bool PointerUp => !pointerHeld && lastPointerHeld;

    public bool GetKey(Key k) => held.Contains(k);
    public bool GetKeyDown(Key k) => held.Contains(k) && !lastHeld.Contains(k);
    public bool GetKeyUp(Key k) => !held.Contains(k) && lastHeld.Contains(k);
    public bool BackPressed => GetKeyDown(Key.Escape) && !backTaken;

    /// <summary>The top card answered the back key this frame: nothing under it sees the key too.</summary>
    public void TakeBack() => backTaken = true;

    /// <summary>
    /// The press being held, or released this frame, went down over a button or panel. Recorded
    /// for every press when it goes down, so it is never stale whoever asks and whenever.
    /// </summary>
    public bool PressBeganOnUi { get; internal set; }

    /// <summary>
    /// Set while a card over every scene (an ad) holds the input: the game's controllers then see
    /// no pointer and no keys; the card's own buttons still get the pointer through the UI.
    /// </summary>
    public bool Captured { get; set; }

    internal void Snapshot(in InputFrame frame)
    {
        backTaken = false;
        lastHeld.Clear();
        lastHeld.UnionWith(held);
        held.Clear();
        if (frame.KeysHeld != null) held.UnionWith(frame.KeysHeld);
        lastPointerHeld = pointerHeld;
        pointerHeld = frame.PointerHeld;
        PointerPosition = frame.PointerPosition;
    }
}

/// <summary>The running game's input, for controllers.</summary>
public static class GameInput
{
    static InputState S => Hosting.Engine.Current.Input;
    static bool Free => !S.Captured;
    public static Vector2 mousePosition => S.PointerPosition;
    public static bool PointerDown => Free && S.PointerDown;
    public static bool PointerHeld => Free && S.PointerHeld;
    public static bool PointerUp => Free && S.PointerUp;
    public static bool GetKey(Key k) => Free && S.GetKey(k);
    public static bool GetKeyDown(Key k) => Free && S.GetKeyDown(k);
    public static bool BackPressed => Free && S.BackPressed;
    /// <summary>The press being held or released began over a button or panel: it is not a game input.</summary>
    public static bool PressBeganOnUi => S.PressBeganOnUi;
}
