using Crease.Runtime.Input;
using Crease.Runtime.UI;
using Raylib_cs;

namespace Crease.Desktop;

/// <summary>
/// This frame's pointer, keys, gamepad and focus from Raylib, in the runtime's terms. Raylib is read once
/// a frame, so clicks and key taps shorter than a frame are latched from the edges it saw
/// (a mouse release, the queue of pressed keys): they reach the game as a one-frame press.
/// </summary>
sealed class RaylibInput
{
    static readonly (KeyboardKey raylib, Key key)[] Keys = BuildKeyMap();
    static readonly Dictionary<int, Key> KeyByCode = Keys.ToDictionary(k => (int)k.raylib, k => k.key);
    readonly HashSet<Key> held = new();
    readonly HashSet<Key> tapped = new();
    readonly ButtonLatch pointer = new();
    readonly RaylibGamepad gamepad = new();
    readonly Dictionary<Key, ButtonLatch> keyLatches = Keys.ToDictionary(k => k.key, _ => new ButtonLatch());
    bool everFocused;

    public InputFrame Poll(Letterbox letterbox)
    {
        System.Numerics.Vector2 window;
        bool down;
        if (Raylib.GetTouchPointCount() > 0)
        {
            window = Raylib.GetTouchPosition(0);
            down = pointer.Next(true, false, false);
        }
        else
        {
            window = Raylib.GetMousePosition();
            down = pointer.Next(Raylib.IsMouseButtonDown(MouseButton.Left),
                Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left));
        }

        // Keys pressed since the last frame, released again or not: Raylib queues presses even when
        // the key is already up again, so a tap shorter than a frame still reaches the game.
        tapped.Clear();
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (KeyByCode.TryGetValue(code, out var k)) tapped.Add(k);
            else if (code == (int)KeyboardKey.KpEnter) tapped.Add(Key.Enter);
        }
        held.Clear();
        foreach (var (raylib, key) in Keys)
            if (keyLatches[key].Next(Raylib.IsKeyDown(raylib), tapped.Contains(key), Raylib.IsKeyReleased(raylib))) held.Add(key);
        if (Raylib.IsKeyDown(KeyboardKey.KpEnter)) held.Add(Key.Enter);
        if (Raylib.IsKeyDown(KeyboardKey.RightShift)) held.Add(Key.Shift);

        // A window that has never had focus (just opened, or on a display with no window manager)
        // is not "in the background": report focus only once it has been seen.
        bool focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        everFocused |= focused;

        var frame = new InputFrame
        {
            PointerPosition = letterbox.WindowToCanvas(window),
            PointerHeld = down,
            KeysHeld = held,
            Focused = everFocused ? focused : null,
        };
        gamepad.Poll(ref frame);
        return frame;
    }

    static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, Key)>();
        for (int i = 0; i < 26; i++) map.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) map.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        map.Add((KeyboardKey.Space, Key.Space));
        map.Add((KeyboardKey.Enter, Key.Enter));
        map.Add((KeyboardKey.Escape, Key.Escape));
        map.Add((KeyboardKey.Left, Key.Left));
        map.Add((KeyboardKey.Right, Key.Right));
        map.Add((KeyboardKey.Up, Key.Up));
        map.Add((KeyboardKey.Down, Key.Down));
        map.Add((KeyboardKey.F11, Key.F11));
        map.Add((KeyboardKey.Tab, Key.Tab));
        map.Add((KeyboardKey.Backspace, Key.Backspace));
        map.Add((KeyboardKey.LeftShift, Key.Shift));
        return map.ToArray();
    }
}
