/*
 * Fires a ball along z through a thin trigger zone into a thin wicket and checks the order of
 * reports, the stopping point and the rebound. Runs supplies speeds, frame times and starting
 * offsets, and the theory builds a fresh scene for each. The offsets shift where the steps fall
 * relative to the zone and the wicket.
 */
using System.Numerics;
using Crease.Runtime.Physics;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Tests.Physics;

/// <summary>A delivery-speed ball must never pass through a thin zone or the stumps, whatever the phase of the steps.</summary>
public class FastBallTests
{
    const float ZoneZ = 5f, WicketZ = 6f, WicketThickness = 0.05f, Radius = 0.12f;

    public static TheoryData<float, float, float> Runs()
    {
        // At 120 steps a second, 40 m/s is 0.33 m a step, and the offsets cover most of that. The
        // ball overlaps the zone over 0.3 + 2·0.12 = 0.54 m of travel, so a step of 0.75 m at 90
        // m/s can jump it whole.
        var data = new TheoryData<float, float, float>();
        foreach (float frameTime in new[] { 1f / 30f, 1f / 60f, 1f / 144f })
            foreach (float offset in new[] { 0f, 0.05f, 0.11f, 0.17f, 0.23f, 0.29f })
                data.Add(40f, frameTime, offset);
        data.Add(60f, 1f / 60f, 0.07f);
        data.Add(60f, 1f / 60f, 0.31f);
        // Faster than the zone is deep per step: only the swept test can see it.
        data.Add(90f, 1f / 60f, 0.2f);
        data.Add(150f, 1f / 60f, 0.45f);
        return data;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_fast_ball_enters_a_thin_zone_and_stops_at_the_stumps(float speed, float frameTime, float offset)
    {
        SceneObject ball = null!, zone = null!, wicket = null!;
        var host = PhysicsScene.Host(() =>
        {
            zone = PhysicsScene.Zone("BattingZone", new Vector3(0, 0, ZoneZ), new Vector3(1, 1, 0.3f));
            wicket = new SceneObject("Wicket");
            wicket.LocalPosition = new Vector3(0, 0, WicketZ);
            wicket.AddComponent(new BoxCollider { Size = new Vector3(1, 1, WicketThickness) });
            ball = PhysicsScene.Ball(new Vector3(0, 0, offset), Radius, bounciness: 0.3f);
            var body = ball.GetComponent<Rigidbody>()!;
            body.UseGravity = false;
            body.Velocity = new Vector3(0, 0, speed);
        }, frameTime);

        float furthest = float.MinValue;
        var journal = ball.Probe().Journal;
        Assert.True(host.RunUntil(() => { furthest = MathF.Max(furthest, ball.Position.Z); return journal.Contains("hit:Wicket"); }, 1f));
        host.RunFrames(1);

        // Only the first entries are compared, because the rebound sends the ball back towards the
        // zone and may add more.
        Assert.Equal(new[] { "enter:BattingZone", "exit:BattingZone", "hit:Wicket" }, journal.Take(3));
        Assert.Equal(new[] { "enter:Ball", "exit:Ball" }, zone.Probe().Journal.Take(2));
        // The ball's centre may reach 6 − 0.025 − 0.12 = 5.855, plus 0.01 of tolerance; more would
        // mean it sank into the stumps.
        Assert.True(furthest <= WicketZ - WicketThickness / 2 - Radius + 0.01f, $"ball reached z = {furthest}");
        Assert.True(ball.GetComponent<Rigidbody>()!.Velocity.Z < -0.2f * speed, "the ball bounces back off the stumps");
    }
}
