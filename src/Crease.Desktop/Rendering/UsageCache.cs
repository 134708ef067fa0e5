namespace Crease.Desktop.Rendering;

/// <summary>
/// GPU resources made from game objects, kept by reference and let go when unused for a while
/// (every scene load makes new images and meshes; the old ones must not pile up).
/// </summary>
sealed class UsageCache<TKey, TValue>(Action<TValue> unload, long evictAfterFrames = 600) where TKey : class
{
    sealed class Slot
    {
        public required TValue Value;
        public long LastUsed;
    }

    readonly Dictionary<TKey, Slot> slots = new(ReferenceEqualityComparer.Instance);
    readonly List<TKey> stale = new();
    long frame;

    public int Count => slots.Count;

    public bool TryGet(TKey key, out TValue value)
    {
        if (slots.TryGetValue(key, out var slot))
        {
            slot.LastUsed = frame;
            value = slot.Value;
            return true;
        }
        value = default!;
        return false;
    }

    public void Add(TKey key, TValue value) => slots[key] = new Slot { Value = value, LastUsed = frame };

    /// <summary>Called once a frame after drawing.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % evictAfterFrames != 0) return;
        foreach (var (key, slot) in slots)
            if (frame - slot.LastUsed > evictAfterFrames) stale.Add(key);
        foreach (var key in stale)
        {
            unload(slots[key].Value);
            slots.Remove(key);
        }
        stale.Clear();
    }

    public void Clear()
    {
        foreach (var slot in slots.Values) unload(slot.Value);
        slots.Clear();
    }
}
