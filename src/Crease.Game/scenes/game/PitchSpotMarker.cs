using System.Numerics;
using Crease.Runtime.Physics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.game;

/// <summary>
/// Marks where a delivery pitched: at the ball's first bounce on the strip after it leaves the
/// bowler's hand, a ring appears on the spot and fades away, so the length can be read.
/// </summary>
sealed class PitchSpotMarker : Behaviour
{
    public Rigidbody? body;
    public MeshRenderer? mark;
    public float showSeconds = 1.6f;
    /// <summary>A bounce counts while the ball's centre is this low.</summary>
    public float bounceHeight = 0.3f;

    float lastVy, shownAt = float.NegativeInfinity;
    bool pitched;

    public override void Update()
    {
        if (body == null || mark == null) return;
        if (body.IsKinematic)
        {
            // Held by the bowler (or a fielder): the next release is a new delivery.
            pitched = false;
            lastVy = 0f;
        }
        else
        {
            float vy = body.Velocity.Y;
            var p = Owner.Position;
            bool bounced = lastVy < -0.5f && vy > 0f && p.Y < bounceHeight;
            if (bounced && !pitched && OnStrip(p))
            {
                pitched = true;
                shownAt = Time.time;
                mark.Owner.Position = new Vector3(p.X, PitchGeometry.PitchTop + 0.01f, p.Z);
            }
            lastVy = vy;
        }
        Fade(Time.time - shownAt);
    }

    static bool OnStrip(Vector3 p) => MathF.Abs(p.X) <= PitchGeometry.PitchHalfWidth + 0.5f && MathF.Abs(p.Z) <= PitchGeometry.PitchHalfLength;

    void Fade(float age)
    {
        bool shown = age >= 0f && age < showSeconds;
        mark!.Enabled = shown;
        if (!shown) return;
        float a = 1f - age / showSeconds;
        mark.Material.Color = mark.Material.Color.WithAlpha(0.85f * a);
        float grow = 1f + 0.35f * (age / showSeconds);
        mark.Owner.LocalScale = new Vector3(grow, 1f, grow);
    }
}
