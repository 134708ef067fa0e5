using System.Text.Json;
using System.Text.Json.Nodes;
using Crease.Runtime.Logging;

namespace Crease.Runtime.Storage;

/// <summary>
/// Int and string values by key, with the caller's default for an absent key. Reads come from
/// memory; writes are deferred and reach the disk when a value has waited long enough, at a
/// scene load and at exit. A file that cannot be read is moved aside and play starts fresh.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    public const float WriteDelaySeconds = 2f;
    const long MaxFileBytes = 4 * 1024 * 1024;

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
    public bool HasUnsavedChanges => dirtySince != null;

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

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
        if (dirtySince == null) dirtySince = now;
    }

    /// <summary>Writes when a change has waited the write delay (called every frame by the host).</summary>
    public void Tick(double? clockSeconds = null)
    {
        if (dirtySince == null) return;
        if ((clockSeconds ?? now) - dirtySince.Value >= WriteDelaySeconds) Flush();
    }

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
            Log.Error($"Preferences could not be written to {path}: {ex.Message}");
            dirtySince = now;
        }
    }

    void Load()
    {
        if (path == null || !File.Exists(path)) return;
        try
        {
            var info = new FileInfo(path);
            if (info.Length > MaxFileBytes) throw new InvalidDataException($"file is {info.Length} bytes");
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new InvalidDataException("not an object");
            var loadedInts = new Dictionary<string, int>(StringComparer.Ordinal);
            var loadedStrings = new Dictionary<string, string>(StringComparer.Ordinal);
            if (root["ints"] is JsonObject io)
                foreach (var (k, v) in io) loadedInts[k] = v?.GetValue<int>() ?? throw new InvalidDataException($"{k} has no value");
            if (root["strings"] is JsonObject so)
                foreach (var (k, v) in so) loadedStrings[k] = v?.GetValue<string>() ?? throw new InvalidDataException($"{k} has no value");
            foreach (var p in loadedInts) ints[p.Key] = p.Value;
            foreach (var p in loadedStrings) strings[p.Key] = p.Value;
        }
        catch (Exception ex) when (ex is JsonException or InvalidDataException or InvalidOperationException or FormatException or IOException)
        {
            var aside = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
            try { File.Move(path, aside, overwrite: true); } catch (IOException) { }
            Log.Warning($"Preferences file {path} could not be read ({ex.Message}); moved to {aside}, starting from defaults");
            ints.Clear(); strings.Clear();
        }
    }
}
