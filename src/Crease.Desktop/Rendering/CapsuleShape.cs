using System.Numerics;
using GameMesh = Crease.Runtime.Rendering.Mesh;

namespace Crease.Desktop.Rendering;

/// <summary>
/// A capsule one unit tall and one wide whose round ends are squashed to a given height, so
/// that once the object's stretch is applied the ends come out round. One closed surface: no
/// seam where a tube would meet two spheres.
/// </summary>
static class CapsuleShape
{
    /// <param name="end">Height of each end in the unit capsule (0..0.5; 0.5 makes a sphere).</param>
    /// <param name="slices">Steps round the axis.</param>
    /// <param name="ringsPerEnd">Steps from each pole to its equator.</param>
    public static GameMesh Build(float end, int slices, int ringsPerEnd)
    {
        end = Math.Clamp(end, 1e-3f, 0.5f);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        // Rings from the top pole down to the bottom pole; the two equators are joined by the tube.
        for (int half = 0; half < 2; half++)
        {
            float sign = half == 0 ? 1f : -1f;
            for (int r = 0; r <= ringsPerEnd; r++)
            {
                int ring = half == 0 ? r : ringsPerEnd - r;
                float phi = MathF.PI / 2f * ring / ringsPerEnd;          // 0 at the pole, 90° at the equator
                float y = sign * (0.5f - end + end * MathF.Cos(phi));
                for (int s = 0; s <= slices; s++)
                {
                    float theta = MathF.Tau * s / slices;
                    var d = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), sign * MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                    vertices.Add(new Vector3(0.5f * d.X, y, 0.5f * d.Z));
                    // The normal the end would have once stretched round: y weighs by the stretch.
                    normals.Add(Vector3.Normalize(new Vector3(d.X, d.Y * 0.5f / end, d.Z)));
                    uvs.Add(new Vector2(s / (float)slices, 0.5f + y));
                }
            }
        }
        var indices = new List<int>();
        int rings = 2 * (ringsPerEnd + 1), stride = slices + 1;
        for (int r = 0; r + 1 < rings; r++)
            for (int s = 0; s < slices; s++)
            {
                int a = r * stride + s, b = a + 1, c = a + stride, d = c + 1;
                Triangle(indices, vertices, normals, a, c, b);
                Triangle(indices, vertices, normals, b, c, d);
            }
        return GameMesh.Custom(vertices.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
    }

    /// <summary>Adds a triangle wound counter-clockwise seen from outside (Raylib's front), skipping slivers at the poles.</summary>
    static void Triangle(List<int> indices, List<Vector3> v, List<Vector3> n, int a, int b, int c)
    {
        var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        if (face.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(face, n[a] + n[b] + n[c]) < 0f) (b, c) = (c, b);
        indices.Add(a); indices.Add(b); indices.Add(c);
    }
}
