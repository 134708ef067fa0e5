/*
 * Paints the sound switch's on and off sprites, each from a function giving the colour at a point
 * (u, v). Both designs test their own mark first and fall back to the shared Body, so the mark
 * lies over the disc. Each sprite is made at first use, then reused.
 */
using System.Numerics;
using Crease.Runtime.Rendering;
using static Crease.Game.content.kits.ShapePainter;

namespace Crease.Game.content.sounds;

/// <summary>The sound switch's two images: a speaker with sound waves, and the speaker struck through.</summary>
public static class SoundSwitchIcons
{
    const int Size = 96;

    static readonly Color Disc = Color.Hex("#0A1228").WithAlpha(0.85f), Rim = Color.Hex("#F2C230");
    static readonly Color Speaker = Color.White, Waves = Color.Hex("#7FD38A"), Cross = Color.Hex("#E63946");

    static readonly Lazy<Sprite> on = new(() => Make("SoundOn", (u, v) => Wave(u, v) ? Waves : Body(u, v)));
    static readonly Lazy<Sprite> off = new(() => Make("SoundOff", (u, v) => Struck(u, v) ? Cross : Body(u, v)));

    public static Sprite On => on.Value;
    public static Sprite Off => off.Value;

    static Sprite Make(string name, Func<float, float, Color> design) => new(name, Paint(name, Size, Size, design, samples: 4));

    /// <summary>The round button with the speaker on it; clear outside the disc.</summary>
    static Color Body(float u, float v)
    {
        if (!InCircle(u, v, 0.5f, 0.5f, 0.48f)) return Color.Clear;
        // The outer circle has passed, so this leaves the band between radii 0.44 and 0.48, about
        // 4 of 96 pixels.
        if (!InCircle(u, v, 0.5f, 0.5f, 0.44f)) return Rim;
        Span<Vector2> cone = stackalloc Vector2[] { new(0.24f, 0.42f), new(0.34f, 0.42f), new(0.5f, 0.28f), new(0.5f, 0.72f), new(0.34f, 0.58f), new(0.24f, 0.58f) };
        return InPolygon(u, v, cone) ? Speaker : Disc;
    }

    /// <summary>
    /// The v limit trims just the outer arc, as the inner one's radius of 0.16 never reaches 0.2.
    /// </summary>
    static bool Wave(float u, float v) =>
        u > 0.55f && (InRing(u, v, 0.5f, 0.5f, 0.16f, 0.12f) || InRing(u, v, 0.5f, 0.5f, 0.27f, 0.23f)) && MathF.Abs(v - 0.5f) < 0.2f;

    static bool Struck(float u, float v) =>
        NearSegment(u, v, new(0.58f, 0.38f), new(0.78f, 0.62f), 0.035f) || NearSegment(u, v, new(0.58f, 0.62f), new(0.78f, 0.38f), 0.035f);
}
