using System.Numerics;
using Crease.Runtime.Physics;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.game;

/// <summary>
/// The outfield's grip on a running ball: along the grass it loses a share of its pace each
/// second and a little more besides, and each landing on the turf takes pace and bounce off
/// it, so a hit that lands in the field slows toward the fielders (some 10 to 15 m of run)
/// instead of skipping on to the rope, while one that lands near the rope still crosses it.
/// </summary>
sealed class GrassDrag : Behaviour
{
    /// <summary>Share of its speed the ball loses each second on the grass.</summary>
    public float drag = 0.9f;
    /// <summary>Steady loss of speed on the grass, in m/s each second, that brings it to rest.</summary>
    public float deceleration = 1.5f;
    /// <summary>The ball counts as running along the grass, skips between bounces included, while its centre is this low.</summary>
    public float rollingHeight = 0.5f;
    public Rigidbody? body;
    /// <summary>Shares of its pace along the ground and of its bounce that a ball keeps when it lands on the turf.</summary>
    public float landingGrip = 0.75f, landingGive = 0.5f;

    public override void OnCollisionEnter(Collision collision)
    {
        if (body == null || body.IsKinematic || collision.OtherName != "BouncePoint" || OnPitch(Owner.Position)) return;
        var v = body.Velocity;
        body.Velocity = new Vector3(v.X * landingGrip, MathF.Max(v.Y, 0f) * landingGive, v.Z * landingGrip);
    }

    public override void Update()
    {
        if (body == null || body.IsKinematic || Owner.Position.Y > rollingHeight || OnPitch(Owner.Position)) return;
        var v = body.Velocity;
        var flat = new Vector2(v.X, v.Z);
        float speed = flat.Length();
        if (speed < 1e-3f) return;
        float dt = Time.deltaTime;
        float slowed = MathF.Max(0f, speed * MathF.Exp(-drag * dt) - deceleration * dt);
        flat *= slowed / speed;
        body.Velocity = new Vector3(flat.X, v.Y, flat.Y);
    }

    /// <summary>The pitch is hard and keeps a delivery's pace; only the outfield grips.</summary>
    static bool OnPitch(Vector3 p) =>
        MathF.Abs(p.X) <= PitchGeometry.PitchHalfWidth + 0.5f && MathF.Abs(p.Z) <= PitchGeometry.PitchHalfLength;
}
