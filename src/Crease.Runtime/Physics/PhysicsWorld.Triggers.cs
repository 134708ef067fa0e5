using System.Runtime.InteropServices;
using Jitter2.LinearMath;

namespace Crease.Runtime.Physics;

// Trigger volumes. They are tested here rather than inside Jitter2: Jitter2 has no sensors and
// skips pairs without a dynamic body, and a direct test can sweep a fast body over the whole step.
public sealed partial class PhysicsWorld
{
    struct TriggerPair
    {
        public ColliderProxy A, B;   // A has the lower id
        public int LastStep;
    }

    readonly Dictionary<long, TriggerPair> triggerPairs = new();
    readonly List<ColliderProxy> activeColliders = new();
    /// <summary>The active colliders' bounds side by side, so a moving one sweeps them without visiting each.</summary>
    JBoundingBox[] activeBounds = [];
    readonly StillColliderGrid stillGrid = new();
    readonly List<int> nearStill = new();
    /// <summary>A collider without a body came, went or changed its bounds: the grid is built again.</summary>
    bool stillGridDirty = true;
    readonly List<ColliderProxy> bodyColliders = new();
    /// <summary>Colliders that moved, resized, woke up, changed role or went away in this step.</summary>
    readonly List<ColliderProxy> changedColliders = new();
    /// <summary>A collider went active or inactive, or joined or left a body: the lists above are built again.</summary>
    bool membershipDirty = true;
    /// <summary>Some collider changed or went away in this step, so overlaps may begin or end.</summary>
    bool triggerScanDue;

    /// <summary>
    /// Every collider of a body is tested against every other collider when either is a trigger
    /// and a behaviour on one side hears the other's layer; two colliders without a body never
    /// report each other, as with solid contacts. New overlaps raise enter; overlaps that ended,
    /// or whose collider went inactive, disabled or destroyed, raise exit. A step in which no
    /// collider changed has nothing to test.
    /// </summary>
    void ScanTriggers()
    {
        if (!triggerScanDue) return;
        triggerScanDue = false;
        EnsureMembership();
        if (stillGridDirty)
        {
            stillGridDirty = false;
            stillGrid.Build(activeColliders, activeBounds);
        }
        if (changedColliders.Count > 1) changedColliders.Sort(ById);

        // Two volumes that stayed as they were still overlap exactly when they did, so an
        // unchanged collider is only tested against the changed ones. Reports are sorted before
        // they are raised, so the order pairs are found in does not matter.
        foreach (var m in bodyColliders)
        {
            if (m.Changed)
            {
                var bounds = m.Bounds;
                foreach (var o in bodyColliders)
                    if (!JBoundingBox.Disjoint(bounds, activeBounds[o.ActiveIndex])) TestPair(m, o);
                stillGrid.Near(bounds, nearStill);
                foreach (int k in nearStill)
                    if (!JBoundingBox.Disjoint(bounds, activeBounds[k])) TestPair(m, activeColliders[k]);
            }
            else
            {
                foreach (var o in changedColliders)
                    if (o.Active && !JBoundingBox.Disjoint(m.Bounds, o.Bounds)) TestPair(m, o);
            }
        }

        // Only an overlap with a changed side can end, and one that met again was noted above.
        foreach (var c in changedColliders)
        {
            var partners = c.TriggerPartners;
            for (int i = partners.Count - 1; i >= 0; i--)
            {
                var other = partners[i];
                long key = PairKey(c, other);
                var pair = triggerPairs[key];
                if (pair.LastStep == stepIndex) continue;
                reports.Add(new PhysicsReport(ReportKind.TriggerExit, pair.A, pair.B));
                triggerPairs.Remove(key);
                partners.RemoveAt(i);
                other.TriggerPartners.Remove(c);
            }
        }
        changedColliders.Clear();
    }

    void TestPair(ColliderProxy m, ColliderProxy o)
    {
        if (o == m || !(m.IsTrigger || o.IsTrigger) || !m.HeardWith(o)) return;
        // Pairs of two body colliders are tested once, from the one listed first.
        if (o.Body != null && (o.Body == m.Body || o.MoverIndex < m.MoverIndex)) return;
        if (m.Meets(o)) NoteOverlap(m, o);
    }

    /// <summary>Keeps a synced collider's entry in <see cref="activeBounds"/> current.</summary>
    void RefreshBounds(ColliderProxy c)
    {
        if (membershipDirty || !c.Active) return;
        ref var slot = ref activeBounds[c.ActiveIndex];
        if (c.Body == null && (slot.Min != c.Bounds.Min || slot.Max != c.Bounds.Max)) stillGridDirty = true;
        slot = c.Bounds;
    }

    void EnsureMembership()
    {
        if (!membershipDirty) return;
        membershipDirty = false;
        stillGridDirty = true;
        activeColliders.Clear();
        bodyColliders.Clear();
        foreach (var c in colliders)
        {
            c.MoverIndex = -1;
            if (!c.Active) continue;
            c.ActiveIndex = activeColliders.Count;
            activeColliders.Add(c);
            if (c.Body != null) { c.MoverIndex = bodyColliders.Count; bodyColliders.Add(c); }
        }
        if (activeBounds.Length < activeColliders.Count) activeBounds = new JBoundingBox[colliders.Count];
        for (int i = 0; i < activeColliders.Count; i++) activeBounds[i] = activeColliders[i].Bounds;
    }

    static long PairKey(ColliderProxy x, ColliderProxy y) =>
        x.Id < y.Id ? ((long)x.Id << 32) | (uint)y.Id : ((long)y.Id << 32) | (uint)x.Id;

    void NoteOverlap(ColliderProxy x, ColliderProxy y)
    {
        var (a, b) = x.Id < y.Id ? (x, y) : (y, x);
        long key = PairKey(a, b);
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(triggerPairs, key, out bool known);
        pair.LastStep = stepIndex;
        if (known) return;
        pair.A = a;
        pair.B = b;
        a.TriggerPartners.Add(b);
        b.TriggerPartners.Add(a);
        reports.Add(new PhysicsReport(ReportKind.TriggerEnter, a, b));
    }
}
