using System.Numerics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.game;

/// <summary>Small constructors for the ground's visible pieces.</summary>
static class Solids
{
    /// <summary>A primitive sized by its scale, with a plain material.</summary>
    public static SceneObject Make(string name, SceneObject parent, Mesh mesh, Vector3 position, Vector3 scale, Color color, bool unlit = false)
    {
        var o = new SceneObject(name, parent) { LocalPosition = position, LocalScale = scale };
        o.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material(name, color) { Unlit = unlit } });
        return o;
    }

    public static SceneObject Make(string name, SceneObject parent, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var o = new SceneObject(name, parent) { LocalPosition = position, LocalScale = scale };
        o.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        return o;
    }

    /// <summary>An empty object, a point or a holder.</summary>
    public static SceneObject Point(string name, SceneObject? parent, Vector3 position)
    {
        var o = new SceneObject(name, parent) { LocalPosition = position };
        return o;
    }

    /// <summary>A flat disc (or ring) in the xz plane facing up, its texture laid out in world units.</summary>
    /// <param name="shadeAtRadius">A tint by distance from the centre (a floodlit ground's pool of light); none when null.</param>
    public static Mesh Disc(float innerRadius, float outerRadius, int segments, float uvPerUnit, Func<float, Color>? shadeAtRadius = null)
    {
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Color>();
        var indices = new List<int>();
        bool ring = innerRadius > 0f;
        void Add(Vector3 dir, float radius)
        {
            vertices.Add(dir * radius);
            uvs.Add(new Vector2(dir.X, dir.Z) * radius * uvPerUnit);
            colors.Add(shadeAtRadius?.Invoke(radius) ?? Color.White);
        }
        if (!ring) Add(Vector3.Zero, 0f);
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            Add(dir, outerRadius);
            if (ring) Add(dir, innerRadius);
        }
        for (int i = 0; i < segments; i++)
        {
            if (ring)
            {
                int o0 = 2 * i, i0 = o0 + 1, o1 = o0 + 2, i1 = o0 + 3;
                indices.AddRange(new[] { o0, i0, o1, o1, i0, i1 });
            }
            else indices.AddRange(new[] { 0, i + 2, i + 1 });
        }
        var normals = Enumerable.Repeat(Vector3.UnitY, vertices.Count).ToArray();
        return Mesh.Custom(vertices.ToArray(), normals, uvs.ToArray(), indices.ToArray(), shadeAtRadius == null ? null : colors.ToArray());
    }

    /// <summary>A sphere of the given radius (for objects that must stay unscaled, like the ball and its zones).</summary>
    public static Mesh Sphere(float radius, int rings = 12, int segments = 18)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        for (int r = 0; r <= rings; r++)
        {
            float v = r / (float)rings, polar = v * MathF.PI;
            for (int s = 0; s <= segments; s++)
            {
                float u = s / (float)segments, azimuth = u * MathF.Tau;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                vertices.Add(n * radius);
                normals.Add(n);
                uvs.Add(new Vector2(u, v));
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * row + s, b = a + row;
                indices.AddRange(new[] { a, a + 1, b, b, a + 1, b + 1 });
            }
        return Mesh.Custom(vertices.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
    }
}
