using System.Numerics;
using Crease.Runtime.Rendering;

namespace Crease.Game.content.kits;

/// <summary>
/// Paints a generated image from a colour function over the unit square (u right, v down),
/// averaging a few samples a pixel so edges come out smooth.
/// </summary>
public static class ShapePainter
{
    /// <summary>The image, painted when its pixels are first wanted.</summary>
    public static TextureData Paint(string name, int width, int height, Func<float, float, Color> colourAt, int samples = 3) =>
        new(name, width, height, tex => PaintNow(tex, colourAt, samples));

    static void PaintNow(TextureData tex, Func<float, float, Color> colourAt, int samples)
    {
        int width = tex.Width, height = tex.Height;
        float n = samples * samples;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < samples; sy++)
                    for (int sx = 0; sx < samples; sx++)
                    {
                        var c = colourAt((x + (sx + 0.5f) / samples) / width, (y + (sy + 0.5f) / samples) / height);
                        r += c.R * c.A; g += c.G * c.A; b += c.B * c.A; a += c.A;
                    }
                tex.SetPixel(x, y, a > 0 ? new Color(r / a, g / a, b / a, a / n) : Color.Clear);
            }
        tex.MarkChanged();
    }

    // ---- shape tests over the unit square ----

    public static bool InCircle(float u, float v, float cu, float cv, float radius, float aspect = 1f)
    {
        float du = (u - cu) * aspect, dv = v - cv;
        return du * du + dv * dv <= radius * radius;
    }

    public static bool InRing(float u, float v, float cu, float cv, float outer, float inner, float aspect = 1f) =>
        InCircle(u, v, cu, cv, outer, aspect) && !InCircle(u, v, cu, cv, inner, aspect);

    /// <summary>Inside a convex or concave polygon (even-odd rule).</summary>
    public static bool InPolygon(float u, float v, ReadOnlySpan<Vector2> points)
    {
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i]; var b = points[j];
            if ((a.Y > v) != (b.Y > v) && u < (b.X - a.X) * (v - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>A five-pointed star centred on (cu, cv).</summary>
    public static bool InStar(float u, float v, float cu, float cv, float radius, float aspect = 1f)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float ang = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? radius : radius * 0.42f;
            pts[i] = new Vector2(cu + MathF.Cos(ang) * r / aspect, cv + MathF.Sin(ang) * r);
        }
        return InPolygon(u, v, pts);
    }

    /// <summary>Within half a width of the segment from a to b (aspect stretches u).</summary>
    public static bool NearSegment(float u, float v, Vector2 a, Vector2 b, float halfWidth, float aspect = 1f)
    {
        var p = new Vector2(u * aspect, v);
        a = new Vector2(a.X * aspect, a.Y); b = new Vector2(b.X * aspect, b.Y);
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) <= halfWidth;
    }
}
