using System.Numerics;
using Crease.Runtime.Physics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.match;

/// <summary>A zone of the bowler: the one named "CatchPoint" stops a ball that reaches it; the others start his catch.</summary>
public sealed class BowlerTrigger : Behaviour
{
    public BowlerController? bowler;

    public override void OnTriggerEnter(Collider other)
    {
        if (Owner.Name == "CatchPoint" && other.Name == Projectile.BallName)
        {
            var ball = other.Owner;
            if (ball.GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = false;
            if (ball.GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
            return;
        }
        bowler?.OnTriggerEnterChild(other);
    }
}
