using System.Numerics;
using Crease.Game.state.scorecard;
using Crease.Runtime.Rendering;

namespace Crease.Game.content.charts;

/// <summary>
/// The pitch map as a picture: the batsman's end of the pitch from above, seen from the bowler
/// (the batsman's stumps at the top, the bowler's right on the right), its width drawn larger
/// than its length so the line reads, and each delivery's mark where it pitched.
/// </summary>
public static class PitchMapPicture
{
    /// <summary>The stretch of pitch shown: across, and back from the batsman's stumps.</summary>
    public const float HalfWidth = 1.6f, NearZ = -0.6f, FarZ = 10.4f;
    /// <summary>Where the lengths change, in metres from the stumps: full, good, short.</summary>
    public static readonly float[] LengthEdges = { 3f, 5f };

    public static Vector2 ToPicture(int width, int height, float x, float z) =>
        new((x + HalfWidth) / (2f * HalfWidth) * width, (z - NearZ) / (FarZ - NearZ) * height);

    public static void Paint(ChartRaster r, IEnumerable<PitchMark> marks, float wicketWidth, float poppingCrease)
    {
        Vector2 P(float x, float z) => ToPicture(r.Width, r.Height, x, z);
        r.Clear(ChartColours.Pitch);
        foreach (float edge in LengthEdges) r.Line(P(-HalfWidth, edge), P(HalfWidth, edge), 1.5f, Color.Black.WithAlpha(0.18f));
        r.Line(P(-HalfWidth, poppingCrease), P(HalfWidth, poppingCrease), 2f, ChartColours.PitchLines);
        r.Line(P(-HalfWidth, 0f), P(HalfWidth, 0f), 2f, ChartColours.PitchLines);
        // The stumps, seen from above: three dark dots across the line.
        for (int i = -1; i <= 1; i++) r.Disc(P(i * wicketWidth / 2.6f, 0f), 3.5f, ChartColours.Stumps);
        foreach (var m in marks) PitchMarkShape.Draw(r, P(m.X, m.Z), 8f, m.Outcome);
        r.Done();
    }
}
