/*
 * Paints the sunburst pixel by pixel on the first Get and returns the same cached sprite
 * afterwards, so callers share one texture.
 */
using Crease.Runtime.Rendering;

namespace Crease.Game.scenes.tournament;

/// <summary>A soft white sunburst that fades to nothing at its edge; its image's tint colours it.</summary>
static class GlowSprite
{
    const int Size = 256, Rays = 14;
    static Sprite? sprite;

    public static Sprite Get()
    {
        if (sprite != null) return sprite;
        var tex = new TextureData("Glow", Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Pixel centres mapped to -1..1, with the origin in the middle of the texture.
                float dx = (x + 0.5f) / Size * 2f - 1f, dy = (y + 0.5f) / Size * 2f - 1f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float fade = MathF.Max(0f, 1f - r);
                float rays = 0.5f + 0.5f * MathF.Cos(Rays * MathF.Atan2(dy, dx));
                // Rays build up to full contrast at a third of the radius, keeping the centre
                // smooth. At r = 0.5 alpha runs from 0.14 between rays to 0.25 on one.
                float a = fade * fade * (0.55f + 0.45f * rays * MathF.Min(1f, r * 3f));
                tex.SetPixel(x, y, new Color(1f, 1f, 1f, a));
            }
        tex.MarkChanged();
        return sprite = new Sprite("Glow", tex);
    }
}
