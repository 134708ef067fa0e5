using System.Numerics;

namespace Crease.Runtime.Physics;

/// <summary>One contact or overlap event between two colliders, raised to both sides after the step.</summary>
internal readonly record struct PhysicsReport(
    ReportKind Kind, ColliderProxy A, ColliderProxy B,
    Vector3 Point = default, Vector3 NormalTowardA = default, Vector3 VelocityA = default, Vector3 VelocityB = default)
{
    /// <summary>Reports in a fixed order — by the pair's colliders, then kind — so replays match.</summary>
    public static readonly Comparison<PhysicsReport> Order = (x, y) =>
    {
        int c = x.A.Id.CompareTo(y.A.Id);
        if (c == 0) c = x.B.Id.CompareTo(y.B.Id);
        return c != 0 ? c : x.Kind.CompareTo(y.Kind);
    };
}
