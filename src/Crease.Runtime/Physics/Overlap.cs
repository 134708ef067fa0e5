using System.Numerics;

namespace Crease.Runtime.Physics;

/// <summary>
/// Exact overlap tests for the pairs trigger zones meet most (spheres and capsules against
/// anything but a capsule-box or box-box pair), far cheaper than the general convex test.
/// </summary>
internal static class Overlap
{
    /// <summary>Null when the pair has no exact test here and needs the general one.</summary>
    public static bool? Test(VolumeKind ka, Vector3 ca, Quaternion qa, Vector3 ea, VolumeKind kb, Vector3 cb, Quaternion qb, Vector3 eb)
    {
        if (ka == VolumeKind.Box && kb == VolumeKind.Box) return null;
        if (ka == VolumeKind.Box) return Test(kb, cb, qb, eb, ka, ca, qa, ea);
        // A is a sphere or a capsule: a segment (a point for a sphere) with a radius.
        Segment(ka, ca, qa, ea, out var a0, out var a1);
        float ra = ea.X;
        switch (kb)
        {
            case VolumeKind.Box:
                if (ka != VolumeKind.Sphere) return null;
                return PointBoxDistanceSquared(ca, cb, qb, eb * 0.5f) <= ra * ra;
            default:
                Segment(kb, cb, qb, eb, out var b0, out var b1);
                float r = ra + eb.X;
                return SegmentSegmentDistanceSquared(a0, a1, b0, b1) <= r * r;
        }
    }

    /// <summary>The smallest width of a volume: how far it must move to be passed through.</summary>
    public static float Thickness(VolumeKind kind, Vector3 extents) =>
        kind == VolumeKind.Box ? MathF.Min(extents.X, MathF.Min(extents.Y, extents.Z)) : 2f * extents.X;

    // Sphere extents: (radius); capsule extents: (radius, full height).
    static void Segment(VolumeKind kind, Vector3 c, Quaternion q, Vector3 e, out Vector3 p0, out Vector3 p1)
    {
        if (kind == VolumeKind.Sphere) { p0 = p1 = c; return; }
        var half = Vector3.Transform(Vector3.UnitY, q) * MathF.Max(e.Y * 0.5f - e.X, 0f);
        p0 = c - half;
        p1 = c + half;
    }

    static float PointBoxDistanceSquared(Vector3 p, Vector3 center, Quaternion rotation, Vector3 half)
    {
        var local = Vector3.Transform(p - center, Quaternion.Conjugate(rotation));
        var outside = Vector3.Abs(local) - half;
        return Vector3.Max(outside, Vector3.Zero).LengthSquared();
    }

    /// <summary>Closest distance between segments p0–p1 and q0–q1, squared (after Ericson, Real-Time Collision Detection 5.1.9).</summary>
    static float SegmentSegmentDistanceSquared(Vector3 p0, Vector3 p1, Vector3 q0, Vector3 q1)
    {
        var d1 = p1 - p0;
        var d2 = q1 - q0;
        var r = p0 - q0;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        const float eps = 1e-9f;
        if (a <= eps && e <= eps) return r.LengthSquared();
        if (a <= eps) { s = 0f; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > eps ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        return Vector3.DistanceSquared(p0 + d1 * s, q0 + d2 * t);
    }
}
