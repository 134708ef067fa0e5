namespace Crease.Desktop.Rendering;

/// <summary>
/// How many sides a round shape (sphere, capsule, cylinder) is drawn with, from the radius of
/// its round cross-section on screen: the fewest sides whose flat edges stay within half a
/// pixel of the true circle, up to 24 for shapes near the eye. A software rasteriser shades
/// every vertex and sets up every triangle on the drawing thread, and a fielder's forearm a few
/// pixels wide does not need 24 sides.
/// </summary>
static class RoundDetail
{
    /// <summary>Sides round the axis at each level, coarsest first.</summary>
    public static readonly int[] Sides = { 8, 12, 16, 24 };
    public const int Finest = 3;
    const float MaxEdgeGapPixels = 0.5f;
    /// <summary>The largest on-screen radius each level draws within the gap: r (1 − cos(π / sides)) ≤ gap.</summary>
    static readonly float[] UpToRadius = Array.ConvertAll(Sides, s => MaxEdgeGapPixels / (1f - MathF.Cos(MathF.PI / s)));

    /// <param name="radiusPixels">Radius of the round cross-section on screen.</param>
    public static int ForRadius(float radiusPixels)
    {
        for (int level = 0; level < Finest; level++)
            if (radiusPixels <= UpToRadius[level]) return level;
        return Finest;
    }
}
