using System.Text.Json;
using System.Text.Json.Nodes;
using Crease.Runtime.Logging;

namespace Crease.Runtime.Storage;

/// <summary>
/// Int and string values by key, with the caller's default for an absent key. Reads come from
/// memory; writes are deferred and reach the disk when a value has waited long enough, at a
/// scene load and at exit, or at once through <see cref="SaveNow"/> (lasting progress). A write
/// that fails is tried again every <see cref="WriteDelaySeconds"/> until one succeeds, and the
/// failing streak is told through <see cref="SaveProblem"/>. A file that cannot be read is moved
/// aside and play starts fresh.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    public const float WriteDelaySeconds = 2f;
    const long MaxFileBytes = 4 * 1024 * 1024;
    public const int KeptAsideCopies = AsideCopies.Kept;

    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    readonly string? path;
    double? dirtySince;

    /// <summary>An in-memory store (tests, benchmarks).</summary>
    public PreferenceStore() { }

    /// <summary>A store kept in prefs.json of the folder.</summary>
    public PreferenceStore(string folder)
    {
        path = Path.Combine(folder, FileName);
        Load();
    }

    public string? FilePath => path;
    /// <summary>Rises with every change of a value, so a reader that looks every frame can tell nothing changed.</summary>
    public long Version { get; private set; }
    public bool HasUnsavedChanges => dirtySince != null;

    /// <summary>While writes fail, why, in a player's words; none once one succeeds.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Rises at the first failed write of each failing streak, so a watcher can tell the player once a streak.</summary>
    public int FailingStreaks { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);
    /// <summary>The key holds a whole number (else a text, or nothing).</summary>
    public bool IsInt(string key) => ints.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        strings.Remove(key);
        if (ints.TryGetValue(key, out var old) && old == value) return;
        ints[key] = value;
        MarkDirty();
    }

    public void SetString(string key, string value)
    {
        value ??= "";
        ints.Remove(key);
        if (strings.TryGetValue(key, out var old) && old == value) return;
        strings[key] = value;
        MarkDirty();
    }

    /// <summary>The values as they stand, in a store of their own kept in memory only: what it is told never reaches this store's file.</summary>
    public PreferenceStore InMemoryCopy()
    {
        var copy = new PreferenceStore();
        foreach (var (k, v) in ints) copy.ints[k] = v;
        foreach (var (k, v) in strings) copy.strings[k] = v;
        return copy;
    }

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | strings.Remove(key)) MarkDirty();
    }

    public void DeleteAll()
    {
        ints.Clear(); strings.Clear();
        MarkDirty();
    }

    /// <summary>Seconds on a steady clock; the engine hands in its unscaled clock.</summary>
    public Func<double> TimeSource { get; set; } = () => Environment.TickCount64 / 1000.0;

    double now => TimeSource();

    void MarkDirty()
    {
        Version++;
        if (dirtySince == null) dirtySince = now;
    }

    /// <summary>Writes when a change has waited the write delay (called every frame by the host).</summary>
    public void Tick(double? clockSeconds = null)
    {
        if (dirtySince == null) return;
        if ((clockSeconds ?? now) - dirtySince.Value >= WriteDelaySeconds) Flush();
    }

    /// <summary>Writes every pending change now, in one atomic write: for what a player must never lose (coins, unlocks).</summary>
    public void SaveNow() => Flush();

    /// <summary>Writes pending changes now.</summary>
    public void Flush()
    {
        if (dirtySince == null) return;
        dirtySince = null;
        if (path == null) return;
        try
        {
            var root = new JsonObject();
            var io = new JsonObject();
            foreach (var (k, v) in ints.OrderBy(p => p.Key, StringComparer.Ordinal)) io[k] = v;
            var so = new JsonObject();
            foreach (var (k, v) in strings.OrderBy(p => p.Key, StringComparer.Ordinal)) so[k] = v;
            root["version"] = 1;
            root["ints"] = io;
            root["strings"] = so;
            AtomicFile.WriteAllText(path, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A full disk fails every retry: say it once until a write succeeds again.
            if (SaveProblem == null)
            {
                Log.Error($"Preferences could not be written to {path}: {ex.Message}; retrying every {WriteDelaySeconds} s");
                FailingStreaks++;
            }
            SaveProblem = SaveFailure.Describe(ex, Path.GetDirectoryName(path)!);
            dirtySince = now;
            return;
        }
        if (SaveProblem != null) Log.Info($"Preferences written to {path} again");
        SaveProblem = null;
    }

    void Load()
    {
        if (path == null) return;
        AtomicFile.RemoveStaleTemporaries(path);
        JsonDocument document;
        try
        {
            var bytes = ReadRegularFile(path, MaxFileBytes);
            if (bytes == null) return;
            document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
        }
        catch (Exception ex)
        {
            StartFresh(ex.Message);
            return;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                StartFresh("not a JSON object");
                return;
            }
            int dropped = 0;
            foreach (var section in document.RootElement.EnumerateObject())
            {
                if (section.Name == "ints") dropped += ReadSection(section.Value, ints, "a whole number", TryReadInt);
                else if (section.Name == "strings") dropped += ReadSection(section.Value, strings, "a text", TryReadString);
                else if (section.Name != "version")
                {
                    // A value written by hand (or by another program) outside the sections is not read: say so and keep the file.
                    Log.Warning($"Preference {section.Name} in {path} stands outside the file's sections ({Shorten(section.Value.GetRawText())}); dropped");
                    dropped++;
                }
            }
            if (dropped > 0) KeepCopyOfDamagedFile(dropped);
        }
    }

    delegate bool ValueReader<T>(JsonElement element, out T value);

    static bool TryReadInt(JsonElement e, out int value)
    {
        value = 0;
        return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }

    static bool TryReadString(JsonElement e, out string value)
    {
        value = e.ValueKind == JsonValueKind.String ? e.GetString()! : "";
        return e.ValueKind == JsonValueKind.String;
    }

    /// <summary>Keeps every good value of a section; each bad one is dropped with a log line.</summary>
    int ReadSection<T>(JsonElement section, Dictionary<string, T> into, string kind, ValueReader<T> read)
    {
        if (section.ValueKind != JsonValueKind.Object)
        {
            Log.Warning($"Preferences file {path}: a section that should hold values holds {Shorten(section.GetRawText())}; ignored");
            return 1;
        }
        int dropped = 0;
        foreach (var entry in section.EnumerateObject())
        {
            if (read(entry.Value, out var value))
            {
                if (into.ContainsKey(entry.Name)) Log.Warning($"Preference {entry.Name} appears twice in {path}; the later value is kept");
                into[entry.Name] = value;
                continue;
            }
            Log.Warning($"Preference {entry.Name} in {path} is not {kind} ({Shorten(entry.Value.GetRawText())}); dropped");
            dropped++;
        }
        return dropped;
    }

    static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..40] + "…";

    /// <summary>The file's bytes, or null when there is none; only regular files, read to a limit.</summary>
    static byte[]? ReadRegularFile(string file, long limit)
    {
        switch (FileKind.Of(file))
        {
            case FileKind.Kind.Missing: return null;
            case FileKind.Kind.Directory: throw new InvalidDataException("it is a folder");
            case FileKind.Kind.Other: throw new InvalidDataException("it is not a regular file");
        }
        using var fs = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int n;
        while ((n = fs.Read(chunk, 0, chunk.Length)) > 0)
        {
            buffer.Write(chunk, 0, n);
            if (buffer.Length > limit) throw new InvalidDataException($"it is larger than {limit} bytes");
        }
        return buffer.ToArray();
    }

    void StartFresh(string reason)
    {
        ints.Clear(); strings.Clear();
        var aside = AsidePath();
        try
        {
            if (Directory.Exists(path)) Directory.Move(path!, aside);
            else File.Move(path!, aside, overwrite: true);
            Log.Warning($"Preferences file {path} could not be read ({reason}); moved to {aside}, starting from defaults");
            PruneAsideCopies();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file {path} could not be read ({reason}) nor moved aside ({ex.Message}); starting from defaults");
        }
    }

    void KeepCopyOfDamagedFile(int dropped)
    {
        var aside = AsidePath();
        try
        {
            File.Copy(path!, aside, overwrite: true);
            Log.Warning($"Preferences file {path}: {dropped} bad value(s) dropped, the rest kept; the file as it was is in {aside}");
            PruneAsideCopies();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file {path}: {dropped} bad value(s) dropped, the rest kept (no copy kept: {ex.Message})");
        }
        MarkDirty(); // rewrite the file without them
    }

    string AsidePath() => AsideCopies.PathFor(path!);

    void PruneAsideCopies() => AsideCopies.Prune(path!);
}
