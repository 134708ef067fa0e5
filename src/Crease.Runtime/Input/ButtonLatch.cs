namespace Crease.Runtime.Input;

/// <summary>
/// One button (the pointer's, or a key) as the game sees it, one state a frame, from a backend
/// that is read once a frame but remembers the edges it saw in between. A press and release
/// that both fall between two reads still reach the game: held for one frame, released the next.
/// </summary>
public sealed class ButtonLatch
{
    const int MaxPending = 4;
    readonly Queue<bool> pending = new();
    bool last;

    /// <param name="down">Held at this read.</param>
    /// <param name="pressed">Went down since the last read (it may be up again already).</param>
    /// <param name="released">Went up since the last read (it may be down again already).</param>
    /// <returns>The state to report this frame.</returns>
    public bool Next(bool down, bool pressed, bool released)
    {
        if (!last)
        {
            if (pressed || released || down) Push(true);
            if (!down && last) Push(false);
        }
        else
        {
            if (released || !down) Push(false);
            if (down && !last) Push(true);
        }
        return pending.Count > 0 ? pending.Dequeue() : last;
    }

    void Push(bool state)
    {
        if (pending.Count < MaxPending) pending.Enqueue(state);
        last = state;
    }
}
