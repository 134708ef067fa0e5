using Crease.Runtime.Logging;
using Raylib_cs;

namespace Crease.Desktop.UI;

/// <summary>The bundled typeface (regular and bold), rasterised large and filtered so scaled text stays crisp.</summary>
sealed class FontSet : IDisposable
{
    const int BaseSize = 96;
    readonly bool ownsRegular, ownsBold;

    public FontSet(string assetsFolder)
    {
        (Regular, ownsRegular) = Load(Path.Combine(assetsFolder, "DejaVuSans.ttf"));
        (Bold, ownsBold) = Load(Path.Combine(assetsFolder, "DejaVuSans-Bold.ttf"));
    }

    public Font Regular { get; }
    public Font Bold { get; }

    static (Font font, bool owned) Load(string path)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"Font {path} is missing; text uses Raylib's built-in font");
            return (Raylib.GetFontDefault(), false);
        }
        var codepoints = Codepoints();
        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font))
        {
            Log.Warning($"Font {path} could not be read; text uses Raylib's built-in font");
            return (Raylib.GetFontDefault(), false);
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return (font, true);
    }

    /// <summary>Latin letters with accents, and the signs a scoreboard and a shop use.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        for (int c = 0x2010; c < 0x2027; c++) list.Add(c);   // dashes, quotes, bullets, ellipsis
        for (int c = 0x2190; c < 0x21A0; c++) list.Add(c);   // arrows, diagonals included (swipe help)
        foreach (char ch in "€₹×÷★☆✓✗●○♪♫⚡‹›◀▶") list.Add(ch);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (ownsRegular) Raylib.UnloadFont(Regular);
        if (ownsBold) Raylib.UnloadFont(Bold);
    }
}
