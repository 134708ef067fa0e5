using System.Numerics;
using Crease.Runtime.Rendering;
using static Crease.Game.content.kits.ShapePainter;

namespace Crease.Game.content.kits;

/// <summary>
/// Simple stylised flags, one per country, in the country's colours: bands, crosses, discs and
/// stars that evoke the team at a glance on a team sheet or a fixture row.
/// </summary>
public static class Flags
{
    public const int Width = 96, Height = 64;
    const float Aspect = Width / (float)Height;

    static readonly Dictionary<string, Func<float, float, Color>> designs = new()
    {
        ["India"] = India,
        ["Australia"] = Australia,
        ["England"] = England,
        ["Pakistan"] = Pakistan,
        ["South Africa"] = SouthAfrica,
        ["New Zealand"] = NewZealand,
        ["Sri Lanka"] = SriLanka,
        ["West Indies"] = WestIndies,
        ["Test"] = Whites,
    };

    static readonly Dictionary<string, Sprite> painted = new();

    /// <summary>
    /// The flag of a country; a plain pennant for a country without a design. Each flag is
    /// painted once per run: the images never change, and painting is the slow part of a kit.
    /// </summary>
    public static Sprite Of(string country)
    {
        lock (painted)
        {
            if (painted.TryGetValue(country, out var flag)) return flag;
            var design = designs.TryGetValue(country, out var d) ? d : Plain;
            return painted[country] = new Sprite(country + "Flag", Paint(country + "Flag", Width, Height, design));
        }
    }

    static Color H(string hex) => Color.Hex(hex);

    static Color India(float u, float v)
    {
        if (InRing(u, v, 0.5f, 0.5f, 0.13f, 0.10f, Aspect)) return H("#0B3D91");
        if (InCircle(u, v, 0.5f, 0.5f, 0.025f, Aspect)) return H("#0B3D91");
        // Twelve spokes of the wheel: near a multiple of 30 degrees, inside the rim.
        float du = (u - 0.5f) * Aspect, dv = v - 0.5f, r = MathF.Sqrt(du * du + dv * dv);
        if (r < 0.10f)
        {
            const float step = MathF.PI / 6;
            float ang = MathF.Atan2(dv, du), off = ang - MathF.Round(ang / step) * step;
            if (MathF.Abs(off) * r < 0.006f) return H("#0B3D91");
        }
        return v < 1f / 3 ? H("#FF8F1C") : v < 2f / 3 ? Color.White : H("#138A36");
    }

    static Color Australia(float u, float v)
    {
        var navy = H("#012169");
        if (u < 0.5f && v < 0.5f)
        {
            // Canton: a red cross on white-edged diagonals.
            if (MathF.Abs(u - 0.25f) < 0.03f || MathF.Abs(v - 0.25f) < 0.045f) return H("#C8102E");
            if (MathF.Abs(u - 0.25f) < 0.05f || MathF.Abs(v - 0.25f) < 0.075f) return Color.White;
            if (NearSegment(u, v, new(0, 0), new(0.5f, 0.5f), 0.035f, Aspect) || NearSegment(u, v, new(0.5f, 0), new(0, 0.5f), 0.035f, Aspect)) return Color.White;
            return navy;
        }
        if (InStar(u, v, 0.25f, 0.75f, 0.13f, Aspect)) return Color.White;
        (float x, float y, float r)[] stars = { (0.75f, 0.20f, 0.07f), (0.62f, 0.45f, 0.07f), (0.88f, 0.40f, 0.07f), (0.75f, 0.82f, 0.08f), (0.80f, 0.55f, 0.035f) };
        foreach (var (x, y, r) in stars)
            if (InStar(u, v, x, y, r, Aspect)) return Color.White;
        return navy;
    }

    static Color England(float u, float v) =>
        MathF.Abs(u - 0.5f) < 0.09f || MathF.Abs(v - 0.5f) < 0.13f ? H("#CE1124") : Color.White;

    static Color Pakistan(float u, float v)
    {
        if (u < 0.25f) return Color.White;
        bool moon = InCircle(u, v, 0.61f, 0.5f, 0.30f, Aspect) && !InCircle(u, v, 0.67f, 0.43f, 0.26f, Aspect);
        if (moon || InStar(u, v, 0.73f, 0.36f, 0.10f, Aspect)) return Color.White;
        return H("#01411C");
    }

