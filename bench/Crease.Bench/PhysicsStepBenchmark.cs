using System.Numerics;
using BenchmarkDotNet.Attributes;
using Crease.Runtime;
using Crease.Runtime.Hosting;
using Crease.Runtime.Physics;
using Crease.Runtime.Scenes;

namespace Crease.Bench;

/// <summary>
/// One fixed physics step with the match's load: a ball in flight, about 40 static and held
/// bodies (ground pieces, stumps, boundary, figures moved by code each step) and about 60
/// trigger zones, a third of them carried by the figures. The goal is no allocation per step.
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

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(e => e.Scenes.Registry.Register(SceneName, Build));
        host.LoadScene(SceneName);
        physics = host.Engine.Physics;
        for (int i = 0; i < 240; i++) FlightStep();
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
            }
            figures.Add(figure);
        }
        var ballObject = new SceneObject("Ball");
        ballObject.LocalPosition = new Vector3(0, 2, -9);
        ballObject.AddComponent(new SphereCollider { Radius = 0.036f });
        ball = ballObject.AddComponent(new Rigidbody { Mass = 0.16f, Ccd = true, Bounciness = 0.5f });
        var catchZone = new SceneObject("CatchTrigger", ballObject);
        catchZone.AddComponent(new SphereCollider { Radius = 1f, IsTrigger = true });
    }

    /// <summary>A step with the ball in the air or bouncing, relaunched down the pitch when it settles.</summary>
    [Benchmark]
    public void FlightStep()
    {
        step++;
        if (ball.Owner.Position.Y < 0.2f && ball.Velocity.LengthSquared() < 1f)
        {
            ball.Owner.Position = new Vector3(0, 2, -9);
            ball.Velocity = new Vector3(0.5f, 3, 25);
        }
        for (int i = 0; i < figures.Count; i++)
            figures[i].Position = new Vector3(-20 + 4 * i + MathF.Sin(step * 0.01f + i), 0, 15);
        physics.Step(PhysicsWorld.StepSeconds);
    }
}
