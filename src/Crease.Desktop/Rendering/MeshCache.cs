using System.Numerics;
using Crease.Runtime.Logging;
using RlMesh = Raylib_cs.Mesh;
using Raylib_cs;
using GameMesh = Crease.Runtime.Rendering.Mesh;

namespace Crease.Desktop.Rendering;

/// <summary>
/// GPU meshes for the runtime's mesh descriptions. Generated meshes upload at once and so need
/// the window's GL context: everything here is built lazily, on first draw. Round shapes come
/// in the levels of detail of <see cref="RoundDetail"/>.
/// </summary>
sealed unsafe class MeshCache : IDisposable
{
    RlMesh? box, plane;
    readonly RlMesh?[] spheres = new RlMesh?[RoundDetail.Sides.Length], cylinders = new RlMesh?[RoundDetail.Sides.Length];
    readonly UsageCache<GameMesh, RlMesh?> custom = new(m => { if (m is RlMesh mesh) Raylib.UnloadMesh(mesh); });
    readonly Dictionary<int, RlMesh> capsules = new();
    const int CapsuleSteps = 256;
    /// <summary>Rings from each pole to the equator of a sphere and of a capsule, at each level.</summary>
    static readonly int[] SphereRingsPerEnd = { 3, 4, 6, 8 }, CapsuleRingsPerEnd = { 3, 4, 5, 8 };

    public RlMesh Box => box ??= Raylib.GenMeshCube(1f, 1f, 1f);
    /// <summary>A capsule that is all ends; indexed, unlike Raylib's own sphere, so each corner is shaded once.</summary>
    public RlMesh Sphere(int detail) => spheres[detail] ??= Build(CapsuleShape.Build(0.5f, RoundDetail.Sides[detail], SphereRingsPerEnd[detail]))!.Value;
    public RlMesh Cylinder(int detail) => cylinders[detail] ??= Build(CylinderShape.Build(RoundDetail.Sides[detail]))!.Value;
    public RlMesh Plane => plane ??= Raylib.GenMeshPlane(1f, 1f, 1, 1);

    /// <summary>A capsule whose ends are this high in the unit capsule (one mesh per step of 1/256 and level of detail).</summary>
    public RlMesh Capsule(float end, int detail)
    {
        int step = Math.Clamp((int)MathF.Round(end * CapsuleSteps), 1, CapsuleSteps / 2);
        int key = detail * CapsuleSteps + step;
        if (!capsules.TryGetValue(key, out var mesh))
        {
            var shape = CapsuleShape.Build(step / (float)CapsuleSteps, RoundDetail.Sides[detail], CapsuleRingsPerEnd[detail]);
            mesh = Build(shape)!.Value;
            capsules[key] = mesh;
        }
        return mesh;
    }

    /// <summary>A built mesh, or none when its data cannot make one (logged once).</summary>
    public RlMesh? Custom(GameMesh mesh)
    {
        if (custom.TryGet(mesh, out var built)) return built;
        built = Build(mesh);
        custom.Add(mesh, built);
        return built;
    }

    static RlMesh? Build(GameMesh m)
    {
        var v = m.Vertices;
        var idx = m.Indices;
        if (v.Length == 0) return null;
        foreach (var i in idx)
        {
            if ((uint)i >= (uint)v.Length)
            {
                Log.Error($"Mesh with {v.Length} vertices has an index {i} outside them; it is not drawn");
                return null;
            }
        }
        if (idx.Length == 0 && v.Length % 3 != 0 || idx.Length % 3 != 0)
        {
            Log.Error("Mesh triangle data is not a whole number of triangles; it is not drawn");
            return null;
        }

        // Raylib indexes with 16 bits; a larger mesh is drawn unindexed.
        bool indexed = idx.Length > 0 && v.Length <= ushort.MaxValue;
        int count = indexed || idx.Length == 0 ? v.Length : idx.Length;
        int Source(int k) => indexed || idx.Length == 0 ? k : idx[k];
        var normals = m.Normals.Length == v.Length ? m.Normals : SmoothNormals(v, idx);

        var mesh = new RlMesh
        {
            VertexCount = count,
            TriangleCount = (indexed ? idx.Length : count) / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float))),
        };
        bool hasColors = m.Colors != null && m.Colors.Length == v.Length;
        if (hasColors) mesh.Colors = (byte*)Raylib.MemAlloc((uint)(count * 4));
        for (int k = 0; k < count; k++)
        {
            int s = Source(k);
            mesh.Vertices[k * 3] = v[s].X; mesh.Vertices[k * 3 + 1] = v[s].Y; mesh.Vertices[k * 3 + 2] = v[s].Z;
            mesh.Normals[k * 3] = normals[s].X; mesh.Normals[k * 3 + 1] = normals[s].Y; mesh.Normals[k * 3 + 2] = normals[s].Z;
            var uv = s < m.UVs.Length ? m.UVs[s] : Vector2.Zero;
            // The game's v runs up from the image's bottom row; the image's rows are stored top first.
            mesh.TexCoords[k * 2] = uv.X; mesh.TexCoords[k * 2 + 1] = 1f - uv.Y;
            if (hasColors)
            {
                var c = m.Colors![s].ToRaylib();
                mesh.Colors[k * 4] = c.R; mesh.Colors[k * 4 + 1] = c.G; mesh.Colors[k * 4 + 2] = c.B; mesh.Colors[k * 4 + 3] = c.A;
            }
        }
        if (indexed)
        {
            mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(idx.Length * sizeof(ushort)));
            for (int k = 0; k < idx.Length; k++) mesh.Indices[k] = (ushort)idx[k];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Normals from the triangles, for meshes that came without them.</summary>
    static Vector3[] SmoothNormals(Vector3[] v, int[] idx)
    {
        var n = new Vector3[v.Length];
        int tris = idx.Length > 0 ? idx.Length / 3 : v.Length / 3;
        for (int t = 0; t < tris; t++)
        {
            int a = idx.Length > 0 ? idx[t * 3] : t * 3, b = idx.Length > 0 ? idx[t * 3 + 1] : t * 3 + 1, c = idx.Length > 0 ? idx[t * 3 + 2] : t * 3 + 2;
            var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            n[a] += face; n[b] += face; n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 1e-12f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        return n;
    }

    public void EndFrame() => custom.EndFrame();

    public void Dispose()
    {
        custom.Clear();
        foreach (var mesh in capsules.Values) Raylib.UnloadMesh(mesh);
        capsules.Clear();
        foreach (var m in spheres.Concat(cylinders).Append(box).Append(plane))
            if (m is RlMesh mesh) Raylib.UnloadMesh(mesh);
        Array.Clear(spheres);
        Array.Clear(cylinders);
        box = plane = null;
    }
}
