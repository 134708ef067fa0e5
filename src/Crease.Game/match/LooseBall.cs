using System.Numerics;
using Crease.Runtime.Scenes;

namespace Crease.Game.match;

/// <summary>
/// A ball that comes to rest inside the rope where no fielder's zone noticed it (or at a
/// fielder's feet, where the pick-up rule cannot take it) would never be returned. After a short
/// wait the nearest fielder is sent for it, from a stride away. One at rest beyond the rope
/// (out of reach of the per-frame far check and of any new contact) is checked again, which
/// retries the boundary return; one claimed but left lying is let go and fetched. So every
/// delivery comes back.
/// </summary>
public sealed class LooseBall : Behaviour
{
    /// <summary>Seconds a ball may lie untouched before someone is sent.</summary>
    public const float Patience = 1.5f;
    /// <summary>Seconds a claimed ball may lie on the grass, held by no one, before the claim lapses.</summary>
    public const float ClaimPatience = 4f;
    const float RestSpeed = 1f;
    const float StrideAway = 1.3f;

    float restingSince = -1f, claimedRestSince = -1f;
    bool wasClaimed;

    public override void Update()
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive() || !AtRest(gm))
        {
            restingSince = claimedRestSince = -1f;
            return;
        }
        if (restingSince < 0f) restingSince = Time.time;
        // A claim's patience runs from the claim: a ball that lay loose before a fielder came for
        // it must leave him time to pick it up.
        if (claimedRestSince < 0f || gm.delivery.IsPickedUp && !wasClaimed) claimedRestSince = Time.time;
        wasClaimed = gm.delivery.IsPickedUp;
        if (Time.time - restingSince < Patience) return;
        restingSince = -1f;
        if (BeyondRope(gm)) gm.CheckBallPosition();
        else if (Unclaimed(gm)) SendNearest(gm);
        else if (Time.time - claimedRestSince > ClaimPatience && gm.delivery.IsPickedUp)
        {
            // Claimed by a pick-up or a return that never took it off the grass: let it go again.
            gm.delivery.DropClaim("the claimed ball still lies on the grass");
            SendNearest(gm);
        }
    }

    static bool AtRest(GameManager gm)
    {
        if (gm.ball == null || gm.ballRigid == null || gm.ballRigid.IsKinematic) return false;
        if (gm.ballRenderer == null || !gm.ballRenderer.Enabled) return false;
        var v = gm.ballRigid.Velocity;
        return new Vector2(v.X, v.Z).Length() <= RestSpeed && gm.ball.Position.Y <= 0.3f;
    }

    static bool BeyondRope(GameManager gm) =>
        gm.centerPoint != null && Vector3.Distance(gm.centerPoint.Position, gm.ball!.Position) >= GameManager.BeyondRopeDistance;

    static bool Unclaimed(GameManager gm)
    {
        if (gm.delivery.IsPickedUp || gm.filders.Count == 0) return false;
        var ballAt = gm.ball!.Position;
        if (gm.centerPoint != null && Vector3.Distance(gm.centerPoint.Position, ballAt) >= gm.boundarySize) return false;
        // Someone already on his way, and not stuck at the ball's side, will get it.
        foreach (var f in gm.filders)
            if (f.IsAlive() && f.targetBall != null && Flat(f.Position, ballAt) > 1f) return false;
        return true;
    }

    static void SendNearest(GameManager gm)
    {
        var ballAt = gm.ball!.Position;
        FielderController? nearest = null;
        foreach (var f in gm.filders)
            if (f.IsAlive() && (nearest == null || Flat(f.Position, ballAt) < Flat(nearest.Position, ballAt))) nearest = f;
        if (nearest == null) return;
        var me = nearest.Owner;
        float d = Flat(me.Position, ballAt);
        if (d <= StrideAway)
        {
            var away = new Vector3(me.Position.X - ballAt.X, 0f, me.Position.Z - ballAt.Z);
            away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitX;
            me.Position = new Vector3(ballAt.X, me.Position.Y, ballAt.Z) + away * StrideAway;
        }
        nearest.moveToDestination = false;
        nearest.targetBall = gm.ball.Owner;
    }

    static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
