using System.Numerics;

namespace Crease.Desktop.Rendering;

/// <summary>The six planes of a camera's view, to leave out what lies wholly outside it.</summary>
readonly struct Frustum
{
    readonly Plane left, right, bottom, top, near, far;

    /// <param name="viewProjection">Row-vector view times projection, to GL clip space.</param>
    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        // A point is inside where −w ≤ x, y, z ≤ w in clip space; each bound is a plane in the world.
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        left = Normalised(w + x); right = Normalised(w - x);
        bottom = Normalised(w + y); top = Normalised(w - y);
        near = Normalised(w + z); far = Normalised(w - z);
    }

    static Plane Normalised(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    /// <summary>False only when the sphere lies wholly outside the view.</summary>
    public bool MaySee(Vector3 centre, float radius) => !(
        Outside(left, centre, radius) || Outside(right, centre, radius) || Outside(bottom, centre, radius)
        || Outside(top, centre, radius) || Outside(near, centre, radius) || Outside(far, centre, radius));

    static bool Outside(Plane p, Vector3 centre, float radius) => Plane.DotCoordinate(p, centre) < -radius;
}
