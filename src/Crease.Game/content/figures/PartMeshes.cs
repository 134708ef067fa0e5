/*
 * Makes box meshes with size and offset written into the vertices, and keeps one mesh per pair of
 * size and centre. Figures with the same kit therefore share meshes, and the lock lets several
 * threads ask at once.
 */
using System.Numerics;
using Crease.Runtime.Rendering;

namespace Crease.Game.content.figures;

/// <summary>
/// Boxes built at their size and offset, for the kit parts' own renderers: a kit part's object
/// carries no scale, so the pieces below it can follow other joints undistorted.
/// </summary>
public static class PartMeshes
{
    static readonly Dictionary<(Vector3 size, Vector3 centre), Mesh> boxes = new();
    static readonly object gate = new();

    public static Mesh Box(Vector3 size, Vector3 centre)
    {
        lock (gate)
        {
            if (boxes.TryGetValue((size, centre), out var cached)) return cached;
            var mesh = BuildBox(size, centre);
            boxes[(size, centre)] = mesh;
            return mesh;
        }
    }

    static Mesh BuildBox(Vector3 size, Vector3 centre)
    {
        var h = size / 2f;
        // In each row u × v is −n, so one index order winds all six faces alike; swapping u and v
        // in a row would turn that face inside out.
        var faces = new (Vector3 n, Vector3 u, Vector3 v)[]
        {
            (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
            (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        };
        // Four corners per face rather than eight shared ones, because each face needs its own
        // normals and uvs.
        var vertices = new Vector3[24];
        var normals = new Vector3[24];
        var uvs = new Vector2[24];
        var indices = new int[36];
        for (int f = 0; f < 6; f++)
        {
            var (n, u, v) = faces[f];
            for (int k = 0; k < 4; k++)
            {
                float su = k is 1 or 2 ? 1f : -1f, sv = k >= 2 ? 1f : -1f;
                // The bracket is ±1 on each axis, so for size (2, 4, 6) at the origin the first
                // corner is (1, −2, −3).
                vertices[f * 4 + k] = centre + (n + u * su + v * sv) * h;
                normals[f * 4 + k] = n;
                uvs[f * 4 + k] = new Vector2((su + 1f) / 2f, (1f - sv) / 2f);
            }
            int b = f * 4;
            indices[f * 6] = b; indices[f * 6 + 1] = b + 1; indices[f * 6 + 2] = b + 2;
            indices[f * 6 + 3] = b; indices[f * 6 + 4] = b + 2; indices[f * 6 + 5] = b + 3;
        }
        return Mesh.Custom(vertices, normals, uvs, indices);
    }
}
