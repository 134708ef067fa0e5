using System.Numerics;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;
using Jitter2.Collision.Shapes;

namespace Crease.Runtime.Physics;

/// <summary>
/// A solid or trigger volume on an object. Without a <see cref="Rigidbody"/> on its object or an
/// ancestor it is a static body; otherwise it is part of that body. It scales with the object.
/// </summary>
public abstract class Collider : Component
{
    bool isTrigger;
    bool enabled = true;
    int layer;
    Vector3 center;

    /// <summary>A trigger reports overlaps and never pushes. Default false.</summary>
    public bool IsTrigger { get => isTrigger; set { if (isTrigger != value) { isTrigger = value; Changed(); } } }

    /// <summary>A disabled collider takes no part in the world. Default true.</summary>
    public bool Enabled { get => enabled; set { if (enabled != value) { enabled = value; Changed(); } } }

    /// <summary>
    /// Which of the 32 layers (0–31) it is on; trigger handlers say which layers they act on
    /// (<see cref="Behaviour.TriggerReactsTo"/>). Solid contacts meet on every layer. Default 0.
    /// </summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            if (!LayerMask.IsLayer(value)) { Log.Warning($"Collider.Layer ignored {value}: layers are 0 to {LayerMask.LayerCount - 1}"); return; }
            layer = value;
            Changed();
        }
    }

    /// <summary>Offset from the object's origin, in local units.</summary>
    public Vector3 Center { get => center; set { if (center != value) { center = value; Changed(); } } }

    /// <summary>The body this collider belongs to: its own object's or the nearest ancestor's.</summary>
    public Rigidbody? AttachedRigidbody => IsAttached ? Owner.GetComponentInParent<Rigidbody>() : null;

    internal ColliderProxy? Proxy { get; set; }

    /// <summary>Bumped by every change that alters the volume, so the world rebuilds it.</summary>
    internal int Revision { get; private set; }

    protected void Changed()
    {
        Revision++;
        if (Proxy is { } p) p.World.QueueSync(p);
    }

    // Waking or hiding the object is a change the world must look at.
    protected internal override void OnActiveChanged(bool active) => Changed();

    internal abstract VolumeKind Kind { get; }

    /// <summary>The volume's dimensions in world units for an object of the given scale.</summary>
    internal abstract Vector3 ScaledExtents(Vector3 lossyScale);

    /// <summary>A shape of the given dimensions, centred on the origin.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 extents);

    /// <summary>Keeps volumes valid: tiny or negative sizes would break the collision tests.</summary>
    internal const float MinimumSize = 1e-3f;
}
