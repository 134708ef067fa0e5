using System.Numerics;

namespace Crease.Runtime.Rendering;

public enum PrimitiveKind { Box, Sphere, Cylinder, Capsule, Plane, Custom }

/// <summary>
/// A mesh as data. Primitives are unit-sized and centred on the origin (box 1×1×1, sphere of
/// diameter 1, cylinder and capsule of diameter 1 and height 1 along y, plane 1×1 in xz facing +y);
/// the object's scale sizes them. Custom meshes carry their own triangles.
/// </summary>
public sealed class Mesh
{
    Mesh(PrimitiveKind kind) => Kind = kind;

    public PrimitiveKind Kind { get; }
    public Vector3[] Vertices { get; private init; } = Array.Empty<Vector3>();
    public Vector3[] Normals { get; private init; } = Array.Empty<Vector3>();
    public Vector2[] UVs { get; private init; } = Array.Empty<Vector2>();
    public Color[]? Colors { get; private init; }
    public int[] Indices { get; private init; } = Array.Empty<int>();
    /// <summary>Wound counter-clockwise seen from outside, so its back faces need not be drawn; built meshes are otherwise drawn from both sides.</summary>
    public bool OneSided { get; private init; }

    public static readonly Mesh Box = new(PrimitiveKind.Box);
    public static readonly Mesh Sphere = new(PrimitiveKind.Sphere);
    public static readonly Mesh Cylinder = new(PrimitiveKind.Cylinder);
    public static readonly Mesh Capsule = new(PrimitiveKind.Capsule);
    public static readonly Mesh Plane = new(PrimitiveKind.Plane);

    public static Mesh Custom(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null, bool oneSided = false) =>
        new(PrimitiveKind.Custom) { Vertices = vertices, Normals = normals, UVs = uvs, Indices = indices, Colors = colors, OneSided = oneSided };
}
