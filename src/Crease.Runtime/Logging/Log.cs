namespace Crease.Runtime.Logging;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>
/// The one game log. Its sinks hear every line of the process (the log file, stderr); a line
/// written while a game session is bound to the thread also goes to that session, which counts
/// its errors and feeds the sinks added to it (autoplay's counts); scoped sinks hear one flow
/// of work (a test).
/// </summary>
public static class Log
{
    static readonly List<ILogSink> sinks = new();
    static readonly object gate = new();
    // Read without the lock: matches played side by side with no process sink (autoplay, the
    // bench's sweep) must not queue on it for every line.
    static volatile int sinkCount;

    // Sinks that hear only the lines of one flow of work and what it starts (a test and its workers).
    static readonly AsyncLocal<ILogSink[]?> scoped = new();

    public static void AddSink(ILogSink sink) { lock (gate) { sinks.Add(sink); sinkCount = sinks.Count; } }
    public static void RemoveSink(ILogSink sink) { lock (gate) { sinks.Remove(sink); sinkCount = sinks.Count; } }
    public static void ClearSinks() { lock (gate) { sinks.Clear(); sinkCount = 0; } }

    /// <summary>
    /// Adds a sink that hears the lines written by the calling flow of work and by the tasks and
    /// threads it starts, never another's: tests that run side by side each hear their own.
    /// </summary>
    public static void AddScopedSink(ILogSink sink) => scoped.Value = [.. scoped.Value ?? [], sink];

    public static void RemoveScopedSink(ILogSink sink) => scoped.Value = scoped.Value?.Where(s => s != sink).ToArray();

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        Hosting.GameSession.BoundOrNull?.Write(entry);
        if (scoped.Value is { } mine)
            foreach (var s in mine) s.Write(entry);
        if (sinkCount == 0) return;
        lock (gate)
        {
            foreach (var s in sinks) s.Write(entry);
        }
    }
}

public sealed class MemoryLogSink : ILogSink
{
    readonly List<LogEntry> entries = new();
    public IReadOnlyList<LogEntry> Entries { get { lock (entries) return entries.ToArray(); } }
    public void Write(in LogEntry entry) { lock (entries) entries.Add(entry); }
    public bool Contains(string text) => Entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));
    public IEnumerable<LogEntry> Errors => Entries.Where(e => e.Level == LogLevel.Error);
    public IEnumerable<LogEntry> Warnings => Entries.Where(e => e.Level == LogLevel.Warning);
    public void Clear() { lock (entries) entries.Clear(); }
}

public sealed class TextWriterLogSink(TextWriter writer) : ILogSink
{
    public void Write(in LogEntry entry)
    {
        writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {entry.Level.ToString().ToUpperInvariant(),-7} {entry.Message}");
        writer.Flush();
    }
}

/// <summary>
/// The log file of the run. It must never take the game down: when a write fails (a full disk)
/// it stops writing to the file and says so once on stderr.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly string path;
    readonly StreamWriter writer;
    readonly TextWriterLogSink inner;
    readonly TextWriter complaints;
    bool broken;

    public FileLogSink(string path, TextWriter? complaints = null)
    {
        this.path = path;
        this.complaints = complaints ?? Console.Error;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // A link in the log's place is replaced, never followed: the log must not overwrite what it names.
        if (new FileInfo(path).LinkTarget != null) File.Delete(path);
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
        inner = new TextWriterLogSink(writer);
    }

    public void Write(in LogEntry entry)
    {
        if (broken) return;
        try { inner.Write(entry); }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException) { GiveUp(ex); }
    }

    public void Dispose()
    {
        try { writer.Dispose(); }
        catch (Exception ex) when (ex is IOException) { if (!broken) GiveUp(ex); }
    }

    void GiveUp(Exception ex)
    {
        broken = true;
        try { complaints.WriteLine(Hosting.ExitCodes.Line($"the log file {path} cannot be written ({ex.Message}); the rest of this run is not logged to it")); }
        catch (IOException) { }
    }
}
