using Raylib_cs;

namespace Crease.Desktop.UI;

/// <summary>
/// Raylib's font atlas keeps two bytes a pixel, the first always white, in a square of which the
/// glyph rows fill little more than half: the coverage alone, cut to the rows in use, is a
/// quarter of it, and draws the same once the texture reads it as white with that alpha.
/// </summary>
static unsafe class FontAtlasAlpha
{
    /// <summary>
    /// Rows kept below the last glyph, and what the kept height is rounded up to: blank rows a few
    /// smaller copies deep, so every copy text is drawn from is filtered just as in the full square.
    /// </summary>
    const int BlankRows = 64;

    /// <summary>The coverage of a gray-and-alpha atlas as a one-channel image (Raylib's allocation, unloaded as any image).</summary>
    public static Image From(Image grayAlpha, Rectangle* recs, int count)
    {
        int width = grayAlpha.Width, height = Math.Min(grayAlpha.Height, KeptHeight(recs, count));
        var alpha = new Image
        {
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayscale,
            Data = Raylib.MemAlloc((uint)(width * height)),
        };
        var from = (byte*)grayAlpha.Data;
        var to = (byte*)alpha.Data;
        for (int i = 0; i < width * height; i++) to[i] = from[2 * i + 1];
        return alpha;
    }

    static int KeptHeight(Rectangle* recs, int count)
    {
        float bottom = 0f;
        for (int i = 0; i < count; i++) bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height);
        return ((int)MathF.Ceiling(bottom) + 2 * BlankRows - 1) / BlankRows * BlankRows;
    }

    /// <summary>The image with every copy as gray and alpha again (white, the coverage as alpha), for drivers whose swizzle cannot be set.</summary>
    public static Image ToGrayAlpha(Image alpha)
    {
        int bytes = 0;
        for (int level = 0, w = alpha.Width, h = alpha.Height; level < alpha.Mipmaps; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            bytes += w * h;
        var grayAlpha = alpha with { Format = PixelFormat.UncompressedGrayAlpha, Data = Raylib.MemAlloc((uint)(2 * bytes)) };
        var from = (byte*)alpha.Data;
        var to = (byte*)grayAlpha.Data;
        for (int i = 0; i < bytes; i++)
        {
            to[2 * i] = 255;
            to[2 * i + 1] = from[i];
        }
        return grayAlpha;
    }
}
