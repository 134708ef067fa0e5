/*
 * Follows one trail on a moving object through normal frames, a pause and the end of emission,
 * counting the points it holds.
 */
using System.Numerics;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;
using Crease.Runtime.Tests.Support;

namespace Crease.Runtime.Tests.Rendering;

public class TrailTests
{
    [Fact]
    public void A_trail_keeps_the_points_of_its_lifetime_and_stops_while_paused_or_not_emitting()
    {
        Trail trail = null!;
        var host = Hosts.WithScenes(("S", () => trail = new SceneObject("ball").AddComponent(new Trail { Lifetime = 0.25f })));
        // The x position equals the frame number, so the newest point must read 59.
        for (int i = 0; i < 60; i++)
        {
            trail.Owner.Position = new Vector3(i, 0, 0);
            host.Frame();
        }
        Assert.InRange(trail.Points.Count, 14, 16); // 0.25 s of 1/60 s frames
        Assert.Equal(59f, trail.Points[^1].point.X);

        host.Engine.Time.timeScale = 0f;
        int paused = trail.Points.Count;
        host.RunFrames(10);
        Assert.Equal(paused, trail.Points.Count);
        host.Engine.Time.timeScale = 1f;

        trail.Emitting = false;
        // Longer than the 0.25 s lifetime, so the last point has aged out too.
        host.RunSeconds(0.3f);
        Assert.Empty(trail.Points);
    }
}
