/*
 * Runs a real computer delivery and watches two renderers found by object name: the ring must be
 * off before the ball pitches, come on at the bounce and go off again within three seconds, while
 * the shadow is already showing when the ring appears.
 */
using Crease.Runtime.Rendering;

namespace Crease.Game.Tests.match;

/// <summary>The marks that help the eye follow the ball: its shadow, and the ring where a delivery pitched.</summary>
public class BallLookTests
{
    [Fact]
    public void A_delivery_is_marked_where_it_pitched_and_the_mark_fades_away()
    {
        using var rig = new GameSceneRig(tossBat: true);
        var ring = rig.Host.Engine.Scenes.FindObject("PitchSpot")!.GetComponent<MeshRenderer>()!;
        var shadow = rig.Host.Engine.Scenes.FindObject("BallShadow")!.GetComponent<MeshRenderer>()!;
        Assert.False(ring.Enabled);
        rig.AwaitComputerDelivery();
        Assert.True(rig.Host.RunUntil(() => ring.Enabled, 3f), "the pitch spot was never marked");
        Assert.True(shadow.Enabled, "the ball in flight casts its spot");

        // The position is read while the ring is still on, and must lie inside fixed bounds around
        // the origin.
        var at = ring.Owner.Position;
        Assert.InRange(MathF.Abs(at.X), 0f, 2.1f);
        Assert.InRange(at.Z, -12.5f, 12.5f);
        Assert.True(rig.Host.RunUntil(() => !ring.Enabled, 3f), "the mark should fade");
    }
}
