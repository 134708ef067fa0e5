using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Crease.Runtime.Physics;

// Solid contacts: which pairs of objects touch, when a touch begins, and the bounce.
public sealed partial class PhysicsWorld
{
    // A touch ends once no contact has joined the pair for this many steps and the two have
    // moved apart by more than TouchGap: Jitter2 may drop the contact of a body that came to
    // rest a hair above a surface, and that must not read as a second landing.
    const int ReleaseSteps = 2;
    const float TouchGap = 0.02f;
    // Slower impacts do not bounce, so a resting body settles instead of jittering.
    const float BounceThreshold = 1f;

    struct Touch
    {
        public ColliderProxy A, B;
        public int LastStep;
    }

    /// <summary>Touching object pairs, keyed by their object ids (lower one in the high half).</summary>
    readonly Dictionary<long, Touch> touchingPairs = new();
    readonly List<long> releasedPairs = new();

    /// <summary>
    /// A touch begins in a step where the solver pushed the pair apart, and lasts while Jitter2
    /// keeps a contact between them. A contact alone does not begin one: with continuous
    /// collision Jitter2 also makes contacts for a fast body that merely passes close by.
    /// </summary>
    void ScanContacts()
    {
        var contacts = world!.RawData.ActiveContacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref ContactData cd = ref contacts[i];
            if (!shapeOwners.TryGetValue(cd.Key.Key1, out var a) || !shapeOwners.TryGetValue(cd.Key.Key2, out var b)) continue;
            if (a.NativeBody is not { } bodyA) continue;
            if (cd.Body1 != bodyA.Handle) (a, b) = (b, a);
            long key = ObjectPairKey(a, b);
            bool pushed = Pushed(ref cd, out var contact);
            if (!pushed)
            {
                ref var held = ref CollectionsMarshal.GetValueRefOrNullRef(touchingPairs, key);
                if (!Unsafe.IsNullRef(ref held)) held.LastStep = stepIndex;
                continue;
            }
            var point = (cd.Body1.Data.Position + contact.RelativePosition1).ToV();
            var normal = -contact.Normal.ToV();   // Jitter2's normal pushes the second body away from the first
            Bounce(a, b, normal);
            ref var touch = ref CollectionsMarshal.GetValueRefOrAddDefault(touchingPairs, key, out bool touching);
            touch.LastStep = stepIndex;
            if (touching) continue;
            touch.A = a;
            touch.B = b;
            if (a.Id > b.Id) { (a, b) = (b, a); normal = -normal; }
            reports.Add(new PhysicsReport(ReportKind.CollisionEnter, a, b, point, normal, VelocityOf(a), VelocityOf(b)));
        }
        ReleaseUntouched();
    }

    static long ObjectPairKey(ColliderProxy a, ColliderProxy b)
    {
        var (lo, hi) = a.ObjectId < b.ObjectId ? (a.ObjectId, b.ObjectId) : (b.ObjectId, a.ObjectId);
        return ((long)lo << 32) | (uint)hi;
    }

    static bool Pushed(ref ContactData cd, out ContactData.Contact contact)
    {
        uint solved = cd.UsageMask >> 4;
        if ((solved & ContactData.MaskContact0) != 0 && cd.Contact0.Impulse > 0f) { contact = cd.Contact0; return true; }
        if ((solved & ContactData.MaskContact1) != 0 && cd.Contact1.Impulse > 0f) { contact = cd.Contact1; return true; }
        if ((solved & ContactData.MaskContact2) != 0 && cd.Contact2.Impulse > 0f) { contact = cd.Contact2; return true; }
        if ((solved & ContactData.MaskContact3) != 0 && cd.Contact3.Impulse > 0f) { contact = cd.Contact3; return true; }
        contact = default;
        return false;
    }

    void ReleaseUntouched()
    {
        foreach (var (key, touch) in touchingPairs)
        {
            if (stepIndex - touch.LastStep < ReleaseSteps) continue;
            if (StillClose(touch.A, touch.B)) touchingPairs[key] = touch with { LastStep = stepIndex };
            else releasedPairs.Add(key);
        }
        foreach (var key in releasedPairs) touchingPairs.Remove(key);
        releasedPairs.Clear();
    }

    static bool StillClose(ColliderProxy a, ColliderProxy b)
    {
        if (!a.Active || !b.Active || a.IsTrigger || b.IsTrigger) return false;
        return !NarrowPhase.Distance(a.Shape!, b.Shape!, a.Orientation, b.Orientation, a.Position, b.Position,
                   out _, out _, out _, out float gap) || gap < TouchGap;
    }

    static Vector3 VelocityOf(ColliderProxy c) => c.Body is { Native: not null } b ? b.VelocityBeforeStep : default;

    /// <summary>
    /// Jitter2's continuous collision stops a fast body at the surface and drops its restitution,
    /// so the bounce is put back here: the dynamic side leaves along the normal at its bounciness
    /// times the speed it came in with. It only ever raises the leaving speed, so a contact that
    /// Jitter2 already bounced is left as it is.
    /// </summary>
    static void Bounce(ColliderProxy a, ColliderProxy b, Vector3 normalTowardA)
    {
        var da = a.Body is { IsDynamic: true } x ? x : null;
        var db = b.Body is { IsDynamic: true } y ? y : null;
        if ((da == null) == (db == null)) return;
        var (mover, other, n) = da != null ? (da, b, normalTowardA) : (db!, a, -normalTowardA);
        float e = MathF.Max(mover.Rigidbody.Bounciness, other.Body?.Rigidbody.Bounciness ?? 0f);
        var otherVelocity = VelocityOf(other);
        float approach = Vector3.Dot(mover.VelocityBeforeStep - otherVelocity, n);
        if (e <= 0f || -approach < BounceThreshold) return;
        float wanted = -e * approach;
        var v = mover.Native!.Velocity.ToV();
        float now = Vector3.Dot(v - otherVelocity, n);
        if (now < wanted) mover.Native.Velocity = (v + (wanted - now) * n).ToJ();
    }
}
