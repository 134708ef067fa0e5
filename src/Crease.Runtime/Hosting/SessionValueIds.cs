namespace Crease.Runtime.Hosting;

/// <summary>Hands each <see cref="SessionValue{T}"/> its slot in every session.</summary>
static class SessionValueIds
{
    static int count;
    public static int Count => Volatile.Read(ref count);
    public static int Next() => Interlocked.Increment(ref count) - 1;
}
