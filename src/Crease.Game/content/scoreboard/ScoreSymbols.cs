using Crease.Runtime.Rendering;

namespace Crease.Game.content.scoreboard;

/// <summary>
/// The ball marks of the score bug: a coloured disc with its text, by index
/// 0 to 6 the runs, 7 "Out", 8 "NB" and 9 a dash for a value the board does not know. Each is
/// painted when its pixels are first wanted: a headless match never draws them, and painting the
/// ten, sixteen samples a pixel, was a third of the first match scene's build.
/// </summary>
public static class ScoreSymbols
{
    const int Size = 64;
    const int Supersample = 4;

    static List<Sprite>? cache;

    /// <summary>The ten symbols, made once and shared by every load of the match scene.</summary>
    public static List<Sprite> All() => cache ??= Build();

    static List<Sprite> Build()
    {
        var dot = Color.Hex("#5B6478");
        var run = Color.Hex("#F4F6FA");
        var four = Color.Hex("#1E7FE0");
        var six = Color.Hex("#8E3FD9");
        return new List<Sprite>
        {
            Make("0", dot, Color.White),
            Make("1", run, Color.Hex("#16203A")),
            Make("2", run, Color.Hex("#16203A")),
            Make("3", run, Color.Hex("#16203A")),
            Make("4", four, Color.White),
            Make("5", run, Color.Hex("#16203A")),
            Make("6", six, Color.White),
            Make("Out", Color.Hex("#D93A2B"), Color.White),
            Make("NB", Color.Hex("#F09A1A"), Color.Hex("#1A1206")),
            Make("-", Color.Hex("#3A4152"), Color.Hex("#C9CFDC")),
        };
    }

    static Sprite Make(string text, Color disc, Color ink) =>
        new("ScoreSymbol" + text, new TextureData("ScoreSymbol" + text, Size, Size, tex => Paint(tex, text, disc, ink)));

    static void Paint(TextureData tex, string text, Color disc, Color ink)
    {
        float r = Size / 2f - 1.5f, c = Size / 2f;
        // Text box: glyph cells of 5 by 7 with one cell between letters, fitted into the disc.
        int cellsWide = text.Length * 6 - 1;
        // Words fill the disc's width edge to edge so that "Out" and "NB" read at slot size.
        float cell = MathF.Min(Size * (text.Length > 1 ? 0.84f : 0.62f) / cellsWide, Size * 0.5f / 7f);
        float textLeft = c - cellsWide * cell / 2f, textTop = c - 7 * cell / 2f;

        for (int py = 0; py < Size; py++)
        for (int px = 0; px < Size; px++)
        {
            float discCover = 0f, rimCover = 0f, inkCover = 0f;
            for (int sy = 0; sy < Supersample; sy++)
            for (int sx = 0; sx < Supersample; sx++)
            {
                float x = px + (sx + 0.5f) / Supersample, y = py + (sy + 0.5f) / Supersample;
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                if (d > r) continue;
                discCover++;
                if (d > r - 2.5f) rimCover++;
                else if (Glyphs.Covers(text, (x - textLeft) / cell, (y - textTop) / cell)) inkCover++;
            }
            float n = Supersample * Supersample;
            if (discCover == 0f) { tex.SetPixel(px, py, Color.Clear); continue; }
            var col = disc;
            col = Color.Lerp(col, Color.White.WithAlpha(1f), rimCover / discCover * 0.85f);
            col = Color.Lerp(col, ink, inkCover / discCover);
            tex.SetPixel(px, py, col.WithAlpha(discCover / n));
        }
        tex.MarkChanged();
    }
}
