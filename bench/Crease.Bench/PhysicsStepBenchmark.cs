using System.Numerics;
using BenchmarkDotNet.Attributes;
using Crease.Runtime.Hosting;
using Crease.Runtime.Physics;
using Crease.Runtime.Scenes;

namespace Crease.Bench;

/// <summary>
/// Fixed physics steps with the match's load: about 40 static and held bodies (ground pieces,
/// stumps, boundary, figures moved by code) and about 60 trigger zones, a third of them carried
/// by the figures and heard by them for the ball. <see cref="MatchStep"/> is a step as a match
/// has them: the ball is in flight in a third of the steps (as in a 5-over autoplay match) and
/// held in the bowler's hand in the rest, the bowler runs in at the end of the held steps and three fielders
/// chase while it flies. The goal is no allocation per step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    const string SceneName = "PhysicsLoad";
    HeadlessHost host = null!;
    PhysicsWorld physics = null!;
    Rigidbody ball = null!;
    readonly List<SceneObject> figures = new();
    int step;
    /// <summary>Steps of one delivery: held through the run-up, then in flight to its end.</summary>
    const int HeldSteps = 136, FreeSteps = 64, DeliverySteps = HeldSteps + FreeSteps;
    /// <summary>The last held steps, in which the bowler runs in; in the others nothing moves (the walk back, the wait for the batsman).</summary>
    const int RunUpSteps = 48;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(e => e.Scenes.Registry.Register(SceneName, Build));
        host.LoadScene(SceneName);
        physics = host.Engine.Physics;
        for (int i = 0; i < 2; i++) MatchStep();
    }

    void Build()
    {
        var platform = new SceneObject("Platform");
        platform.LocalPosition = new Vector3(0, -0.5f, 0);
        platform.AddComponent(new BoxCollider { Size = new Vector3(160, 1, 160) });
        for (int i = 0; i < 5; i++)
        {
            var piece = new SceneObject(i == 0 ? "BouncePoint" : "Pitch");
            piece.LocalPosition = new Vector3(0, -0.05f, -8 + 4 * i);
            piece.AddComponent(new BoxCollider { Size = new Vector3(3, 0.1f, 4) });
        }
        for (int end = 0; end < 2; end++)
            for (int s = 0; s < 3; s++)
            {
                var stump = new SceneObject("Wicket");
                stump.LocalPosition = new Vector3(-0.11f + 0.11f * s, 0.36f, end == 0 ? -10 : 10);
                stump.AddComponent(new BoxCollider { Size = new Vector3(0.04f, 0.72f, 0.04f) });
            }
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.Tau / 16;
            var piece = new SceneObject("Boundary");
            piece.LocalPosition = new Vector3(MathF.Sin(a) * 65, 0.2f, MathF.Cos(a) * 65);
            piece.LocalRotation = Quaternion.CreateFromYawPitchRoll(a, 0, 0);
            piece.AddComponent(new BoxCollider { Size = new Vector3(26, 0.4f, 0.3f) });
        }
        for (int i = 0; i < 40; i++)
        {
            float a = i * MathF.Tau / 40;
            var zone = new SceneObject("Zone");
            zone.LocalPosition = new Vector3(MathF.Sin(a) * 30, 1, MathF.Cos(a) * 30);
            zone.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = true });
        }
        for (int i = 0; i < 10; i++)
        {
            var figure = new SceneObject("Fielder");
            figure.LocalPosition = new Vector3(-20 + 4 * i, 0, 15);
            figure.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
            figure.AddComponent(new Rigidbody { IsKinematic = true });
            for (int z = 0; z < 2; z++)
            {
                var zone = new SceneObject(z == 0 ? "Catch" : "Detect", figure);
                zone.AddComponent(new SphereCollider { Radius = 2f + 3f * z, IsTrigger = true });
                zone.AddComponent<BallWatch>();
            }
            figures.Add(figure);
        }
        var ballObject = new SceneObject("Ball");
        ballObject.LocalPosition = new Vector3(0, 2, -9);
        ballObject.AddComponent(new SphereCollider { Radius = 0.036f, Layer = BallWatch.BallLayer });
        ball = ballObject.AddComponent(new Rigidbody { Mass = 0.16f, Ccd = true, Bounciness = 0.5f });
        var catchZone = new SceneObject("CatchTrigger", ballObject);
        catchZone.AddComponent(new SphereCollider { Radius = 1f, IsTrigger = true, Layer = BallWatch.BallLayer });
    }

    /// <summary>A delivery's steps, reported per step: the ball held while the bowler runs in, then bowled down the pitch while three fielders chase.</summary>
    [Benchmark(OperationsPerInvoke = DeliverySteps)]
    public void MatchStep()
    {
        var bowler = figures[0];
        ball.IsKinematic = true;
        for (int i = 0; i < HeldSteps; i++)
        {
            int run = i - (HeldSteps - RunUpSteps);
            if (run >= 0)
            {
                bowler.Position = new Vector3(0, 0, -25 + 14f * run / RunUpSteps);
                ball.Owner.Position = bowler.Position + new Vector3(0.3f, 2f, 0.2f);
            }
            physics.Step(PhysicsWorld.StepSeconds);
        }
        ball.IsKinematic = false;
        ball.Velocity = new Vector3(0.5f, 3, 25);
        for (int i = 0; i < FreeSteps; i++)
        {
            step++;
            for (int f = 1; f <= 3; f++)
                figures[f].Position = new Vector3(-20 + 4 * f + MathF.Sin(step * 0.01f + f), 0, 15);
            physics.Step(PhysicsWorld.StepSeconds);
        }
    }
}
