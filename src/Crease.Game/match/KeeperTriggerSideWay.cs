using Crease.Runtime.Physics;
using Crease.Runtime.Scenes;

namespace Crease.Game.match;

/// <summary>A zone beside or behind the keeper: an empty message starts a chase, "GoToDestination" ends one.</summary>
public sealed class KeeperTriggerSideWay : Behaviour
{
    public KeeperController? keeper;
    public string msg = "";

    public override LayerMask TriggerReactsTo => Projectile.OnlyTheBall;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Name != Projectile.BallName || !keeper.IsAlive()) return;
        keeper.OnTriggerEnterSideWay(other.Owner, msg);
    }
}
