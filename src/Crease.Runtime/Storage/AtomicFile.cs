using System.Diagnostics;
using Crease.Runtime.Logging;

namespace Crease.Runtime.Storage;

/// <summary>
/// Writes a file so that a crash leaves either the old or the new content, never a torn one.
/// The temporary file is always made new (exclusive create, which never follows a link), so a
/// link planted in its place cannot send the content to what it names.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string content)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = TempPathFor(path, Environment.ProcessId);
        try
        {
            using (var fs = CreateNew(temp))
            using (var w = new StreamWriter(fs, new System.Text.UTF8Encoding(false)))
            {
                w.Write(content);
                w.Flush();
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    static FileStream CreateNew(string temp)
    {
        try { return new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None); }
        catch (IOException) when (new FileInfo(temp) is { Exists: true } or { LinkTarget: not null })
        {
            // Something already has the name (a link, or a file an earlier process of this id left):
            // the entry itself goes, never what a link names, and the file is made new again.
            Log.Warning($"{temp} was in the way of a save and is removed");
            File.Delete(temp);
            return new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
    }

    /// <summary>Removes temporary files that processes no longer running left behind (killed mid-write).</summary>
    public static void RemoveStaleTemporaries(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var prefix = $".{Path.GetFileName(path)}.";
        try
        {
            if (!Directory.Exists(dir)) return;
            foreach (var file in Directory.EnumerateFiles(dir, prefix + "*.tmp"))
            {
                // For prefs.json, ".prefs.json.412.tmp" yields "412"; a name whose middle part is
                // not a number is left alone.
                var pidText = Path.GetFileName(file)[prefix.Length..^".tmp".Length];
                if (!int.TryParse(pidText, out var pid) || pid == Environment.ProcessId || IsRunning(pid)) continue;
                if (TryDelete(file)) Log.Info($"Removed {file}, left by an earlier run that stopped mid-write");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Temporary files beside {path} could not be checked: {ex.Message}");
        }
    }

    static string TempPathFor(string path, int pid) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, $".{Path.GetFileName(path)}.{pid}.tmp");

    static bool IsRunning(int pid)
    {
        // GetProcessById throws ArgumentException when no process has the id, which here means not
        // running.
        try { using var p = Process.GetProcessById(pid); return !p.HasExited; }
        catch (ArgumentException) { return false; }
        catch (InvalidOperationException) { return false; }
    }

    static bool TryDelete(string file)
    {
        try { File.Delete(file); return true; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
    }
}
