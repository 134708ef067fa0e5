/*
 * Hands the reports gathered during a step to the collision and trigger handlers of behaviours.
 * DispatchReports sorts the shared list, sends each report to both sides with the other collider
 * as the subject, then empties the list for the next step. Each side is reached in two passes,
 * which Receiver maps to the collider's own object and then its body's object.
 */
using System.Numerics;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Physics;

// Raising a step's reports to behaviours, on the main thread, in a fixed order.
public sealed partial class PhysicsWorld
{
    readonly List<PhysicsReport> reports = new();

    void DispatchReports()
    {
        if (reports.Count == 0) return;
        // A cached comparison: sorting through an IComparer would allocate a delegate each time.
        if (reports.Count > 1) reports.Sort(PhysicsReport.Order);
        // Handlers cannot step the world, so nothing adds to the list while it is read.
        foreach (var r in reports)
        {
            switch (r.Kind)
            {
                case ReportKind.CollisionEnter:
                    // Each side gets the other's velocity minus its own: with A at -3 and B at 0
                    // along an axis, A is told +3 and B -3.
                    SendCollision(r.A, r.B, r.Point, r.NormalTowardA, r.VelocityB - r.VelocityA);
                    SendCollision(r.B, r.A, r.Point, -r.NormalTowardA, r.VelocityA - r.VelocityB);
                    break;
                default:
                    SendTrigger(r.A, r.B, r.Kind);
                    SendTrigger(r.B, r.A, r.Kind);
                    break;
            }
        }
        reports.Clear();
    }

    static void SendCollision(ColliderProxy self, ColliderProxy other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collision? collision = null;
        for (int pass = 0; pass < 2; pass++)
        {
            var comps = Receiver(self, pass)?.Components;
            for (int i = 0; comps != null && i < comps.Count; i++)
            {
                if (comps[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
                // Made for the first active behaviour and shared by the rest over both passes, so
                // a side without one allocates nothing.
                collision ??= new Collision
                {
                    Other = other.Collider.Owner, OtherCollider = other.Collider,
                    Point = point, Normal = normal, RelativeVelocity = relativeVelocity,
                };
                // A handler that throws is logged and the loop goes on, so later handlers still
                // run and the list still gets cleared.
                try { b.OnCollisionEnter(collision); }
                catch (Exception ex) { Log.Error($"{b.GetType().Name}.OnCollisionEnter failed: {ex}"); }
            }
        }
    }

    static void SendTrigger(ColliderProxy self, ColliderProxy other, ReportKind kind)
    {
        for (int pass = 0; pass < 2; pass++)
        {
            var comps = Receiver(self, pass)?.Components;
            for (int i = 0; comps != null && i < comps.Count; i++)
            {
                if (comps[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
                try
                {
                    if (kind == ReportKind.TriggerEnter) b.OnTriggerEnter(other.Collider);
                    else b.OnTriggerExit(other.Collider);
                }
                catch (Exception ex) { Log.Error($"{b.GetType().Name}.On{kind} failed: {ex}"); }
            }
        }
    }

    /// <summary>First the collider's own object, then its body's object when that is another one.</summary>
    static SceneObject? Receiver(ColliderProxy self, int pass)
    {
        var own = self.Collider.Owner;
        if (pass == 0) return own;
        var bodyOwner = self.Body?.Rigidbody.Owner;
        // Null, for no body or one on the collider's own object, skips the second pass; otherwise
        // that object would hear each event twice.
        return bodyOwner == own ? null : bodyOwner;
    }
}
