/*
 * Holds a colour as four floats; each operation returns a new value. Hex reads text through
 * Channel, while Lerp, Scaled and the product work per component. The constructor does not clamp,
 * so components can leave 0..1.
 */
namespace Crease.Runtime.Rendering;

/// <summary>An RGBA colour with components in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Yellow => new(1, 0.92f, 0.016f);

    /// <summary>From a hex string "#RRGGBB" or "#RRGGBBAA".</summary>
    /// <remarks>Painters call it per pixel, so it parses in place and makes no strings.</remarks>
    public static Color Hex(string hex)
    {
        // The '#' is optional. Fewer than six digits make Slice throw; a lone seventh is ignored
        // and alpha stays 1.
        var h = hex.AsSpan().TrimStart('#');
        return new Color(Channel(h, 0), Channel(h, 2), Channel(h, 4), h.Length >= 8 ? Channel(h, 6) : 1f);
    }

    /// <summary>
    /// Two hex digits over 255: "80" gives 128 / 255, about 0.502.
    /// </summary>
    static float Channel(ReadOnlySpan<char> hex, int at) =>
        int.Parse(hex.Slice(at, 2), System.Globalization.NumberStyles.AllowHexSpecifier, System.Globalization.CultureInfo.InvariantCulture) / 255f;

    public static Color Lerp(Color a, Color b, float t)
    {
        // Keeps t from extrapolating past a or b.
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public Color WithAlpha(float a) => this with { A = a };
    /// <summary>
    /// Alpha is kept: (0.6, 0.2, 0, 0.5) scaled by 2 gives (1, 0.4, 0, 0.5).
    /// </summary>
    public Color Scaled(float k) => new(Math.Clamp(R * k, 0, 1), Math.Clamp(G * k, 0, 1), Math.Clamp(B * k, 0, 1), A);
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
