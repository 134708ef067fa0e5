using System.Diagnostics;

namespace Crease.Game.Tests.Support;

/// <summary>
/// A small disk of its own (a tmpfs of a few kilobytes mounted on a fresh folder), to fill and
/// free while the game writes to it. Mounting needs root: without it there is none.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    public string Folder { get; }
    string Filler => Path.Combine(Folder, "filler");

    SmallDisk(string folder) => Folder = folder;

    /// <summary>
    /// Whether this process may mount at all: root with the administration capability. A
    /// container that withholds it cannot hold a small disk, and that says nothing of the game.
    /// </summary>
    public static bool MayMount { get; } = CanMount();

    static bool CanMount()
    {
        const int SysAdmin = 21;
        if (Environment.UserName != "root") return false;
        var caps = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("CapEff:", StringComparison.Ordinal));
        return caps != null && ((Convert.ToUInt64(caps[7..].Trim(), 16) >> SysAdmin) & 1) == 1;
    }

    public static SmallDisk? TryMount(int kilobytes)
    {
        var folder = Directory.CreateTempSubdirectory("crease-small-disk-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder) == 0) return new SmallDisk(folder);
        Directory.Delete(folder);
        return null;
    }

    /// <summary>Takes every free byte.</summary>
    public void Fill()
    {
        // Unbuffered, so a write that does not fit fails there and nothing is left to fail at the close.
        using var fs = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        foreach (int size in new[] { 4096, 1 })
        {
            var block = new byte[size];
            try { while (true) fs.Write(block); }
            catch (IOException) { }
        }
    }

    public void Free() => File.Delete(Filler);

    /// <summary>Mounts the disk again read-only, or writable.</summary>
    public void MakeReadOnly(bool readOnly)
    {
        if (Run("mount", "-o", readOnly ? "remount,ro" : "remount,rw", Folder) != 0) throw new IOException($"{Folder} could not be mounted again");
    }

    public void Dispose()
    {
        Run("umount", Folder);
        Directory.Delete(Folder, recursive: true);
    }

    static int Run(string file, params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            p.WaitForExit();
            return p.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception) { return -1; }
    }
}
