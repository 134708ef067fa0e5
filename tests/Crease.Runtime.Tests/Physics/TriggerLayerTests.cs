/*
 * Pins when two trigger volumes report each other, judged by the enter and exit lines their probes
 * journal. Each test builds a still zone at x = 5 and a kinematic carrier at the origin with a
 * sphere on a child object, then moves the carrier by writing its position and runs a few frames
 * before reading the journals. The tests vary who listens, which layers a listener hears, and
 * whether a listener or a layer changes while the volumes already overlap.
 */
using System.Numerics;
using Crease.Runtime.Physics;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Tests.Physics;

/// <summary>A trigger pair is tested only when a behaviour on one side hears the other's layer; then both sides hear of it.</summary>
public class TriggerLayerTests
{
    const int BallLayer = 3;

    /// <summary>A held body carrying a trigger sphere on <paramref name="layer"/>, its probe (if any) on the body's object.</summary>
    static SceneObject Carrier(int layer, LayerMask? hears, bool probeOnBody = false)
    {
        // The collider sits on a child of the body, so the zone's journal names "Sphere" and not
        // "Carrier", wherever the probe itself is placed.
        var carrier = new SceneObject("Carrier");
        carrier.AddComponent(new Rigidbody { IsKinematic = true });
        var sphere = new SceneObject("Sphere", carrier);
        sphere.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true, Layer = layer });
        // With null no probe is added at all, which leaves this side without a listener rather
        // than with one that hears no layer.
        if (hears is { } h) (probeOnBody ? carrier : sphere).AddComponent(new ContactProbe { Hears = h });
        return carrier;
    }

    static SceneObject Zone(LayerMask? hears)
    {
        // The box spans x from 4 to 6. The sphere, 0.5 in radius, is therefore clear of it at 0
        // and at -5 and wholly inside at 5.
        var zone = new SceneObject("Zone") { LocalPosition = new Vector3(5, 0, 0) };
        zone.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = true });
        if (hears is { } h) zone.AddComponent(new ContactProbe { Hears = h });
        return zone;
    }

    public static TheoryData<string, int, bool, string, string> Cases => new()
    {
        // what, carrier's layer, its probe on the body's object, what the zone hears, what the carrier hears
        { "the zone hears only the ball's layer, and the ball is on it", BallLayer, false, "enter:Sphere exit:Sphere", "enter:Zone exit:Zone" },
        { "the zone hears only the ball's layer, another collider passes", 0, false, "enter:Sphere exit:Sphere", "enter:Zone exit:Zone" },
        { "the carrier hears only the ball's layer too: nobody hears the pair", 0, false, "", "" },
        { "the only listener sits on the body's object", 0, true, "enter:Sphere exit:Sphere", "enter:Zone exit:Zone" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_pass_through_a_zone_is_reported_unless_no_behaviour_on_either_side_hears_the_others_layer(
        string what, int layer, bool probeOnBody, string zoneHeard, string carrierHeard)
    {
        SceneObject carrier = null!, zone = null!;
        // The carrier's mask is chosen by the wording of the case: the description containing
        // "nobody" narrows it to the ball's layer. Rewording that description changes what is
        // tested.
        var carrierHears = what.Contains("nobody") ? LayerMask.Of(BallLayer) : LayerMask.Everything;
        var host = PhysicsScene.Host(() =>
        {
            zone = Zone(LayerMask.Of(BallLayer));
            carrier = Carrier(layer, carrierHears, probeOnBody);
        });
        host.RunFrames(3);
        carrier.Position = new Vector3(5, 0, 0);
        host.RunFrames(3);
        carrier.Position = new Vector3(-5, 0, 0);
        host.RunFrames(3);

        var carrierProbe = (probeOnBody ? carrier : carrier.Children[0]).Probe();
        // An empty string here stands for an empty journal, so the "nobody" case demands that
        // neither side reported anything.
        Assert.Equal(zoneHeard, string.Join(' ', zone.Probe().Journal));
        Assert.Equal(carrierHeard, string.Join(' ', carrierProbe.Journal));
    }

    [Fact]
    public void A_listener_added_while_two_volumes_overlap_unheard_hears_the_enter_and_another_coming_and_going_changes_nothing()
    {
        SceneObject carrier = null!, zone = null!;
        var host = PhysicsScene.Host(() =>
        {
            zone = Zone(hears: null);
            carrier = Carrier(0, hears: null);
        });
        // The carrier is moved before any of the frames below run, so the overlap is already there
        // when the first listener arrives.
        carrier.Position = new Vector3(5, 0, 0);
        host.RunFrames(3);

        var probe = zone.AddComponent(new ContactProbe());
        host.RunFrames(3);
        Assert.Equal(new[] { "enter:Sphere" }, probe.Journal);

        // The zone's probe keeps the pair heard throughout, so this second listener must cause
        // neither a repeated enter when it comes nor an exit when it is destroyed.
        var carrierProbe = carrier.Children[0].AddComponent(new ContactProbe());
        host.RunFrames(3);
        Behaviour.Destroy(carrierProbe);
        host.RunFrames(3);
        carrier.Position = new Vector3(-5, 0, 0);
        host.RunFrames(3);
        // The overlap began before the carrier's listener came: it has no enter to hear.
        Assert.Empty(carrierProbe.Journal);
        Assert.Equal(new[] { "enter:Sphere", "exit:Sphere" }, probe.Journal);
    }

    [Fact]
    public void Moving_a_collider_to_a_layer_a_zone_hears_while_inside_it_is_an_enter()
    {
        SceneObject carrier = null!, zone = null!;
        var host = PhysicsScene.Host(() =>
        {
            zone = Zone(LayerMask.Of(BallLayer));
            carrier = Carrier(0, hears: null);
        });
        carrier.Position = new Vector3(5, 0, 0);
        host.RunFrames(3);
        Assert.Empty(zone.Probe().Journal);

        // Nothing moves from here on: the layer change alone has to produce the enter, and
        // changing it back the exit.
        carrier.Children[0].GetComponent<SphereCollider>()!.Layer = BallLayer;
        host.RunFrames(3);
        carrier.Children[0].GetComponent<SphereCollider>()!.Layer = 0;
        host.RunFrames(3);
        Assert.Equal(new[] { "enter:Sphere", "exit:Sphere" }, zone.Probe().Journal);
    }
}
