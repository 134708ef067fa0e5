/*
 * Checks that the physics replays bit for bit within one process. Play builds a busy scene, runs
 * it for a fixed number of frames and folds the final poses and the contact journals into one
 * hash, returned with the number of reports. The test compares two identical runs, then one with a
 * slightly shifted start.
 */
using System.Numerics;
using Crease.Runtime.Physics;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Tests.Physics;

public class DeterminismTests
{
    /// <summary>Balls thrown at stumps, walls and each other over a ground, with a moving held paddle and zones.</summary>
    static (ulong hash, int reports) Play(float nudge)
    {
        var balls = new List<SceneObject>();
        var probes = new List<ContactProbe>();
        SceneObject paddle = null!;
        var host = PhysicsScene.Host(() =>
        {
            PhysicsScene.Ground();
            for (int i = 0; i < 3; i++)
            {
                var stump = new SceneObject("Wicket");
                stump.LocalPosition = new Vector3(-0.1f + 0.1f * i, 0.36f, 8);
                stump.AddComponent(new BoxCollider { Size = new Vector3(0.04f, 0.72f, 0.04f) });
            }
            var wall = new SceneObject("Boundary");
            wall.LocalPosition = new Vector3(0, 1, 12);
            wall.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0, 0);
            wall.AddComponent(new BoxCollider { Size = new Vector3(20, 2, 0.3f) });
            paddle = new SceneObject("Bat");
            paddle.AddComponent(new BoxCollider { Size = new Vector3(0.1f, 0.8f, 0.5f) });
            paddle.AddComponent(new Rigidbody { IsKinematic = true });
            for (int i = 0; i < 6; i++)
            {
                // Zone and ball probes are collected in creation order, which must be the same in
                // each run because the hash depends on order. Bounciness, speed and friction vary
                // with i so that the balls take different paths.
                probes.Add(PhysicsScene.Zone($"Zone{i}", new Vector3(-3 + i, 0.5f, 4 + i % 3), new Vector3(0.8f, 1, 0.3f)).Probe());
                var ball = PhysicsScene.Ball(new Vector3(-1.5f + 0.6f * i + nudge, 1 + 0.2f * i, 0), bounciness: 0.2f * (i % 4));
                var body = ball.GetComponent<Rigidbody>()!;
                body.Velocity = new Vector3(0.3f * (i - 3), 2, 12 + 4 * i);
                body.Friction = 0.3f + 0.1f * i;
                balls.Add(ball);
                probes.Add(ball.Probe());
            }
        });

        for (int frame = 0; frame < 600; frame++)
        {
            // Driven by the frame number and not by a clock, so the paddle takes the same path in
            // each run.
            paddle.Position = new Vector3(MathF.Sin(frame * 0.05f) * 2, 0.4f, 7);
            host.Frame();
        }

        ulong hash = 14695981039346656037;
        // Mixes the raw bits, so a difference in the last place of a float counts. Multiplying
        // after each XOR makes the order matter, and the overflow simply wraps.
        void Mix(float f) { hash ^= BitConverter.SingleToUInt32Bits(f); hash *= 1099511628211; }
        foreach (var b in balls)
        {
            Mix(b.Position.X); Mix(b.Position.Y); Mix(b.Position.Z);
            Mix(b.Rotation.X); Mix(b.Rotation.Y); Mix(b.Rotation.Z); Mix(b.Rotation.W);
        }
        int reports = 0;
        foreach (var p in probes)
            foreach (var entry in p.Journal) { reports++; foreach (char ch in entry) Mix(ch); }
        return (hash, reports);
    }

    [Fact]
    public void The_same_setup_replays_to_the_same_bits_and_a_nudge_changes_them()
    {
        var first = Play(0f);
        var second = Play(0f);
        var nudged = Play(0.01f);

        // Compares the tuples, so hash and report count must both match. The two checks below keep
        // this from passing emptily: the scene has to produce contacts, and the hash has to react
        // to a 0.01 m shift.
        Assert.Equal(first, second);
        Assert.True(first.reports > 10, $"only {first.reports} reports: the scene should be busy");
        Assert.NotEqual(first.hash, nudged.hash);
    }
}
