using System.Numerics;
using GameMesh = Crease.Runtime.Rendering.Mesh;

namespace Crease.Desktop.Rendering;

/// <summary>
/// A closed cylinder one unit tall and one wide, centred on the origin: a tube and two flat
/// caps, indexed so that each corner is shaded once (a software rasteriser shades every vertex
/// it is given, and an unindexed cylinder hands it each corner up to six times).
/// </summary>
static class CylinderShape
{
    public static GameMesh Build(int slices)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        // The tube: a ring at each end, its normals pointing straight out.
        for (int end = 0; end < 2; end++)
            for (int s = 0; s <= slices; s++)
            {
                var d = Round(s, slices);
                vertices.Add(new Vector3(0.5f * d.X, end == 0 ? 0.5f : -0.5f, 0.5f * d.Z));
                normals.Add(d);
                uvs.Add(new Vector2(s / (float)slices, end == 0 ? 1f : 0f));
            }
        for (int s = 0; s < slices; s++)
        {
            int top = s, bottom = s + slices + 1;
            // Counter-clockwise seen from outside, as Raylib's front faces are.
            indices.AddRange(new[] { top, top + 1, bottom, top + 1, bottom + 1, bottom });
        }
        // The caps: a fan round a centre each, with their own flat normals.
        foreach (float y in new[] { 0.5f, -0.5f })
        {
            var up = new Vector3(0f, MathF.Sign(y), 0f);
            int centre = vertices.Count;
            vertices.Add(new Vector3(0f, y, 0f)); normals.Add(up); uvs.Add(new Vector2(0.5f, 0.5f));
            for (int s = 0; s <= slices; s++)
            {
                var d = Round(s, slices);
                vertices.Add(new Vector3(0.5f * d.X, y, 0.5f * d.Z)); normals.Add(up);
                uvs.Add(new Vector2(0.5f + 0.5f * d.X, 0.5f + 0.5f * d.Z));
            }
            for (int s = 0; s < slices; s++)
            {
                int a = centre + 1 + s, b = a + 1;
                if (y > 0f) indices.AddRange(new[] { centre, b, a });
                else indices.AddRange(new[] { centre, a, b });
            }
        }
        return GameMesh.Custom(vertices.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
    }

    static Vector3 Round(int s, int slices)
    {
        float theta = MathF.Tau * s / slices;
        return new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
    }
}
