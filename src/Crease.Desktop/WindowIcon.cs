using Raylib_cs;

namespace Crease.Desktop;

/// <summary>The window's icon: a red cricket ball with its seam, drawn at start.</summary>
static class WindowIcon
{
    public static void Apply()
    {
        const int size = 64;
        var image = Raylib.GenImageColor(size, size, Color.Blank);
        Raylib.ImageDrawCircle(ref image, size / 2, size / 2, size / 2 - 2, new Color(150, 20, 24, 255));
        Raylib.ImageDrawCircle(ref image, size / 2 - 8, size / 2 - 8, size / 5, new Color(205, 45, 45, 255));
        for (int y = 8; y < size - 8; y++)
        {
            // Two rows of stitches either side of a curved seam.
            int x = size / 2 + (int)(5 * MathF.Sin((y - 8) / (float)(size - 16) * MathF.PI * 2f));
            var stitch = new Color(235, 225, 210, 255);
            Raylib.ImageDrawPixel(ref image, x - 2, y, stitch);
            Raylib.ImageDrawPixel(ref image, x + 2, y, stitch);
            if (y % 5 == 0) Raylib.ImageDrawLine(ref image, x - 3, y - 1, x + 3, y + 1, stitch);
        }
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
