using Crease.Runtime.Physics;
using Crease.Runtime.Scenes;

namespace Crease.Game.match;

/// <summary>A fielder's zone: "Catch" marks his catch zone, anything else his ball-detection zone.</summary>
public sealed class FielderTrigger : Behaviour
{
    public string typeOfTrigger = "";
    public FielderController? filder;

    public override LayerMask TriggerReactsTo => Projectile.OnlyTheBall;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Name != Projectile.BallName || !filder.IsAlive()) return;
        if (typeOfTrigger == "Catch") filder.OnTriggerEnterCatch(other.Owner);
        else filder.OnTriggerEnterChild(other.Owner);
    }
}
