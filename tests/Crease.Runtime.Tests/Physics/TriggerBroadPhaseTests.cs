using System.Numerics;
using Crease.Runtime.Physics;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Tests.Physics;

/// <summary>
/// A moving zone is tested only against the still colliders filed near it, so these walk one
/// across a random field of still zones (across many cells, over cell edges) and compare every
/// report with a plain overlap test of each zone at every frame.
/// </summary>
public class TriggerBroadPhaseTests
{
    static readonly Vector3 WalkerSize = new(1.5f, 1f, 1.5f);
    const int Frames = 200;
    const int MovedAt = 100;

    static Vector3 WalkerAt(int frame) => new(-5f + 0.31f * frame, 0f, -5f + 0.23f * frame);

    // Along each axis the boxes' centres are nearer than their half sizes summed; the gap is how far from touching.
    static float Gap(Vector3 a, Vector3 sizeA, Vector3 b, Vector3 sizeB)
    {
        var apart = Vector3.Abs(a - b) - 0.5f * (sizeA + sizeB);
        return MathF.Max(apart.X, MathF.Max(apart.Y, apart.Z));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_walking_zone_enters_and_exits_still_zones_as_a_plain_test_of_every_zone_says(int seed)
    {
        var random = new Random(seed);
        var places = new List<(Vector3 At, Vector3 Size, Vector3 MovedTo)>();
        // The first is moved into the walk's path halfway; the second covers the whole field.
        places.Add((new Vector3(-40f, 0f, -40f), Vector3.One, WalkerAt(130) + new Vector3(0.1f, 0f, 0.1f)));
        places.Add((new Vector3(25f, 0f, 20f), new Vector3(120f, 4f, 120f), new Vector3(25f, 0f, 20f)));
        while (places.Count < 80)
        {
            var at = new Vector3(-5f + 65f * random.NextSingle(), 0f, -5f + 50f * random.NextSingle());
            // Close to the line walked, so most of them are met.
            at.Z = MathF.Min(at.Z, -5f + 0.23f / 0.31f * (at.X + 5f)) + 3f * random.NextSingle();
            var size = new Vector3(0.6f + 2f * random.NextSingle(), 1f, 0.6f + 2f * random.NextSingle());
            // A zone on a cell's edge (cells are 8 m) now and then.
            if (places.Count % 5 == 0) at.X = 8f * MathF.Round(at.X / 8f);
            places.Add((at, size, at));
        }
        // Zones the walker ever ends a frame a hair from touching would make the plain test's answer a matter of rounding.
        places.RemoveAll(p => Enumerable.Range(0, Frames + 1).Any(f =>
            MathF.Abs(Gap(WalkerAt(f), WalkerSize, f >= MovedAt ? p.MovedTo : p.At, p.Size)) < 0.02f));
        Assert.True(places.Count > 40);
        Assert.Equal(new Vector3(-40f, 0f, -40f), places[0].At);
        Assert.Equal(120f, places[1].Size.X);

        var zones = new List<SceneObject>();
        SceneObject walker = null!;
        var host = PhysicsScene.Host(() =>
        {
            for (int i = 0; i < places.Count; i++) zones.Add(PhysicsScene.Zone($"Zone{i}", places[i].At, places[i].Size));
            walker = new SceneObject("Walker");
            walker.LocalPosition = WalkerAt(0);
            walker.AddComponent(new Rigidbody { IsKinematic = true });
            walker.AddComponent(new BoxCollider { Size = WalkerSize, IsTrigger = true });
            walker.AddComponent<ContactProbe>();
        });
        host.RunFrames(2);

        var inside = new bool[places.Count];
        var expectedWalker = new List<string>();
        var expectedZones = places.Select(_ => new List<string>()).ToArray();
        for (int frame = 0; frame <= Frames; frame++)
        {
            if (frame > 0)
            {
                if (frame == MovedAt) zones[0].Position = places[0].MovedTo;
                walker.Position = WalkerAt(frame);
                host.RunFrames(1);
            }
            // Reports of one step come in the order the zones were made (lower id first).
            for (int i = 0; i < places.Count; i++)
            {
                bool now = Gap(WalkerAt(frame), WalkerSize, frame >= MovedAt ? places[i].MovedTo : places[i].At, places[i].Size) < 0f;
                if (now == inside[i]) continue;
                inside[i] = now;
                expectedWalker.Add($"{(now ? "enter" : "exit")}:Zone{i}");
                expectedZones[i].Add($"{(now ? "enter" : "exit")}:Walker");
            }
        }

        Assert.Contains("enter:Zone0", expectedWalker);
        Assert.Equal("enter:Zone1", expectedWalker[0]);
        Assert.True(expectedWalker.Count > 40);
        Assert.Equal(expectedWalker, walker.Probe().Journal);
        for (int i = 0; i < places.Count; i++) Assert.Equal(expectedZones[i], zones[i].Probe().Journal);
    }
}
