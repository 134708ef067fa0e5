using System.Numerics;
using Crease.Game.state.scorecard;

namespace Crease.Game.content.charts;

/// <summary>
/// The wagon wheel as a picture: the ground from above, seen from behind the batsman (the
/// bowler's end up, the off side of a right-hander on the right), and a line from the crease
/// to where each shot was fielded or crossed the rope, coloured and thickened by its runs, a
/// boundary's line ending in its own mark.
/// </summary>
public static class WagonWheelPicture
{
    /// <param name="ropeRadius">The rope's distance from the centre of the ground, in metres.</param>
    /// <param name="creaseZ">The batsman's crease, in metres from the centre toward his end.</param>
    public static void Paint(ChartRaster r, IEnumerable<ShotLine> shots, float ropeRadius, float creaseZ)
    {
        var centre = new Vector2(r.Width / 2f, r.Height / 2f);
        float ground = MathF.Min(r.Width, r.Height) / 2f - 4f;
        float scale = (ground - 6f) / ropeRadius;
        Vector2 ToPicture(float x, float z) => centre + new Vector2(-x, z) * scale;

        r.Clear(Runtime.Rendering.Color.Clear);
        r.Disc(centre, ground, ChartColours.GroundEdge);
        r.Disc(centre, ground - 3f, ChartColours.Ground);
        r.Ring(centre, ropeRadius * scale, 2f, ChartColours.Rope);
        // The inner ring, 30 yards out.
        r.Ring(centre, 27.4f * scale, 1f, ChartColours.Rope.WithAlpha(0.35f));
        r.Rect(ToPicture(1.5f, -10.06f), ToPicture(-1.5f, 10.06f), ChartColours.Pitch);

        var crease = ToPicture(0f, creaseZ);
        foreach (var s in shots.OrderBy(s => s.Runs))
        {
            float a = s.AngleDeg * MathF.PI / 180f;
            var end = ToPicture(MathF.Sin(a) * s.DistanceM, creaseZ - MathF.Cos(a) * s.DistanceM);
            float width = s.Runs switch { 1 => 1.6f, 2 => 2.4f, 3 => 2.8f, 4 => 3.2f, _ => 4f };
            var colour = ChartColours.OfRuns(s.Runs);
            r.Line(crease, end, width + 1.5f, Runtime.Rendering.Color.Black.WithAlpha(0.35f));
            r.Line(crease, end, width, colour);
            // Told apart by more than colour: a four ends in a dot, a six in a ring round one.
            if (s.Runs == 4) r.Disc(end, width + 1f, colour);
            else if (s.Runs >= 6)
            {
                r.Disc(end, width - 0.5f, colour);
                r.Ring(end, width + 3.5f, 2f, colour);
            }
        }
        r.Disc(crease, 3f, Runtime.Rendering.Color.White);
        r.Done();
    }
}
