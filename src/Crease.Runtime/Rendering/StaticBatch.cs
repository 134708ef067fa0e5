using System.Numerics;
using Crease.Runtime.Animation;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Rendering;

/// <summary>
/// Draws the boxes and planes under a holder of scenery that never moves as a few built meshes:
/// one per material and sector round the ground's middle, so each is one draw and the sectors
/// behind the camera are still left out. The parts keep their objects and colliders; only their
/// renderers are switched off. Colours go into the vertices, so parts that differ only in colour
/// share a mesh. Round shapes are left as they are, since they are drawn by on-screen size.
/// </summary>
public static class StaticBatch
{
    const int Sectors = 16;
    /// <summary>Parts nearer the middle than this (the pitch's markings) form a group of their own.</summary>
    const float MiddleRadius = 30f;
    /// <summary>Below the 16-bit index limit, so a merged mesh stays indexed.</summary>
    const int MaxVertices = 60000;
    /// <summary>What the kept meshes may hold in all (some 12 MB): the grounds of every scene and stadium take a small part of it.</summary>
    const int CachedVerticesLimit = 250_000;

    readonly record struct Part(PrimitiveKind Kind, Matrix4x4 Matrix, Color Color);
    readonly record struct MaterialKey(TextureData? Texture, bool Unlit, Vector2 Offset, Vector2 Scale);

    /// <summary>Meshes already made, by their parts: every load of a scene builds the same scenery, and its meshes then stay uploaded.</summary>
    static readonly Dictionary<int, List<(Part[] parts, Mesh mesh)>> made = new();
    static int cachedVertices;

    /// <summary>
    /// Merges the shown, opaque boxes and planes under <paramref name="holder"/> into meshes drawn by
    /// new children of it, and switches the parts' renderers off. Parts on an animated object, or a
    /// material's only part, are left as they are.
    /// </summary>
    /// <returns>The objects that draw the merged meshes.</returns>
    public static IReadOnlyList<SceneObject> Merge(SceneObject holder)
    {
        if (!Matrix4x4.Invert(holder.WorldMatrix, out var toHolder)) return Array.Empty<SceneObject>();
        var groups = new Dictionary<(MaterialKey material, int sector), List<(MeshRenderer renderer, Part part)>>();
        foreach (var r in Mergeable(holder))
        {
            var m = r.Material;
            var matrix = r.Owner.WorldMatrix * toHolder;
            var centre = matrix.Translation;
            int sector = new Vector2(centre.X, centre.Z).Length() < MiddleRadius ? Sectors
                : (int)((MathF.Atan2(centre.Z, centre.X) + MathF.PI) / MathF.Tau * Sectors) % Sectors;
            var key = (new MaterialKey(m.Texture, m.Unlit, m.MainTextureOffset, m.MainTextureScale), sector);
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = new();
            list.Add((r, new Part(r.Mesh.Kind, matrix, m.Color)));
        }
        var drawers = new List<SceneObject>();
        foreach (var ((material, sector), list) in groups)
        {
            if (list.Count < 2) continue;
            for (int first = 0; first < list.Count;)
            {
                int count = 0, vertices = 0;
                while (first + count < list.Count && vertices + VertexCount(list[first + count].part.Kind) <= MaxVertices)
                    vertices += VertexCount(list[first + count++].part.Kind);
                var parts = list.GetRange(first, count);
                drawers.Add(Drawer(holder, material, sector, MeshOf(parts.ConvertAll(p => p.part).ToArray())));
                foreach (var (r, _) in parts) r.Enabled = false;
                first += count;
            }
        }
        return drawers;
    }

    static SceneObject Drawer(SceneObject holder, MaterialKey key, int sector, Mesh mesh)
    {
        var o = new SceneObject($"Merged {sector}", holder);
        o.AddComponent(new MeshRenderer
        {
            Mesh = mesh,
            Material = new Material(o.Name, Color.White)
            {
                Texture = key.Texture, Unlit = key.Unlit, MainTextureOffset = key.Offset, MainTextureScale = key.Scale,
            },
        });
        return o;
    }

    /// <summary>Enabled opaque boxes and planes under the holder, shown with it, on objects nothing animates.</summary>
    static List<MeshRenderer> Mergeable(SceneObject holder)
    {
        var found = new List<MeshRenderer>();
        // Depth first in child order: the order they were made, so the triangles keep the scene's drawing order.
        void Visit(SceneObject o)
        {
            if (o.IsDestroyed || !o.ActiveSelf || Animated(o)) return;
            foreach (var r in o.GetComponents<MeshRenderer>())
                if (r.Enabled && r.Mesh.Kind is PrimitiveKind.Box or PrimitiveKind.Plane && r.Material.Color.A >= 0.999f)
                    found.Add(r);
            foreach (var c in o.Children) Visit(c);
        }
        foreach (var c in holder.Children) Visit(c);
        return found;
    }

    static bool Animated(SceneObject o)
    {
        foreach (var c in o.Components)
            if (c is Behaviour or Animator) return true;
        return false;
    }

    static Mesh MeshOf(Part[] parts)
    {
        int hash = parts.Length;
        foreach (var p in parts) hash = HashCode.Combine(hash, p);
        // Sessions on other threads build their scenery from the same cache.
        lock (made)
        {
            if (!made.TryGetValue(hash, out var same)) made[hash] = same = new();
            foreach (var (known, mesh) in same)
                if (known.AsSpan().SequenceEqual(parts)) return mesh;
            var built = Build(parts);
            if (cachedVertices + built.Vertices.Length > CachedVerticesLimit)
            {
                made.Clear();
                cachedVertices = 0;
                made[hash] = same = new();
            }
            same.Add((parts, built));
            cachedVertices += built.Vertices.Length;
            return built;
        }
    }

    static int VertexCount(PrimitiveKind kind) => kind == PrimitiveKind.Box ? 24 : 4;

    static Mesh Build(Part[] parts)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Color>();
        var indices = new List<int>();
        foreach (var p in parts)
        {
            var shape = p.Kind == PrimitiveKind.Box ? UnitShapes.Box : UnitShapes.Plane;
            Matrix4x4.Invert(p.Matrix, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            int at = vertices.Count;
            for (int i = 0; i < shape.Vertices.Length; i++)
            {
                vertices.Add(Vector3.Transform(shape.Vertices[i], p.Matrix));
                var n = Vector3.TransformNormal(shape.Normals[i], normalMatrix);
                normals.Add(n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY);
                uvs.Add(shape.UVs[i]);
                colors.Add(p.Color);
            }
            // A mirroring matrix turns the winding round: turn it back, so front faces stay front faces.
            bool mirrored = p.Matrix.GetDeterminant() < 0f;
            for (int i = 0; i < shape.Indices.Length; i += 3)
            {
                indices.Add(at + shape.Indices[i]);
                indices.Add(at + shape.Indices[i + (mirrored ? 2 : 1)]);
                indices.Add(at + shape.Indices[i + (mirrored ? 1 : 2)]);
            }
        }
        return Mesh.Custom(vertices.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray(), colors.ToArray(), oneSided: true);
    }
}
