using System.Numerics;

namespace Crease.Runtime.Input;

/// <summary>
/// Input played from a queue of steps, one frame at a time: taps, presses, drags, swipes and keys.
/// Positions are canvas pixels (origin bottom-left, y up).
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
        for (int i = 0; i < Math.Max(1, heldFrames); i++) frames.Enqueue(new InputFrame { PointerPosition = at, PointerHeld = true });
        frames.Enqueue(new InputFrame { PointerPosition = at });
        idle.PointerPosition = at;
        return this;
    }

    /// <summary>Pointer goes down at from, moves evenly to to over the frames, and goes up there.</summary>
    public ScriptedInput Drag(Vector2 from, Vector2 to, int frameCount)
    {
        int n = Math.Max(1, frameCount);
        for (int i = 0; i <= n; i++)
            frames.Enqueue(new InputFrame { PointerPosition = Vector2.Lerp(from, to, i / (float)n), PointerHeld = true });
        frames.Enqueue(new InputFrame { PointerPosition = to });
        idle.PointerPosition = to;
        return this;
    }

    public ScriptedInput Swipe(Vector2 from, Vector2 to, int frameCount = 6) => Drag(from, to, frameCount);

    /// <summary>The pointer moves to a point without a press, and rests there.</summary>
    public ScriptedInput MoveTo(Vector2 at)
    {
        idle.PointerPosition = at;
        frames.Enqueue(new InputFrame { PointerPosition = at });
        return this;
    }

    /// <summary>Holds a key for one frame.</summary>
    public ScriptedInput Key(Key key, int heldFrames = 1)
    {
        for (int i = 0; i < Math.Max(1, heldFrames); i++)
            frames.Enqueue(new InputFrame { PointerPosition = idle.PointerPosition, KeysHeld = new HashSet<Key> { key } });
        frames.Enqueue(new InputFrame { PointerPosition = idle.PointerPosition });
        return this;
    }

    /// <summary>Holds several keys together for the given frames, then lets them all go.</summary>
    public ScriptedInput Keys(int heldFrames, params Key[] keys)
    {
        for (int i = 0; i < Math.Max(1, heldFrames); i++)
            frames.Enqueue(new InputFrame { PointerPosition = idle.PointerPosition, KeysHeld = new HashSet<Key>(keys) });
        frames.Enqueue(new InputFrame { PointerPosition = idle.PointerPosition });
        return this;
    }

    /// <summary>Nothing happens for the given frames.</summary>
    public ScriptedInput Wait(int frameCount)
    {
        for (int i = 0; i < frameCount; i++) frames.Enqueue(new InputFrame { PointerPosition = idle.PointerPosition });
        return this;
    }

    public void Clear() => frames.Clear();

    public InputFrame Poll() => frames.Count > 0 ? frames.Dequeue() : idle;
}
