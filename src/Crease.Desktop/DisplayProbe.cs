using System.Runtime.InteropServices;
using System.Text;

namespace Crease.Desktop;

/// <summary>
/// Asks the X server for a connection before the window is opened: the window library crashes
/// the process (a segmentation fault) on a display it cannot open, where this gives a reason.
/// What Xlib says on stderr as it fails (a refusing server's words) becomes that reason, so
/// the user sees one line.
/// </summary>
static partial class DisplayProbe
{
    const int StandardError = 2;

    /// <summary>Why no window can be opened here, or none when the display answers (or cannot be asked).</summary>
    public static string? Problem(Func<string, string?>? env = null)
    {
        if (!OperatingSystem.IsLinux()) return null;
        env ??= Environment.GetEnvironmentVariable;
        var display = env("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(env("WAYLAND_DISPLAY"))
                ? "cannot open the display: DISPLAY is not set (with no desktop, run the game through xvfb-run)"
                : null;
        try
        {
            var (connection, said) = OpenQuietly(display);
            if (connection != IntPtr.Zero)
            {
                XCloseDisplay(connection);
                return null;
            }
            var reason = said.Length > 0 ? said : "no X server answers there, or it refuses this user";
            return $"cannot open the display '{display}' ({reason})";
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null; // no Xlib to ask: the window library will say what it finds
        }
    }

    /// <summary>Opens the display with stderr caught in a pipe, and gives back what was written there.</summary>
    static (IntPtr connection, string said) OpenQuietly(string display)
    {
        var ends = new int[2];
        if (pipe(ends) != 0) return (XOpenDisplay(display), "");
        int saved = dup(StandardError);
        dup2(ends[1], StandardError);
        IntPtr connection;
        try { connection = XOpenDisplay(display); }
        finally
        {
            dup2(saved, StandardError);
            close(saved);
            close(ends[1]);
        }
        var text = new StringBuilder();
        var buffer = new byte[512];
        int n;
        while ((n = read(ends[0], buffer, buffer.Length)) > 0) text.Append(Encoding.UTF8.GetString(buffer, 0, n));
        close(ends[0]);
        return (connection, string.Join("; ", text.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)));
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libc")]
    private static partial int pipe([Out] int[] ends);

    [LibraryImport("libc")]
    private static partial int dup(int fd);

    [LibraryImport("libc")]
    private static partial int dup2(int from, int to);

    [LibraryImport("libc")]
    private static partial int close(int fd);

    [LibraryImport("libc")]
    private static partial int read(int fd, [Out] byte[] buffer, nint count);
}
