using Crease.Runtime.Physics;
using Crease.Runtime.Scenes;

namespace Crease.Game.match;

/// <summary>A glove zone of the keeper; its catch id picks the take (-1 keeps the keeper's last one).</summary>
public sealed class KeeperTrigger : Behaviour
{
    public KeeperController? keeper;
    public int catchId = -1;

    public override LayerMask TriggerReactsTo => Projectile.OnlyTheBall;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Name != Projectile.BallName || !keeper.IsAlive()) return;
        if (catchId != -1) keeper.catchId = catchId;
        keeper.OnTriggerEnterChild(other.Owner);
    }
}
