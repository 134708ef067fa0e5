using Crease.Runtime.Logging;

namespace Crease.Runtime.Storage;

/// <summary>
/// One game per data folder: an operating-system lock on <see cref="FileName"/> in the folder,
/// held while the process runs and released by the system when it ends, however it ends, so a
/// crash never leaves a stale lock. Take it before anything in the folder is read or written;
/// everything that opens a file there (preferences, reminders, the log, the history) runs under it.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "crease.lock";

    readonly FileStream held;

    DataFolderLock(string folder, FileStream held)
    {
        Folder = folder;
        this.held = held;
    }

    /// <summary>The folder this lock keeps to one process.</summary>
    public string Folder { get; }

    /// <summary>
    /// Takes the folder's lock, creating the folder when it is missing; false, with nothing
    /// written, when another process holds it. Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when the folder cannot hold a lock at all
    /// (read-only, a file in its place).
    /// </summary>
    public static bool TryTake(string folder, out DataFolderLock? taken)
    {
        taken = null;
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        // The lock file holds nothing, but opening it follows a link: a link in its place is
        // removed (the link, never what it names); a FIFO would block the open, a device is not ours.
        if (new FileInfo(path).LinkTarget != null)
        {
            File.Delete(path);
            Log.Warning($"{path} was a link; replaced by a plain file");
        }
        if (FileKind.Of(path) is not (FileKind.Kind.Missing or FileKind.Kind.Regular))
            throw new IOException($"{path} is not a plain file");
        try
        {
            // On Unix .NET takes FileShare.None as an exclusive advisory lock (flock) on the open file.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            taken = new DataFolderLock(Path.GetFullPath(folder), stream);
            return true;
        }
        catch (IOException ex) when (HeldElsewhere(ex))
        {
            return false;
        }
    }

    /// <summary>Lets the folder go (the system does so too when the process ends).</summary>
    public void Dispose() => held.Dispose();

    // The lock refused: EWOULDBLOCK on Linux (11) and macOS (35), a sharing violation on Windows.
    static bool HeldElsewhere(IOException ex) => ex.HResult is 11 or 35 || (ex.HResult & 0xFFFF) == 32;
}
