using System.Runtime.CompilerServices;
using Crease.Runtime.Rendering;

namespace Crease.Desktop.Rendering;

/// <summary>Whether a mesh's vertex colours are all opaque, worked out once per mesh (their colours never change).</summary>
static class MeshOpacity
{
    static readonly ConditionalWeakTable<Mesh, StrongBox<bool>> known = new();

    public static bool ColorsOpaque(Mesh mesh) =>
        mesh.Colors == null || known.GetValue(mesh, m => new(Array.TrueForAll(m.Colors!, c => c.A >= 0.999f))).Value;
}
