/*
 * Hands a PNG from the program's own folder to Raylib as the window icon, or logs a warning and
 * returns.
 */
using Crease.Runtime.Logging;
using Raylib_cs;

namespace Crease.Desktop;

/// <summary>The window's icon: the same picture the desktop entry shows.</summary>
static class WindowIcon
{
    public static void Apply()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Assets", "icons", "crease-64.png");
        if (!File.Exists(path)) { Log.Warning($"The window icon {path} is missing; the window keeps the system's"); return; }
        var image = Raylib.LoadImage(path);
        if (image.Width == 0) { Log.Warning($"The window icon {path} could not be read"); return; }
        // Raylib accepts icons only as 32-bit RGBA, so other pixel layouts are converted first.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
