using System.Numerics;
using Crease.Runtime.Physics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.match;

/// <summary>A zone of the bowler: the one named "CatchPoint" stops a ball that reaches it; the others start his catch.</summary>
public sealed class BowlerTrigger : Behaviour
{
    public BowlerController? bowler;

    public override LayerMask TriggerReactsTo => Projectile.OnlyTheBall;

    public override void OnTriggerEnter(Collider other)
    {
        if (Owner.Name == "CatchPoint" && other.Name == Projectile.BallName)
        {
            // A live ball that comes back up the pitch (off the pads) is no return: it stays in play
            // for the fielders instead of stopping, hidden, where nobody will fetch it.
            var gm = GameManager.instance;
            if (gm.IsAlive() && gm.delivery.Phase == DeliveryPhase.BallInPlay && !gm.delivery.IsReturning) return;
            var ball = other.Owner;
            if (ball.GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = false;
            if (ball.GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
            return;
        }
        bowler?.OnTriggerEnterChild(other);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (Owner.Name != "CatchPoint") bowler?.OnTriggerExitChild(other);
    }
}
