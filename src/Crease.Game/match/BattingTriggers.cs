using Crease.Runtime.Physics;
using Crease.Runtime.Scenes;

namespace Crease.Game.match;

/// <summary>On each of the batsman's contact zones: tells the batsman what entered it.</summary>
public sealed class BattingTriggers : Behaviour
{
    public BatsmanController? batsman;

    public override LayerMask TriggerReactsTo => Projectile.OnlyTheBall;

    public override void OnTriggerEnter(Collider other)
    {
        if (batsman.IsAlive()) batsman.OnTriggerEnterChild(other.Owner);
    }
}
