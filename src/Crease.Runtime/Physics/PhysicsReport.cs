using System.Numerics;

namespace Crease.Runtime.Physics;

internal enum ReportKind { CollisionEnter, TriggerEnter, TriggerExit }

/// <summary>One contact or overlap event between two colliders, raised to both sides after the step.</summary>
internal readonly record struct PhysicsReport(
    ReportKind Kind, ColliderProxy A, ColliderProxy B,
    Vector3 Point = default, Vector3 NormalTowardA = default, Vector3 VelocityA = default, Vector3 VelocityB = default);

/// <summary>Reports in a fixed order — by the pair's colliders, then kind — so replays match.</summary>
internal sealed class ReportOrder : IComparer<PhysicsReport>
{
    public static readonly ReportOrder Instance = new();

    public int Compare(PhysicsReport x, PhysicsReport y)
    {
        int c = x.A.Id.CompareTo(y.A.Id);
        if (c == 0) c = x.B.Id.CompareTo(y.B.Id);
        return c != 0 ? c : x.Kind.CompareTo(y.Kind);
    }
}
