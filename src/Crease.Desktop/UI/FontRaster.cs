using Raylib_cs;

namespace Crease.Desktop.UI;

/// <summary>
/// The CPU half of loading a typeface: its glyphs rasterised and packed into an atlas image on a
/// worker thread, started before the window opens so it costs the start-up nothing. Only the
/// texture upload (with its smaller copies) is left for the window's thread. The atlas keeps the
/// glyphs' coverage alone (<see cref="FontAtlasAlpha"/>).
/// </summary>
sealed unsafe class FontRaster
{
    // What Raylib's own loader pads each glyph with, so that filtered edges do not bleed.
    const int GlyphPadding = 4;
    readonly Task<Packed?> work;

    /// <summary>Glyphs (without pictures), their places in the atlas, and the atlas; freed by Raylib's font unloading once made a font.</summary>
    sealed record Packed(nint Glyphs, nint Recs, Image Atlas, int Count);

    public FontRaster(string path, int size, int[] codepoints)
    {
        Path = path;
        Size = size;
        work = Task.Run(() => Rasterise(path, size, codepoints));
    }

    public string Path { get; }
    public int Size { get; }

    static Packed? Rasterise(string path, int size, int[] codepoints)
    {
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs;
        var grayAlpha = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        var atlas = FontAtlasAlpha.From(grayAlpha, recs, codepoints.Length);
        Raylib.UnloadImage(grayAlpha);
        // Text is drawn from the atlas alone. Raylib's loader would keep each glyph's picture for
        // drawing text into images, which the game never does: some 4 MB a face, so none is kept.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        // The smaller copies for scaled-down text, made here: on a software renderer the GPU's own
        // mipmap pass compiles shaders on the window's thread and held the first frame back 150 ms.
        Raylib.ImageMipmaps(ref atlas);
        return new Packed((nint)glyphs, (nint)recs, atlas, codepoints.Length);
    }

    /// <summary>Waits for the worker and uploads the atlas; none when the file was missing or unreadable. Needs the window's GL context.</summary>
    public Font? Finish()
    {
        if (work.Result is not { } packed) return null;
        var font = new Font
        {
            BaseSize = Size,
            GlyphCount = packed.Count,
            GlyphPadding = GlyphPadding,
            Glyphs = (GlyphInfo*)packed.Glyphs,
            Recs = (Rectangle*)packed.Recs,
            Texture = Upload(packed.Atlas),
        };
        Raylib.UnloadImage(packed.Atlas);
        return font;
    }

    static Texture2D Upload(Image atlas)
    {
        if (FontTexture.Available) return FontTexture.Load(atlas);
        var grayAlpha = FontAtlasAlpha.ToGrayAlpha(atlas);
        var texture = Raylib.LoadTextureFromImage(grayAlpha);
        Raylib.UnloadImage(grayAlpha);
        return texture;
    }
}
