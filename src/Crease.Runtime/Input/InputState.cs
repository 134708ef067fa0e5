using System.Numerics;

namespace Crease.Runtime.Input;

/// <summary>This frame's input snapshot, with edges (down / up) worked out against the last frame.</summary>
public sealed class InputState
{
    readonly HashSet<Key> held = new();
    readonly HashSet<Key> lastHeld = new();
    bool pointerHeld, lastPointerHeld;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerDown => pointerHeld && !lastPointerHeld;
    public bool PointerHeld => pointerHeld;
    public bool PointerUp => !pointerHeld && lastPointerHeld;

    public bool GetKey(Key k) => held.Contains(k);
    public bool GetKeyDown(Key k) => held.Contains(k) && !lastHeld.Contains(k);
    public bool GetKeyUp(Key k) => !held.Contains(k) && lastHeld.Contains(k);
    public bool BackPressed => GetKeyDown(Key.Escape);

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
        lastHeld.Clear();
        lastHeld.UnionWith(held);
        held.Clear();
        if (frame.KeysHeld != null) held.UnionWith(frame.KeysHeld);
        lastPointerHeld = pointerHeld;
        pointerHeld = frame.PointerHeld;
        PointerPosition = frame.PointerPosition;
    }
}
