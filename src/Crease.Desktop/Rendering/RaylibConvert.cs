using System.Numerics;
using GameColor = Crease.Runtime.Rendering.Color;

namespace Crease.Desktop.Rendering;

/// <summary>The runtime's values in Raylib's forms.</summary>
static class RaylibConvert
{
    public static Raylib_cs.Color ToRaylib(this GameColor c) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    /// <summary>
    /// System.Numerics matrices take row vectors (translation in the bottom row); Raylib's take
    /// column vectors. The same transform is the transpose.
    /// </summary>
    public static Matrix4x4 ToRaylib(this Matrix4x4 m) => Matrix4x4.Transpose(m);

    public static Vector3 Rgb(this GameColor c) => new(c.R, c.G, c.B);
}
