using System.Numerics;
using Crease.Runtime.Rendering;

namespace Crease.Game.content.charts;

/// <summary>
/// Draws the charts' shapes into an image, in its pixels (x right, y down), each blended over
/// what is there with a soft one-pixel edge.
/// </summary>
public sealed class ChartRaster(TextureData image)
{
    public int Width => image.Width;
    public int Height => image.Height;

    public void Clear(Color colour) => image.Fill(colour);

    /// <summary>Shows the new pixels.</summary>
    public void Done() => image.MarkChanged();

    public void Disc(Vector2 c, float radius, Color colour) =>
        Shape(c - new Vector2(radius + 1), c + new Vector2(radius + 1), colour, p => radius - Vector2.Distance(p, c));

    public void Ring(Vector2 c, float radius, float width, Color colour) =>
        Shape(c - new Vector2(radius + width), c + new Vector2(radius + width), colour,
            p => width / 2f - MathF.Abs(Vector2.Distance(p, c) - radius));

    public void Rect(Vector2 min, Vector2 max, Color colour) =>
        Shape(min - Vector2.One, max + Vector2.One, colour,
            p => MathF.Min(MathF.Min(p.X - min.X, max.X - p.X), MathF.Min(p.Y - min.Y, max.Y - p.Y)));

    /// <summary>A line with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Color colour)
    {
        var lo = Vector2.Min(a, b) - new Vector2(width);
        var hi = Vector2.Max(a, b) + new Vector2(width);
        var ab = b - a;
        float len2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        Shape(lo, hi, colour, p =>
        {
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
            return width / 2f - Vector2.Distance(p, a + ab * t);
        });
    }

    /// <summary>A filled convex polygon, its points in either winding.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color colour)
    {
        var lo = points[0];
        var hi = points[0];
        foreach (var p in points) { lo = Vector2.Min(lo, p); hi = Vector2.Max(hi, p); }
        var copy = points.ToArray();
        Shape(lo - Vector2.One, hi + Vector2.One, colour, p => InsideBy(copy, p));
    }

    /// <summary>How far inside a convex polygon a point is (negative outside).</summary>
    static float InsideBy(Vector2[] points, Vector2 p)
    {
        float best = float.MaxValue;
        float sign = Cross(points[1] - points[0], points[2] - points[1]) >= 0f ? 1f : -1f;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var edge = b - a;
            float d = sign * Cross(edge, p - a) / MathF.Max(edge.Length(), 1e-6f);
            best = MathF.Min(best, d);
        }
        return best;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Blends the colour over every pixel of the box by how far inside the shape its centre is.</summary>
    void Shape(Vector2 lo, Vector2 hi, Color colour, Func<Vector2, float> inside)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(lo.X)), y0 = Math.Max(0, (int)MathF.Floor(lo.Y));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(hi.X)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(hi.Y));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float cover = Math.Clamp(inside(new Vector2(x + 0.5f, y + 0.5f)) + 0.5f, 0f, 1f);
                if (cover <= 0f) continue;
                Blend(x, y, colour, cover * colour.A);
            }
    }

    void Blend(int x, int y, Color c, float a)
    {
        var under = image.GetPixel(x, y);
        float outA = a + under.A * (1f - a);
        if (outA <= 0f) return;
        Color mixed = new(
            (c.R * a + under.R * under.A * (1f - a)) / outA,
            (c.G * a + under.G * under.A * (1f - a)) / outA,
            (c.B * a + under.B * under.A * (1f - a)) / outA,
            outA);
        image.SetPixel(x, y, mixed);
    }
}
