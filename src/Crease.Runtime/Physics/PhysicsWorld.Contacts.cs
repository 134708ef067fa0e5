using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Dynamics;

namespace Crease.Runtime.Physics;

// Solid contacts: which pairs of objects touch, when a touch begins, and the bounce.
public sealed partial class PhysicsWorld
{
    // A touch ends after this many steps without a pushing contact, so a resting or rolling
    // body whose contact flickers for a step is not reported again.
    const int ReleaseSteps = 3;
    // Slower impacts do not bounce, so a resting body settles instead of jittering.
    const float BounceThreshold = 1f;

    /// <summary>Touching object pairs (lower object id in the high half) and the last step they pushed.</summary>
    readonly Dictionary<long, int> touchingPairs = new();
    readonly List<long> releasedPairs = new();

    /// <summary>
    /// A pair touches in a step when the solver pushed them apart. Jitter2's arbiters are not used
    /// as they stand: they also live while a fast body merely passes close by (predicted contacts),
    /// and one arbiter may outlast several bounces.
    /// </summary>
    void ScanContacts()
    {
        var contacts = world!.RawData.ActiveContacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref ContactData cd = ref contacts[i];
            if (!Pushed(ref cd, out var contact)) continue;
            if (!shapeOwners.TryGetValue(cd.Key.Key1, out var a) || !shapeOwners.TryGetValue(cd.Key.Key2, out var b)) continue;
            if (a.NativeBody is not { } bodyA) continue;
            // Jitter2 puts the shape with the smaller id first, on the arbiter's first body.
            var point = (bodyA.Position + contact.RelativePosition1).ToV();
            var normal = contact.Normal.ToV();
            Bounce(a, b, normal);
            NoteTouch(a, b, point, normal);
        }
        ReleaseUntouched();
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

    void NoteTouch(ColliderProxy a, ColliderProxy b, Vector3 point, Vector3 normalTowardA)
    {
        var (lo, hi) = a.ObjectId < b.ObjectId ? (a, b) : (b, a);
        long key = ((long)lo.ObjectId << 32) | (uint)hi.ObjectId;
        ref int lastStep = ref CollectionsMarshal.GetValueRefOrAddDefault(touchingPairs, key, out bool touching);
        lastStep = stepIndex;
        if (touching) return;
        reports.Add(new PhysicsReport(ReportKind.CollisionEnter, a, b, point, normalTowardA,
            VelocityOf(a), VelocityOf(b)));
    }

    void ReleaseUntouched()
    {
        foreach (var (key, lastStep) in touchingPairs)
            if (stepIndex - lastStep >= ReleaseSteps) releasedPairs.Add(key);
        foreach (var key in releasedPairs) touchingPairs.Remove(key);
        releasedPairs.Clear();
    }

    static Vector3 VelocityOf(ColliderProxy c) => c.Body is { IsDynamic: true } b ? b.VelocityBeforeStep : default;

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
        float approach = Vector3.Dot(mover.VelocityBeforeStep, n);
        if (e <= 0f || -approach < BounceThreshold) return;
        float wanted = -e * approach;
        var v = mover.Native!.Velocity.ToV();
        float now = Vector3.Dot(v, n);
        if (now < wanted) mover.Native.Velocity = (v + (wanted - now) * n).ToJ();
    }
}
