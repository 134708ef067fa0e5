using Crease.Runtime.Rendering;

namespace Crease.Game.scenes.tournament;

/// <summary>
/// The cup, painted once: a gold bowl with a star, two handles, a knotted stem and a foot on a
/// dark plinth with a gold plate, lit from the upper left. Edges are sampled four times a pixel.
/// </summary>
static class TrophySprite
{
    const int Width = 240, Height = 300;
    static Sprite? sprite;

    static readonly Color Gold = Color.Hex("#F2C230"), GoldShade = Color.Hex("#A8700F"), GoldLight = Color.Hex("#FFF2B0");
    static readonly Color Plinth = Color.Hex("#2A1C14"), PlinthLight = Color.Hex("#5A4030");

    public static Sprite Get()
    {
        if (sprite != null) return sprite;
        var tex = new TextureData("Trophy", Width, Height);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                tex.SetPixel(x, y, Sample(x, y));
        tex.MarkChanged();
        return sprite = new Sprite("Trophy", tex);
    }

    /// <summary>Averages four sub-pixel samples, so the outline is smooth.</summary>
    static Color Sample(int x, int y)
    {
        float r = 0, g = 0, b = 0, a = 0;
        for (int sy = 0; sy < 2; sy++)
            for (int sx = 0; sx < 2; sx++)
            {
                // u across (-1 left, 1 right), v down (0 top, 1 bottom).
                float u = ((x + 0.25f + 0.5f * sx) / Width) * 2f - 1f;
                float v = (y + 0.25f + 0.5f * sy) / Height;
                if (Shade(u, v) is not { } c) continue;
                r += c.R * c.A; g += c.G * c.A; b += c.B * c.A; a += c.A;
            }
        return a <= 0f ? new Color(0, 0, 0, 0) : new Color(r / a, g / a, b / a, a / 4f);
    }

    static Color? Shade(float u, float v)
    {
        float au = MathF.Abs(u);
        // The plinth and its plate.
        if (v is >= 0.84f and <= 0.99f && au <= 0.5f)
        {
            bool plate = v is >= 0.885f and <= 0.945f && au <= 0.3f;
            return plate ? Lit(u, Gold, 0.9f) : Mix(Plinth, PlinthLight, 0.5f - 0.5f * u);
        }
        // The foot, stepping out to the plinth.
        if (v is >= 0.76f and < 0.84f && au <= 0.22f + (v - 0.76f) * 1.8f) return Lit(u, Gold, 1f);
        // The stem with its knot.
        if (v is >= 0.56f and < 0.76f)
        {
            float half = v is >= 0.63f and <= 0.69f ? 0.15f : 0.075f + (v - 0.56f) * 0.35f;
            return au <= half ? Lit(u, Gold, 1f) : null;
        }
        // The bowl: wide at the rim, rounding into the stem.
        if (v is >= 0.06f and < 0.56f)
        {
            if (v < 0.1f && au <= 0.66f) return Lit(u, GoldLight, 1f);   // the rim
            float t = (v - 0.1f) / 0.46f;
            float half = 0.08f + 0.54f * MathF.Sqrt(MathF.Max(0f, 1f - t * t * t));
            if (au <= half)
            {
                float sx = u / 0.16f, sy = (v - 0.27f) / 0.13f;
                if (InStar(sx, sy)) return Lit(u, GoldLight, 1.05f);
                return Lit(u, Gold, 1f);
            }
        }
        // The handles: half rings on either side of the bowl.
        float hx = au - 0.62f, hy = (v - 0.24f) * 1.25f;
        float d = MathF.Sqrt(hx * hx + hy * hy);
        if (hx > 0f && d is >= 0.11f and <= 0.2f) return Lit(u, Gold, 0.92f);
        return null;
    }

    /// <summary>A five-pointed star of radius 1 about the origin.</summary>
    static bool InStar(float x, float y)
    {
        float r = MathF.Sqrt(x * x + y * y);
        if (r > 1f) return false;
        float angle = MathF.Atan2(x, -y);
        float sector = MathF.Abs(((angle / (2f * MathF.PI / 5f)) % 1f + 1f) % 1f - 0.5f) * 2f;
        return r <= 0.42f + 0.58f * (1f - sector) * (1f - sector);
    }

    /// <summary>Metal lit from the upper left: a bright band left of centre, dark toward the right edge.</summary>
    static Color Lit(float u, Color baseColor, float gain)
    {
        float band = MathF.Exp(-((u + 0.3f) * (u + 0.3f)) / 0.02f);
        float light = 0.62f + 0.38f * (1f - MathF.Abs(u)) + 0.1f;
        var c = Mix(GoldShade, baseColor, Math.Clamp(light * gain, 0f, 1f));
        return Mix(c, GoldLight, band * 0.75f);
    }

    static Color Mix(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1f);
}
