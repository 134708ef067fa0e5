using System.Numerics;

namespace Crease.Runtime.Input;

/// <summary>
/// Input played from a queue of steps, one frame at a time: taps, presses, drags, swipes, keys
/// and a gamepad's buttons and stick. Positions are canvas pixels (origin bottom-left, y up).
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly Queue<InputFrame> frames = new();
    InputFrame idle;

    public int QueuedFrames => frames.Count;
    public bool Idle => frames.Count == 0;

    /// <summary>Pointer down at a point for one frame, up the next.</summary>
    public ScriptedInput Tap(Vector2 at) => Press(at, 1);

    public ScriptedInput Tap(float x, float y) => Tap(new Vector2(x, y));

    /// <summary>Pointer held at a point for the given frames, then released.</summary>
    public ScriptedInput Press(Vector2 at, int heldFrames)
    {
        for (int i = 0; i < Math.Max(1, heldFrames); i++) frames.Enqueue(Rest() with { PointerPosition = at, PointerHeld = true });
        frames.Enqueue(Rest() with { PointerPosition = at });
        idle.PointerPosition = at;
        return this;
    }

    /// <summary>Pointer goes down at from, moves evenly to to over the frames, and goes up there.</summary>
    public ScriptedInput Drag(Vector2 from, Vector2 to, int frameCount)
    {
        int n = Math.Max(1, frameCount);
        for (int i = 0; i <= n; i++)
            frames.Enqueue(Rest() with { PointerPosition = Vector2.Lerp(from, to, i / (float)n), PointerHeld = true });
        frames.Enqueue(Rest() with { PointerPosition = to });
        idle.PointerPosition = to;
        return this;
    }

    public ScriptedInput Swipe(Vector2 from, Vector2 to, int frameCount = 6) => Drag(from, to, frameCount);

    /// <summary>The pointer moves to a point without a press, and rests there.</summary>
    public ScriptedInput MoveTo(Vector2 at)
    {
        idle.PointerPosition = at;
        frames.Enqueue(Rest() with { PointerPosition = at });
        return this;
    }

    /// <summary>Holds a key for one frame.</summary>
    public ScriptedInput Key(Key key, int heldFrames = 1)
    {
        for (int i = 0; i < Math.Max(1, heldFrames); i++)
            frames.Enqueue(Rest() with { KeysHeld = new HashSet<Key> { key } });
        frames.Enqueue(Rest());
        return this;
    }

    /// <summary>Holds several keys together for the given frames, then lets them all go.</summary>
    public ScriptedInput Keys(int heldFrames, params Key[] keys)
    {
        for (int i = 0; i < Math.Max(1, heldFrames); i++)
            frames.Enqueue(Rest() with { KeysHeld = new HashSet<Key>(keys) });
        frames.Enqueue(Rest());
        return this;
    }

    /// <summary>Nothing happens for the given frames.</summary>
    public ScriptedInput Wait(int frameCount)
    {
        for (int i = 0; i < frameCount; i++) frames.Enqueue(Rest());
        return this;
    }

    /// <summary>A gamepad is plugged in (a name) or out (none) from the next frame on.</summary>
    public ScriptedInput PlugPad(string? name)
    {
        idle.PadName = name;
        frames.Enqueue(Rest());
        return this;
    }

    /// <summary>Holds gamepad buttons together for the given frames, then lets them go.</summary>
    public ScriptedInput Pad(int heldFrames, params PadButton[] buttons) => PadWithStick(Vector2.Zero, heldFrames, buttons);

    public ScriptedInput Pad(PadButton button) => Pad(1, button);

    /// <summary>
    /// Pushes the left stick and holds the buttons for the given frames; then the buttons go and
    /// the stick stays one more frame, as a thumb leaves the stick after the button.
    /// </summary>
    public ScriptedInput PadWithStick(Vector2 stick, int heldFrames, params PadButton[] buttons)
    {
        for (int i = 0; i < Math.Max(1, heldFrames); i++)
            frames.Enqueue(Rest() with { PadHeld = new HashSet<PadButton>(buttons), LeftStick = stick });
        if (stick != Vector2.Zero) frames.Enqueue(Rest() with { LeftStick = stick });
        frames.Enqueue(Rest());
        return this;
    }

    /// <summary>Holds the left stick where given for the frames, then lets it spring back.</summary>
    public ScriptedInput Stick(Vector2 stick, int heldFrames)
    {
        for (int i = 0; i < Math.Max(1, heldFrames); i++) frames.Enqueue(Rest() with { LeftStick = stick });
        frames.Enqueue(Rest());
        return this;
    }

    /// <summary>A frame with nothing pressed: the pointer where it rests, the pad still plugged in.</summary>
    InputFrame Rest() => new() { PointerPosition = idle.PointerPosition, PadName = idle.PadName };

    public void Clear() => frames.Clear();

    public InputFrame Poll() => frames.Count > 0 ? frames.Dequeue() : idle;
}
