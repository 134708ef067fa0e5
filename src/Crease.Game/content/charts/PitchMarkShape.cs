using System.Numerics;
using Crease.Game.state.scorecard;
using Crease.Runtime.Rendering;

namespace Crease.Game.content.charts;

/// <summary>
/// Each outcome's own mark, told apart by its shape as well as its colour: a dot ball a hollow
/// ring, runs a square, a boundary a diamond, a wicket a cross, a no-ball a triangle.
/// </summary>
public static class PitchMarkShape
{
    public static void Draw(ChartRaster r, Vector2 c, float size, PitchOutcome outcome)
    {
        var colour = ChartColours.OfOutcome(outcome);
        var shadow = Color.Black.WithAlpha(0.45f);
        switch (outcome)
        {
            case PitchOutcome.Dot:
                r.Ring(c, size * 0.75f, size * 0.55f, shadow);
                r.Ring(c, size * 0.75f, size * 0.35f, colour);
                break;
            case PitchOutcome.Runs:
                r.Rect(c - new Vector2(size * 0.8f), c + new Vector2(size * 0.8f), shadow);
                r.Rect(c - new Vector2(size * 0.65f), c + new Vector2(size * 0.65f), colour);
                break;
            case PitchOutcome.Boundary:
                r.Polygon(Diamond(c, size * 1.15f), shadow);
                r.Polygon(Diamond(c, size * 0.95f), colour);
                break;
            case PitchOutcome.Wicket:
                float a = size * 0.8f;
                r.Line(c + new Vector2(-a, -a), c + new Vector2(a, a), size * 0.55f, shadow);
                r.Line(c + new Vector2(-a, a), c + new Vector2(a, -a), size * 0.55f, shadow);
                r.Line(c + new Vector2(-a, -a), c + new Vector2(a, a), size * 0.35f, colour);
                r.Line(c + new Vector2(-a, a), c + new Vector2(a, -a), size * 0.35f, colour);
                break;
            default:
                r.Polygon(Triangle(c, size * 1.15f), shadow);
                r.Polygon(Triangle(c, size * 0.95f), colour);
                break;
        }
    }

    static Vector2[] Diamond(Vector2 c, float s) =>
        new[] { c + new Vector2(0, -s), c + new Vector2(s, 0), c + new Vector2(0, s), c + new Vector2(-s, 0) };

    static Vector2[] Triangle(Vector2 c, float s) =>
        new[] { c + new Vector2(0, -s), c + new Vector2(s * 0.95f, s * 0.7f), c + new Vector2(-s * 0.95f, s * 0.7f) };

    /// <summary>A small image of one outcome's mark, for a legend.</summary>
    public static Sprite Legend(PitchOutcome outcome)
    {
        var image = new TextureData("Pitch mark " + outcome, 32, 32);
        var r = new ChartRaster(image);
        Draw(r, new Vector2(16f), 10f, outcome);
        r.Done();
        return new Sprite(image.Name, image);
    }
}
