using System.Globalization;
using System.Numerics;

namespace Crease.Desktop;

/// <summary>A development tap, "FRAME:X:Y": the frame to tap in and where, in canvas pixels.</summary>
static class TapSpec
{
    public static (long frame, Vector2 at)? Parse(string text)
    {
        var parts = text.Split(':');
        if (parts.Length != 3) return null;
        var inv = CultureInfo.InvariantCulture;
        if (!long.TryParse(parts[0], NumberStyles.Integer, inv, out long frame) || frame < 1) return null;
        if (!float.TryParse(parts[1], NumberStyles.Float, inv, out float x) || !float.TryParse(parts[2], NumberStyles.Float, inv, out float y)) return null;
        return (frame, new Vector2(x, y));
    }
}
