/*
 * Draws four square icons from colour functions over the unit square, each painted through
 * ShapePainter. The shape methods return null outside their shape, which lets icons be layered
 * with ?? and end in a transparent background. Within a shape the first matching test wins, so the
 * order of the tests is the stacking order.
 */
using System.Numerics;
using Crease.Runtime.Rendering;
using static Crease.Game.content.kits.ShapePainter;

namespace Crease.Game.content.kits;

/// <summary>The team sheets' role marks: a bat, a ball, bat and ball, and a keeper's glove.</summary>
public static class RoleSymbols
{
    const int Size = 64;

    static readonly Lazy<Sprite> batsman = new(() => Make("BatsmanSymbol", (u, v) => Bat(u, v) ?? Color.Clear));
    static readonly Lazy<Sprite> bowler = new(() => Make("BowlerSymbol", (u, v) => Ball(u, v, 0.5f, 0.5f, 0.34f) ?? Color.Clear));
    /// <summary>
    /// The ball is asked first, so it covers the bat where the two overlap.
    /// </summary>
    static readonly Lazy<Sprite> both = new(() => Make("AllRounderSymbol", (u, v) => Ball(u, v, 0.70f, 0.72f, 0.2f) ?? Bat(u, v) ?? Color.Clear));
    static readonly Lazy<Sprite> keeper = new(() => Make("KeeperSymbol", (u, v) => Glove(u, v) ?? Color.Clear));

    public static Sprite Batsman => batsman.Value;
    public static Sprite Bowler => bowler.Value;
    public static Sprite Both => both.Value;
    public static Sprite Keeper => keeper.Value;

    /// <summary>
    /// Four samples a side average 16 colours per pixel. The image is square, so the shape tests
    /// can keep their default aspect of 1.
    /// </summary>
    static Sprite Make(string name, Func<float, float, Color> design) => new(name, Paint(name, Size, Size, design, samples: 4));

    static readonly Color Willow = Color.Hex("#E9C98B"), Grip = Color.Hex("#2B2B2B"), Outline = Color.Hex("#5B4122");

    /// <summary>A bat leaning from the bottom left to the top right.</summary>
    static Color? Bat(float u, float v)
    {
        // v runs downwards, so the toe at 0.88 is near the bottom edge.
        Vector2 toe = new(0.2f, 0.88f), shoulder = new(0.62f, 0.36f), top = new(0.84f, 0.1f);
        if (NearSegment(u, v, shoulder, top, 0.045f)) return Grip;
        if (NearSegment(u, v, toe, shoulder, 0.095f)) return Willow;
        // Reached only outside the blade, which leaves a border 0.12 - 0.095 = 0.025 wide. Tested
        // earlier, it would paint over the willow.
        if (NearSegment(u, v, toe, shoulder, 0.12f)) return Outline;
        return null;
    }

    /// <summary>A red ball with its seam.</summary>
    static Color? Ball(float u, float v, float cu, float cv, float r)
    {
        if (!InCircle(u, v, cu, cv, r)) return null;
        // The outer 12% of the radius is a dark rim, about 0.04 wide for the bowler's ball of
        // radius 0.34.
        if (!InCircle(u, v, cu, cv, r * 0.88f)) return Color.Hex("#6E0F12");
        float seam = MathF.Abs((u - cu) - (v - cv) * 0.35f);
        if (seam < r * 0.07f) return Color.Hex("#F4E9D8");
        // Squared distance from a point 0.35 r up and left of the centre; the highlight's radius
        // is the root of 0.06, about 0.24 r.
        float shine = (u - cu + r * 0.35f) * (u - cu + r * 0.35f) + (v - cv + r * 0.35f) * (v - cv + r * 0.35f);
        return shine < r * r * 0.06f ? Color.Hex("#E65A5A") : Color.Hex("#B3161B");
    }

    /// <summary>A keeper's glove: a wide palm, four fingers and a thumb.</summary>
    static Color? Glove(float u, float v)
    {
        var leather = Color.Hex("#F2F2F2"); var webbing = Color.Hex("#2F6FB5");
        bool palm = InCircle(u, v, 0.5f, 0.62f, 0.26f) && v > 0.38f || u > 0.3f && u < 0.7f && v > 0.62f && v < 0.92f;
        bool fingers = false;
        // The tip height depends on the distance from 1.5: the outer fingers end at v 0.235, the
        // middle two at 0.185.
        for (int k = 0; k < 4; k++)
            fingers |= NearSegment(u, v, new(0.31f + k * 0.125f, 0.48f), new(0.3f + k * 0.13f, 0.16f + MathF.Abs(k - 1.5f) * 0.05f), 0.055f);
        bool thumb = NearSegment(u, v, new(0.3f, 0.66f), new(0.13f, 0.45f), 0.06f);
        // The cuff strip lies inside the palm, so it has to be tested before it.
        if (u > 0.3f && u < 0.7f && v > 0.84f && v < 0.92f) return webbing;
        if (palm || fingers || thumb) return InCircle(u, v, 0.5f, 0.62f, 0.12f) ? Color.Hex("#D9D9D9") : leather;
        bool edge = InCircle(u, v, 0.5f, 0.62f, 0.29f) && v > 0.36f;
        // Repeats the finger segments 0.02 wider for the border; a finger moved above must be
        // moved here too.
        for (int k = 0; k < 4; k++)
            edge |= NearSegment(u, v, new(0.31f + k * 0.125f, 0.48f), new(0.3f + k * 0.13f, 0.16f + MathF.Abs(k - 1.5f) * 0.05f), 0.075f);
        edge |= NearSegment(u, v, new(0.3f, 0.66f), new(0.13f, 0.45f), 0.08f) || u > 0.28f && u < 0.72f && v > 0.6f && v < 0.94f;
        return edge ? webbing : null;
    }
}
