using System.Globalization;
using System.Numerics;
using Crease.Desktop.Options;

namespace Crease.Desktop;

/// <summary>A development tap, "FRAME:X:Y": the frame to tap in and where, in canvas pixels.</summary>
static class TapSpec
{
    public readonly record struct Tap(long Frame, Vector2 At);

    /// <summary>The tap, or none for text that is not FRAME:X:Y with a frame from 1 and a point on the 1280x720 canvas.</summary>
    public static Tap? Parse(string text)
    {
        var parts = text.Split(':');
        if (parts.Length != 3) return null;
        if (!long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long frame) || frame < 1) return null;
        if (!OptionValues.TryNumber(parts[1], out double x) || !OptionValues.TryNumber(parts[2], out double y)) return null;
        if (x is < 0 or > 1280 || y is < 0 or > 720) return null;
        return new Tap(frame, new Vector2((float)x, (float)y));
    }
}
