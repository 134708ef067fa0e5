using System.Numerics;
using System.Runtime.CompilerServices;
using Crease.Runtime.Rendering;

namespace Crease.Desktop.Rendering;

/// <summary>A sphere round each mesh in its own space, for leaving out what the camera cannot see.</summary>
static class MeshBounds
{
    // Every primitive is unit-sized and centred: the unit cube's corners are the farthest points.
    public const float PrimitiveRadius = 0.8661f;
    static readonly ConditionalWeakTable<Mesh, StrongBox<(Vector3 centre, float radius)>> custom = new();

    public static (Vector3 centre, float radius) Of(Mesh mesh) =>
        mesh.Kind != PrimitiveKind.Custom ? (Vector3.Zero, PrimitiveRadius) : custom.GetValue(mesh, Measure).Value;

    static StrongBox<(Vector3, float)> Measure(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        if (vertices.Length == 0) return new((Vector3.Zero, 0f));
        Vector3 min = vertices[0], max = vertices[0];
        foreach (var v in vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        var centre = (min + max) / 2f;
        float radius = 0f;
        foreach (var v in vertices) radius = MathF.Max(radius, Vector3.Distance(v, centre));
        return new((centre, radius));
    }

    /// <summary>The sphere in the world: moved, turned and scaled by the object's matrix (its largest stretch).</summary>
    public static (Vector3 centre, float radius) InWorld(Mesh mesh, Matrix4x4 world)
    {
        var (centre, radius) = Of(mesh);
        float stretch = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        return (Vector3.Transform(centre, world), radius * stretch);
    }
}
