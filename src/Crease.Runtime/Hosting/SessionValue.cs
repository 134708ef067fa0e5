using System.Runtime.CompilerServices;

namespace Crease.Runtime.Hosting;

/// <summary>
/// A class-level value that belongs to one game session: each session starts from the initial
/// value, and a write in one never reaches another. Declare it static and read it through a
/// static property of the design's name.
/// </summary>
public sealed class SessionValue<T>
{
    readonly int id = SessionValueIds.Next();
    readonly Func<T> initial;

    /// <summary>Each session starts from this value (a plain value: shared objects need the factory).</summary>
    public SessionValue(T initial) => this.initial = () => initial;

    /// <summary>Each session starts from what the factory makes for it.</summary>
    public SessionValue(Func<T> initial) => this.initial = initial;

    public T Value
    {
        get => Box(GameSession.Current).Value!;
        set => Box(GameSession.Current).Value = value;
    }

    /// <summary>The value in a given session (tests and tools that hold a session).</summary>
    public T In(GameSession session) => Box(session).Value!;

    StrongBox<T> Box(GameSession session)
    {
        ref var slot = ref session.Slot(id);
        return (StrongBox<T>)(slot ??= new StrongBox<T>(initial()));
    }
}
