using Crease.Runtime.Physics;
using Crease.Runtime.Scenes;

namespace Crease.Game.match;

/// <summary>
/// On the ball's catch zone: a fielder's zone it meets while a hit ball is in the air sends that
/// fielder to the zone's holder (the catch point).
/// </summary>
public sealed class CatchCaller : Behaviour
{
    public override void OnTriggerEnter(Collider other)
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive() || !gm.delivery.IsHit) return;
        var zone = other.Owner.GetComponent<FielderTrigger>();
        if (zone == null || !zone.filder.IsAlive()) return;
        zone.filder.TryCatching((Owner.Parent ?? Owner).Position);
    }
}
