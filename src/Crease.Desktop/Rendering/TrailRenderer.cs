/*
 * Turns each pair of neighbouring trail points into one quad in Raylib's batch, so the caller must
 * flush that batch while its 3D matrices, blending and disabled culling still hold.
 */
using System.Numerics;
using Crease.Runtime.Rendering;
using Raylib_cs;

namespace Crease.Desktop.Rendering;

/// <summary>Trails as ribbons that face the eye, thinning and fading toward their oldest point.</summary>
static class TrailRenderer
{
    public static void Draw(Trail trail, Vector3 eye, float now)
    {
        var points = trail.Points;
        if (points.Count < 2 || trail.Lifetime <= 0f) return;
        // Slightly more than needed: n points make at most n - 1 quads of four vertices.
        Rlgl.CheckRenderBatchLimit(points.Count * 4);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var (a, ta) = points[i];
            var (b, tb) = points[i + 1];
            var along = b - a;
            if (along.LengthSquared() < 1e-10f) continue;
            float fa = Fade(now - ta, trail.Lifetime), fb = Fade(now - tb, trail.Lifetime);
            if (fa <= 0f && fb <= 0f) continue;
            var sa = Side(along, eye - a) * (trail.Width * 0.5f * fa);
            var sb = Side(along, eye - b) * (trail.Width * 0.5f * fb);
            var ca = trail.Color.WithAlpha(trail.Color.A * fa).ToRaylib();
            var cb = trail.Color.WithAlpha(trail.Color.A * fb).ToRaylib();
            Vertex(a - sa, ca); Vertex(a + sa, ca); Vertex(b + sb, cb); Vertex(b - sb, cb);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// With lifetime 2, age 0.5 gives 0.75, scaling both width and alpha; Draw has already ruled
    /// out a zero lifetime.
    /// </summary>
    static float Fade(float age, float lifetime) => Math.Clamp(1f - age / lifetime, 0f, 1f);

    static Vector3 Side(Vector3 along, Vector3 toEye)
    {
        // Square to both segment and sight line; when these align the product vanishes and
        // normalizing would give NaN, so world up is used.
        var s = Vector3.Cross(along, toEye);
        return s.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(s);
    }

    static void Vertex(Vector3 p, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
