using System.Numerics;

namespace Crease.Runtime.Rendering;

/// <summary>
/// The unit box and plane as triangles, laid out as the desktop draws its own primitives (the
/// same corners, texture coordinates and counter-clockwise winding seen from outside), so a
/// merged part looks as it did drawn alone. Texture v runs up, as in every built mesh.
/// </summary>
static class UnitShapes
{
    public static readonly Mesh Box = MakeBox();
    public static readonly Mesh Plane = Mesh.Custom(
        new[] { new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, -0.5f), new Vector3(-0.5f, 0f, 0.5f), new Vector3(0.5f, 0f, 0.5f) },
        new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY },
        new[] { new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 0f), new Vector2(1f, 0f) },
        new[] { 2, 1, 0, 2, 3, 1 });

    static Mesh MakeBox()
    {
        // Per face: its outward normal, its four corners and their texture coordinates (v measured down).
        var faces = new (Vector3 normal, Vector3[] corners, Vector2[] uv)[]
        {
            (Vector3.UnitZ, new Vector3[] { new(-1, -1, 1), new(1, -1, 1), new(1, 1, 1), new(-1, 1, 1) }, new Vector2[] { new(0, 0), new(1, 0), new(1, 1), new(0, 1) }),
            (-Vector3.UnitZ, new Vector3[] { new(-1, -1, -1), new(-1, 1, -1), new(1, 1, -1), new(1, -1, -1) }, new Vector2[] { new(1, 0), new(1, 1), new(0, 1), new(0, 0) }),
            (Vector3.UnitY, new Vector3[] { new(-1, 1, -1), new(-1, 1, 1), new(1, 1, 1), new(1, 1, -1) }, new Vector2[] { new(0, 1), new(0, 0), new(1, 0), new(1, 1) }),
            (-Vector3.UnitY, new Vector3[] { new(-1, -1, -1), new(1, -1, -1), new(1, -1, 1), new(-1, -1, 1) }, new Vector2[] { new(1, 1), new(0, 1), new(0, 0), new(1, 0) }),
            (Vector3.UnitX, new Vector3[] { new(1, -1, -1), new(1, 1, -1), new(1, 1, 1), new(1, -1, 1) }, new Vector2[] { new(1, 0), new(1, 1), new(0, 1), new(0, 0) }),
            (-Vector3.UnitX, new Vector3[] { new(-1, -1, -1), new(-1, -1, 1), new(-1, 1, 1), new(-1, 1, -1) }, new Vector2[] { new(0, 0), new(1, 0), new(1, 1), new(0, 1) }),
        };
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        foreach (var (normal, corners, uv) in faces)
        {
            int at = vertices.Count;
            for (int k = 0; k < 4; k++)
            {
                vertices.Add(corners[k] * 0.5f);
                normals.Add(normal);
                uvs.Add(new Vector2(uv[k].X, 1f - uv[k].Y));
            }
            indices.AddRange(new[] { at, at + 1, at + 2, at, at + 2, at + 3 });
        }
        return Mesh.Custom(vertices.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray(), oneSided: true);
    }
}
