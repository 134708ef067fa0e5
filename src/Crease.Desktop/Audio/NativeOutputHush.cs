using System.Runtime.InteropServices;

namespace Crease.Desktop.Audio;

/// <summary>
/// Keeps what native code prints out of the terminal for a moment: with no sound card the sound
/// library's ALSA back end writes dozens of "cannot find card" lines to stderr while the device
/// opens, and raylib its own warning to stdout, which a player takes for a crash. On Linux the
/// process's stdout and stderr point at /dev/null for the duration and are given back after;
/// elsewhere nothing changes.
/// </summary>
sealed partial class NativeOutputHush : IDisposable
{
    const int WriteOnly = 1;
    static readonly int[] Hushed = { 1, 2 };
    readonly List<(int fd, int saved)> restore = new();

    NativeOutputHush()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Console.Out.Flush();
            Console.Error.Flush();
            int devNull = open("/dev/null", WriteOnly);
            if (devNull < 0) return;
            foreach (int fd in Hushed)
            {
                int saved = dup(fd);
                if (saved < 0) continue;
                if (dup2(devNull, fd) < 0) close(saved);
                else restore.Add((fd, saved));
            }
            close(devNull);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No libc to call: the lines stay in the terminal, nothing else changes.
        }
    }

    /// <summary>Hushes native stdout and stderr until the result is disposed.</summary>
    public static NativeOutputHush Begin() => new();

    public void Dispose()
    {
        foreach (var (fd, saved) in restore)
        {
            dup2(saved, fd);
            close(saved);
        }
        restore.Clear();
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int close(int fd);
}
