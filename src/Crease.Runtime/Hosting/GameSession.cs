using Crease.Runtime.Logging;

namespace Crease.Runtime.Hosting;

/// <summary>
/// One game's class-level state: the values the game keeps across scene loads behind static
/// names (<see cref="SessionValue{T}"/>), the log lines it met and how many were errors. Each
/// engine owns one. The static names reach the session bound to the thread that runs the
/// frame: the host binds its engine's session around every frame and scene load, so sessions
/// on different threads never see each other.
/// </summary>
public sealed class GameSession
{
    [ThreadStatic] static GameSession? bound;

    object?[] slots = new object?[SessionValueIds.Count];
    readonly List<ILogSink> sinks = new();
    readonly List<string> errors = new();

    internal GameSession(Engine engine) => Engine = engine;

    /// <summary>The engine this session belongs to.</summary>
    public Engine Engine { get; }

    /// <summary>The session whose frame this thread runs.</summary>
    public static GameSession Current =>
        bound ?? throw new InvalidOperationException("No game session is bound to this thread: create a host and run its frames here.");

    internal static GameSession? BoundOrNull => bound;

    /// <summary>Makes this the session of the calling thread (hosts do it around each frame).</summary>
    public void Bind() => bound = this;

    /// <summary>Error lines written while this session was bound, oldest first.</summary>
    public IReadOnlyList<string> Errors { get { lock (errors) return errors.ToArray(); } }

    public int ErrorCount { get { lock (errors) return errors.Count; } }

    /// <summary>Adds a sink that hears only the lines written while this session is bound.</summary>
    public void AddLogSink(ILogSink sink) { lock (sinks) sinks.Add(sink); }

    public void RemoveLogSink(ILogSink sink) { lock (sinks) sinks.Remove(sink); }

    internal void Write(in LogEntry entry)
    {
        if (entry.Level == LogLevel.Error) lock (errors) errors.Add(entry.Message);
        lock (sinks)
            foreach (var s in sinks) s.Write(entry);
    }

    internal ref object? Slot(int id)
    {
        if (id >= slots.Length) Array.Resize(ref slots, Math.Max(id + 1, SessionValueIds.Count));
        return ref slots[id];
    }
}
