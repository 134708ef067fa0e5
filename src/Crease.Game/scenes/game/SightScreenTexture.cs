using Crease.Game.content.kits;
using Crease.Game.content.scoreboard;
using Crease.Runtime.Rendering;

namespace Crease.Game.scenes.game;

/// <summary>
/// The face of a sight screen: a dark slatted board in a pale frame, with the ground's name in
/// quiet grey along its top: dark behind the white ball, and plainly a board, not a hole in the picture.
/// </summary>
static class SightScreenTexture
{
    const int Width = 512, Height = 192;
    static readonly Color Slat = Color.Hex("#1E2633"), SlatGap = Color.Hex("#141A24");
    static readonly Color Frame = Color.Hex("#C9CED6"), Lettering = Color.Hex("#5C6778");
    static readonly Dictionary<string, TextureData> painted = new();

    public static TextureData Of(string groundName)
    {
        lock (painted)
        {
            if (!painted.TryGetValue(groundName, out var t)) painted[groundName] = t = Paint(groundName);
            return t;
        }
    }

    static TextureData Paint(string name)
    {
        // The name's block letters, 6 cells a letter, along the top of the board, clear of the boards in front of its foot.
        const float letterHeight = 0.11f, headCentre = 0.14f;
        float cell = letterHeight / 7f;
        float textWidth = (name.Length * 6 - 1) * cell * Height / Width;
        return ShapePainter.Paint("Sight screen " + name, Width, Height, (pu, pv) =>
        {
            // The box's field-facing side shows the picture turned half round: paint it so.
            float u = 1f - pu, v = 1f - pv;
            if (u < 0.012f || u > 0.988f || v < 0.03f || v > 0.97f) return Frame;
            float tu = (u - (0.5f - textWidth / 2f)) * Width / Height / cell;
            float tv = (v - (headCentre - letterHeight / 2f)) / cell;
            if (Glyphs.Covers(name, tu, tv)) return Lettering;
            // Slats: a darker gap every eighth of the board's height.
            return (v * 24f) % 1f < 0.12f ? SlatGap : Slat;
        });
    }
}
