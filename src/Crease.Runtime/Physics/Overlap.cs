using System.Numerics;

namespace Crease.Runtime.Physics;

/// <summary>
/// Exact overlap tests for the pairs trigger zones meet most (spheres and capsules against
/// anything but a capsule-box pair), far cheaper than the general convex test; two boxes are
/// answered here only where the answer is plain.
/// </summary>
internal static class Overlap
{
    /// <summary>Null when the pair has no exact test here and needs the general one.</summary>
    public static bool? Test(VolumeKind ka, Vector3 ca, Quaternion qa, Vector3 ea, VolumeKind kb, Vector3 cb, Quaternion qb, Vector3 eb)
    {
        if (ka == VolumeKind.Box && kb == VolumeKind.Box) return BoxBox(ca, qa, ea, cb, qb, eb);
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

    /// <summary>
    /// Two boxes (full edge lengths) by the separating axis test: apart along one of the fifteen
    /// axes, or overlapping along all of them or with one's centre inside the other, each by more
    /// than rounding could blur; null in between (and for edges a hair from parallel), where the
    /// general test decides.
    /// </summary>
    static bool? BoxBox(Vector3 ca, Quaternion qa, Vector3 ea, Vector3 cb, Quaternion qb, Vector3 eb)
    {
        var d = cb - ca;
        float scale = MathF.Max(MaxAbs(ca), MaxAbs(cb)) + 0.5f * MathF.Max(MaxAbs(ea), MaxAbs(eb));
        float margin = 1e-3f + 1e-5f * scale;
        var ma = Matrix4x4.CreateFromQuaternion(qa);
        var mb = Matrix4x4.CreateFromQuaternion(qb);
        // The boxes' axes, their half sizes along them, and the centres' offset along each.
        Span<Vector3> a = [new(ma.M11, ma.M12, ma.M13), new(ma.M21, ma.M22, ma.M23), new(ma.M31, ma.M32, ma.M33)];
        Span<Vector3> b = [new(mb.M11, mb.M12, mb.M13), new(mb.M21, mb.M22, mb.M23), new(mb.M31, mb.M32, mb.M33)];
        Span<float> hA = [ea.X * 0.5f, ea.Y * 0.5f, ea.Z * 0.5f];
        Span<float> hB = [eb.X * 0.5f, eb.Y * 0.5f, eb.Z * 0.5f];
        Span<float> t = [Vector3.Dot(d, a[0]), Vector3.Dot(d, a[1]), Vector3.Dot(d, a[2])];
        Span<float> u = [Vector3.Dot(d, b[0]), Vector3.Dot(d, b[1]), Vector3.Dot(d, b[2])];
        // |a_i · b_j|: how much of each of B's axes lies along each of A's.
        Span<float> along = stackalloc float[9];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                along[3 * i + j] = MathF.Abs(Vector3.Dot(a[i], b[j]));

        // A centre inside the other box settles it at once: a rope segment well within a watch zone.
        float insideA = float.MaxValue, insideB = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            insideA = MathF.Min(insideA, hA[i] - MathF.Abs(t[i]));
            insideB = MathF.Min(insideB, hB[i] - MathF.Abs(u[i]));
        }
        if (MathF.Max(insideA, insideB) > margin) return true;

        bool unsure = false;
        for (int i = 0; i < 3; i++)
        {
            float gapA = MathF.Abs(t[i]) - hA[i] - (hB[0] * along[3 * i] + hB[1] * along[3 * i + 1] + hB[2] * along[3 * i + 2]);
            float gapB = MathF.Abs(u[i]) - hB[i] - (hA[0] * along[i] + hA[1] * along[3 + i] + hA[2] * along[6 + i]);
            float g = MathF.Max(gapA, gapB);
            if (g > margin) return false;
            unsure |= g > -margin;
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a[i], b[j]);
                float length = axis.Length();
                // Parallel edges add no axis; nearly parallel ones give one too rough to trust.
                if (length < 1e-6f) continue;
                if (length < 0.05f) { unsure = true; continue; }
                int i1 = (i + 1) % 3, i2 = (i + 2) % 3, j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = hA[i1] * along[3 * i2 + j] + hA[i2] * along[3 * i1 + j];
                float rb = hB[j1] * along[3 * i + j2] + hB[j2] * along[3 * i + j1];
                float g = (MathF.Abs(Vector3.Dot(d, axis)) - ra - rb) / length;
                if (g > margin) return false;
                unsure |= g > -margin;
            }
        return unsure ? null : true;
    }

    static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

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
