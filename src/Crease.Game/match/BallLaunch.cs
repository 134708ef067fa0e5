using System.Numerics;
using Crease.Runtime.Logging;
using Crease.Runtime.Mathematics;

namespace Crease.Game.match;

/// <summary>
/// The launch velocity that carries the ball on an arc toward a target: the closed form for an
/// elevation over a horizontal distance and a rise, applied in a frame that faces the target's
/// ground point (so the ball leaves at the elevation above the line down to that point).
/// </summary>
public static class BallLaunch
{
    /// <summary>
    /// The ball's facing and world velocity for a launch from <paramref name="from"/> toward
    /// <paramref name="target"/>, aimed <paramref name="aimOffset"/> above it, at
    /// <paramref name="launchAngle"/> degrees, under the vertical gravity <paramref name="gravityY"/> (negative).
    /// </summary>
    public static (Quaternion facing, Vector3 velocity) Solve(Vector3 from, Vector3 target, float aimOffset, float launchAngle, float gravityY)
    {
        var ground = new Vector3(target.X, 0f, target.Z);
        var facing = MathX.LookRotation(ground - from, Vector3.UnitY);

        float dx = from.X - target.X, dz = from.Z - target.Z;
        float r = MathF.Sqrt(dx * dx + dz * dz);
        float g = gravityY;
        float h = target.Y + aimOffset - from.Y;
        var (vy, vz) = Speeds(r, h, launchAngle, g);
        return (facing, Vector3.Transform(new Vector3(0f, vy, vz), facing));
    }

    /// <summary>
    /// The forward and upward speeds of the closed form. When it has no real solution (a target
    /// too high for the elevation, or no gravity to bring the ball down), the launch uses the
    /// elevation that needs the least speed to reach the point, halfway between the line of
    /// sight and the vertical; a point straight above is reached by a toss straight up.
    /// </summary>
    public static (float vy, float vz) Speeds(float r, float h, float launchAngle, float g)
    {
        float t = MathF.Tan(launchAngle * 0.017453292f);
        float denominator = 2f * (h - r * t);
        if (g < 0f && r > 1e-4f && denominator < 0f)
        {
            float vz = MathF.Sqrt(g * r * r / denominator);
            return (t * vz, vz);
        }
        if (g >= 0f || r <= 1e-4f)
        {
            Log.Warning($"Launch with no arc (distance {r:0.##}, rise {h:0.##}, gravity {g:0.##}): tossed straight up");
            return (h > 0f && g < 0f ? MathF.Sqrt(-2f * g * h) : 0f, 0f);
        }
        float sight = MathF.Atan2(h, r) * MathX.Rad2Deg;
        float easiest = (sight + 90f) / 2f;
        return Speeds(r, h, easiest, g);
    }
}
