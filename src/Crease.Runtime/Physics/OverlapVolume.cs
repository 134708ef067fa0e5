using System.Numerics;

namespace Crease.Runtime.Physics;

/// <summary>
/// A volume as the exact overlap tests read it. A box keeps its axes, worked out once per pose
/// rather than once for every pair it is tested in.
/// </summary>
internal readonly struct OverlapVolume
{
    public readonly VolumeKind Kind;
    public readonly Vector3 Center;
    public readonly Quaternion Rotation;
    /// <summary>Full edge lengths for a box; (radius) for a sphere; (radius, full height) for a capsule.</summary>
    public readonly Vector3 Extents;
    public readonly Vector3 AxisX, AxisY, AxisZ;

    public OverlapVolume(VolumeKind kind, Vector3 center, Quaternion rotation, Vector3 extents)
    {
        Kind = kind;
        Center = center;
        Rotation = rotation;
        Extents = extents;
        if (kind != VolumeKind.Box) return;
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        AxisX = new Vector3(m.M11, m.M12, m.M13);
        AxisY = new Vector3(m.M21, m.M22, m.M23);
        AxisZ = new Vector3(m.M31, m.M32, m.M33);
    }
}
