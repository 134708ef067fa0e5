using System.Numerics;
using Crease.Runtime.Hosting;
using Crease.Runtime.Physics;
using Crease.Runtime.Scenes;
using Crease.Runtime.Tests.Support;

namespace Crease.Runtime.Tests.Physics;

/// <summary>Builders for the small worlds the physics tests play in.</summary>
public static class PhysicsScene
{
    /// <summary>A host with one scene built by <paramref name="build"/>, loaded.</summary>
    public static HeadlessHost Host(Action build, float frameTime = 1f / 60f)
    {
        var host = Hosts.WithScenes(("Physics", build));
        host.FrameTime = frameTime;
        return host;
    }

    /// <summary>A static box named "Platform" whose top face is at height 0.</summary>
    public static SceneObject Ground(string name = "Platform", string tag = "Ground")
    {
        var ground = new SceneObject(name) { Tag = tag };
        ground.LocalPosition = new Vector3(0, -0.5f, 0);
        ground.AddComponent(new BoxCollider { Size = new Vector3(40, 1, 40) });
        return ground;
    }

    /// <summary>A dynamic sphere named "Ball" with a probe.</summary>
    public static SceneObject Ball(Vector3 at, float radius = 0.12f, float bounciness = 0f, bool ccd = true)
    {
        var ball = new SceneObject("Ball") { Tag = "Ball" };
        ball.LocalPosition = at;
        ball.AddComponent(new SphereCollider { Radius = radius });
        ball.AddComponent(new Rigidbody { Bounciness = bounciness, Ccd = ccd, Mass = 0.16f });
        ball.AddComponent<ContactProbe>();
        return ball;
    }

    /// <summary>A static trigger box with a probe.</summary>
    public static SceneObject Zone(string name, Vector3 at, Vector3 size)
    {
        var zone = new SceneObject(name);
        zone.LocalPosition = at;
        zone.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
        zone.AddComponent<ContactProbe>();
        return zone;
    }

    public static ContactProbe Probe(this SceneObject o) => o.GetComponent<ContactProbe>()!;
}
