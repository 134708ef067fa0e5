using Crease.Runtime.Rendering;

namespace Crease.Game.scenes.gamestart;

/// <summary>
/// The team-sheet row background: a light, slightly shaded strip. The row's state tint multiplies
/// it, so white reads as paper, grey as chosen, red as out and green as bowled.
/// </summary>
static class RowSprite
{
    static Sprite? sprite;

    public static Sprite Get()
    {
        if (sprite != null) return sprite;
        const int w = 8, h = 32;
        var tex = new TextureData("TeamSheetRow", w, h);
        for (int y = 0; y < h; y++)
        {
            float t = y / (float)(h - 1);
            float shade = 0.97f - 0.09f * t;
            bool edge = y == h - 1;
            var c = edge ? new Color(0.55f, 0.55f, 0.58f, 0.95f) : new Color(shade, shade, shade * 0.97f, 0.93f);
            for (int x = 0; x < w; x++) tex.SetPixel(x, y, c);
        }
        tex.MarkChanged();
        return sprite = new Sprite("TeamSheetRow", tex);
    }
}
