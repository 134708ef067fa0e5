using Crease.Runtime.Physics;
using Crease.Runtime.Scenes;

namespace Crease.Bench;

/// <summary>What a fielder's zones do with the ball in <see cref="PhysicsStepBenchmark"/>: nothing, but a zone someone hears is tested as in a match.</summary>
sealed class BallWatch : Behaviour
{
    public const int BallLayer = 8;

    public override LayerMask TriggerReactsTo => LayerMask.Of(BallLayer);
    public override void OnTriggerEnter(Collider other) { }
    public override void OnTriggerExit(Collider other) { }
}
