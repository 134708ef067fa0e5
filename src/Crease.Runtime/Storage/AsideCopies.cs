using Crease.Runtime.Logging;

namespace Crease.Runtime.Storage;

/// <summary>
/// Copies of a damaged save kept beside it ("prefs.json.corrupt-20270104081500123"), so a bad
/// file is never lost, and only the last few of them, so they cannot pile up for ever.
/// </summary>
public static class AsideCopies
{
    public const int Kept = 3;

    /// <summary>Where the next copy of the file goes.</summary>
    public static string PathFor(string path) => path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmssfff");

    /// <summary>
    /// Removes all but the newest <see cref="Kept"/> copies of the file. A copy's companions
    /// (a database's "-wal") go with it and do not count as copies.
    /// </summary>
    public static void Prune(string path, params string[] companions)
    {
        var dir = Path.GetDirectoryName(path)!;
        var copies = Directory.GetFileSystemEntries(dir, Path.GetFileName(path) + ".corrupt-*")
            .Where(e => !companions.Any(c => e.EndsWith(c, StringComparison.Ordinal)));
        foreach (var old in copies.OrderDescending(StringComparer.Ordinal).Skip(Kept))
            foreach (var entry in companions.Select(c => old + c).Prepend(old))
                Remove(entry);
    }

    static void Remove(string entry)
    {
        try
        {
            if (Directory.Exists(entry)) Directory.Delete(entry, recursive: true);
            else File.Delete(entry);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Log.Warning($"{entry} could not be removed: {ex.Message}"); }
    }
}
