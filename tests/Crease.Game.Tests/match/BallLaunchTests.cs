using System.Numerics;
using Crease.Game.match;
using Crease.Game.scenes.game;

namespace Crease.Game.Tests.match;

/// <summary>The launch toward a target: where the arc comes down, and a defined launch when the closed form has no answer.</summary>
public class BallLaunchTests
{
    static Vector3 Release => BowlerBuilder.ExpectedRelease;

    /// <summary>Where the ball's centre comes back down to a height, flying from a point with a velocity under gravity.</summary>
    static Vector2 Landing(Vector3 from, Vector3 v, float g, float height)
    {
        float a = 0.5f * g, b = v.Y, c = from.Y - height;
        float t = (-b - MathF.Sqrt(b * b - 4f * a * c)) / (2f * a);
        return new Vector2(from.X + v.X * t, from.Z + v.Z * t);
    }

    [Theory]
    [InlineData(-1.2f, 3.06f)]
    [InlineData(0.3f, 5.5f)]
    [InlineData(1.0f, 8.46f)]
    [InlineData(0f, 7f)]
    public void Delivery_pitches_within_a_few_centimetres_of_the_target(float x, float z)
    {
        float mark = DeliveryTuning.AimMarkHeight(Release);
        var target = new Vector3(x, PitchGeometry.PitchTop, z);
        var (_, v) = BallLaunch.Solve(Release, target, mark, DeliveryTuning.LaunchAngle, DeliveryTuning.Gravity);
        var landed = Landing(Release, v, DeliveryTuning.Gravity, PitchGeometry.PitchTop + DeliveryTuning.BallRadius);
        Assert.True(Vector2.Distance(landed, new Vector2(x, z)) < 0.1f, $"landed at {landed}");
    }

    [Theory]
    [InlineData(15f)]
    [InlineData(35f)]
    [InlineData(60f)]
    public void Hit_struck_at_waist_height_comes_down_near_its_landing_point(float distance)
    {
        float mark = DeliveryTuning.AimMarkHeight(Release);
        var from = new Vector3(0.3f, DeliveryTuning.ContactHeight, 9.3f);
        var point = new Vector3(from.X + distance * 0.6f, DeliveryTuning.LandingHolderHeight(mark), from.Z - distance * 0.8f);
        var (_, v) = BallLaunch.Solve(from, point, mark, DeliveryTuning.LaunchAngle, DeliveryTuning.Gravity);
        var landed = Landing(from, v, DeliveryTuning.Gravity, DeliveryTuning.BallRadius);
        Assert.True(Vector2.Distance(landed, new Vector2(point.X, point.Z)) < 0.6f, $"landed at {landed}");
    }

    [Fact]
    public void Launch_faces_the_targets_ground_point_and_leaves_at_the_angle_above_that_line()
    {
        var from = new Vector3(0f, 2f, 0f);
        var target = new Vector3(0f, 0f, 20f);
        var (facing, v) = BallLaunch.Solve(from, target, 0f, 15f, -10f);
        var down = Vector3.Normalize(target - from);
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitZ, facing), down) < 1e-4f);
        float angle = MathF.Acos(Vector3.Dot(Vector3.Normalize(v), down)) * 180f / MathF.PI;
        Assert.Equal(15f, angle, 2);
    }

    [Theory]
    [InlineData(10f, 5f, 15f)]   // too high for the angle
    [InlineData(0f, 3f, 15f)]    // straight above
    [InlineData(0f, -2f, 15f)]   // straight below
    [InlineData(10f, 0f, 0f)]    // level, no elevation
    public void Launch_with_no_real_solution_still_has_a_finite_velocity(float r, float h, float angle)
    {
        var (vy, vz) = BallLaunch.Speeds(r, h, angle, -25f);
        Assert.True(float.IsFinite(vy) && float.IsFinite(vz));
        if (r > 0f)
        {
            // It still reaches the point: at the time it covers r it is at height h.
            float t = r / vz;
            Assert.Equal(h, vy * t - 12.5f * t * t, 2);
        }
        else if (h > 0f) Assert.Equal(h, vy * vy / 50f, 2);
    }
}
