using Crease.Runtime.Logging;
using Raylib_cs;

namespace Crease.Desktop;

/// <summary>Saves the game's 1280×720 target as a PNG.</summary>
static class Screenshot
{
    /// <summary>shot.png after frame 120 becomes shot-120.png.</summary>
    public static string NumberedPath(string path, long frame) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", $"{Path.GetFileNameWithoutExtension(path)}-{frame}{Path.GetExtension(path)}");

    public static bool Save(RenderTexture2D target, string path)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        // GL render targets are stored bottom row first.
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (ok) Log.Info($"Screenshot saved to {path}");
        else Log.Error($"Screenshot could not be written to {path}");
        return ok;
    }
}