    static Color SouthAfrica(float u, float v)
    {
        var green = H("#007A4D"); var gold = H("#FFB612");
        // A sideways Y: two arms from the corners meeting at the centre, then a band to the fly.
        Vector2 top = new(0, 0), bottom = new(0, 1), join = new(0.4f, 0.5f), fly = new(1, 0.5f);
        bool Y(float w) => NearSegment(u, v, top, join, w, Aspect) || NearSegment(u, v, bottom, join, w, Aspect) || NearSegment(u, v, join, fly, w, Aspect);
        if (Y(0.11f)) return green;
        if (Y(0.16f)) return u < 0.42f ? gold : Color.White;
        Span<Vector2> wedge = stackalloc Vector2[] { new(0, 0.12f), new(0.27f, 0.5f), new(0, 0.88f) };
        if (InPolygon(u, v, wedge)) return Color.Black;
        return v < 0.5f ? H("#DE3831") : H("#002395");
    }

    static Color NewZealand(float u, float v)
    {
        // A silver fern: a curved stem with leaflets, on black.
        float t = Math.Clamp((v - 0.12f) / 0.8f, 0f, 1f);
        float stemU = 0.48f + 0.12f * MathF.Sin(t * 2.2f);
        float du = (u - stemU) * Aspect;
        if (v > 0.1f && v < 0.93f)
        {
            if (MathF.Abs(du) < 0.025f) return H("#C0C0C0");
            float width = 0.28f * MathF.Sin(t * MathF.PI) + 0.02f;
            float phase = (v * 20f + MathF.Abs(du) * 9f) % 1f;
            if (MathF.Abs(du) < width && phase < 0.45f) return H("#D9D9D9");
        }
        return H("#111111");
    }

    static Color SriLanka(float u, float v)
    {
        var gold = H("#FFBE29");
        if (u < 0.04f || u > 0.96f || v < 0.06f || v > 0.94f) return gold;
        if (u < 0.16f) return H("#00534E");
        if (u < 0.28f) return H("#EB7400");
        if (u < 0.31f) return gold;
        // A gold lion, stylised: body, head and a raised blade, with a leaf in each corner.
        foreach (var (cu, cv) in new[] { (0.37f, 0.15f), (0.9f, 0.15f), (0.37f, 0.85f), (0.9f, 0.85f) })
            if (InCircle(u, v, cu, cv, 0.05f, Aspect)) return gold;
        if (InCircle(u, v, 0.66f, 0.6f, 0.17f, Aspect * 0.6f) && v < 0.72f) return gold;
        if (InCircle(u, v, 0.52f, 0.42f, 0.1f, Aspect)) return gold;
        if (NearSegment(u, v, new(0.55f, 0.72f), new(0.53f, 0.82f), 0.025f, Aspect) || NearSegment(u, v, new(0.78f, 0.72f), new(0.8f, 0.82f), 0.025f, Aspect)) return gold;
        if (NearSegment(u, v, new(0.74f, 0.5f), new(0.84f, 0.22f), 0.018f, Aspect)) return gold;
        return H("#8D153A");
    }

    static Color WestIndies(float u, float v)
    {
        var maroon = H("#7B1E3A");
        // A gold sun setting behind a green island with a palm: the sea between.
        if (v > 0.62f && InCircle(u, v, 0.5f, 1.25f, 0.7f, Aspect)) return H("#1F7A3A");
        if (NearSegment(u, v, new(0.52f, 0.7f), new(0.58f, 0.32f), 0.018f, Aspect)) return H("#5A3A1A");
        for (int k = 0; k < 5; k++)
        {
            float ang = MathF.PI * (1.05f + k * 0.22f);
            var tip = new Vector2(0.58f + MathF.Cos(ang) * 0.16f / Aspect, 0.32f - MathF.Sin(ang) * 0.12f);
            if (NearSegment(u, v, new(0.58f, 0.32f), tip, 0.022f, Aspect)) return H("#1F7A3A");
        }
        if (InCircle(u, v, 0.5f, 0.58f, 0.3f, Aspect) && v < 0.62f) return H("#F2B61F");
        if (v > 0.62f) return H("#1D5FA8");
        return maroon;
    }

    /// <summary>The test-kit pennant: cream with a red ball and its seam.</summary>
    static Color Whites(float u, float v)
    {
        if (InCircle(u, v, 0.5f, 0.5f, 0.3f, Aspect))
            return MathF.Abs((u - 0.5f) * Aspect - (v - 0.5f) * 0.4f) < 0.025f ? H("#F4E9D8") : H("#B3161B");
        return u < 0.06f ? H("#1B2A4A") : H("#F5F4EC");
    }

    static Color Plain(float u, float v) => u < 0.06f ? H("#7A7A7A") : H("#F4F4F0");
}
