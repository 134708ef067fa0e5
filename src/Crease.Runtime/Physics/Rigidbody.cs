using System.Numerics;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Physics;

/// <summary>
/// A body moved by the physics world (dynamic) or held still and moved by code (kinematic). The
/// colliders on its object and on descendants without a body of their own make up its volume.
/// Setting a value takes effect at once; moving the object by code teleports the body.
/// </summary>
public sealed class Rigidbody : Component
{
    bool isKinematic;
    bool useGravity = true;
    Vector3 velocity;
    Vector3 angularVelocity;
    float mass = 1f;
    float friction = 0.5f;
    float bounciness;
    float linearDamping;
    bool ccd;

    internal BodyProxy? Proxy { get; set; }

    /// <summary>Held still by the world and moved only by code. Default false.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            // A held body keeps no motion of its own; a velocity set while held starts it on release.
            if (value) { velocity = Vector3.Zero; angularVelocity = Vector3.Zero; }
            isKinematic = value;
            Proxy?.ApplySettings();
        }
    }

    /// <summary>Falls under the world's gravity. Default true.</summary>
    public bool UseGravity { get => useGravity; set { useGravity = value; Proxy?.ApplySettings(); } }

    /// <summary>World-space velocity in units per second. A kinematic body only keeps it for its release.</summary>
    public Vector3 Velocity
    {
        get => Proxy?.LiveVelocity(out var v, out _) == true ? v : velocity;
        set { velocity = Finite(value, nameof(Velocity)); Proxy?.ApplyLinearVelocity(); }
    }

    /// <summary>World-space angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Proxy?.LiveVelocity(out _, out var w) == true ? w : angularVelocity;
        set { angularVelocity = Finite(value, nameof(AngularVelocity)); Proxy?.ApplyAngularVelocity(); }
    }

    /// <summary>Mass in kilograms. Default 1.</summary>
    public float Mass { get => mass; set { mass = Positive(value); Proxy?.ApplySettings(); } }

    /// <summary>Sliding resistance, 0 and up; the larger of the two touching bodies' values is used. Default 0.5.</summary>
    public float Friction { get => friction; set { friction = float.IsFinite(value) ? MathF.Max(value, 0f) : 0f; Proxy?.ApplySettings(); } }

    /// <summary>Restitution from 0 (no bounce) to 1 (full bounce); the larger of the two is used. Default 0.</summary>
    public float Bounciness { get => bounciness; set { bounciness = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f; Proxy?.ApplySettings(); } }

    /// <summary>Air drag per second, 0 and up: velocity shrinks by 1 / (1 + drag × dt) each step. Default 0.</summary>
    public float LinearDamping { get => linearDamping; set { linearDamping = float.IsFinite(value) ? MathF.Max(value, 0f) : 0f; Proxy?.ApplySettings(); } }

    /// <summary>Continuous collision, so a fast ball cannot pass through thin objects. Default false.</summary>
    public bool Ccd { get => ccd; set { ccd = value; Proxy?.ApplySettings(); } }

    // Waking or hiding the object makes or drops its Jitter2 body at the next step.
    protected internal override void OnActiveChanged(bool active) => Proxy?.Physics.OnBodyActivityChanged();

    internal Vector3 StoredVelocity => velocity;
    internal Vector3 StoredAngularVelocity => angularVelocity;

    static Vector3 Finite(Vector3 v, string what)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)) return v;
        Log.Warning($"Rigidbody.{what} ignored a non-finite value {v}; using zero");
        return Vector3.Zero;
    }

    static float Positive(float m)
    {
        if (float.IsFinite(m) && m > 0f) return m;
        Log.Warning($"Rigidbody.Mass must be positive, got {m}; using 1");
        return 1f;
    }
}
