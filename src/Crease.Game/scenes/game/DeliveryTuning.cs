using System.Numerics;
using Crease.Game.match;

namespace Crease.Game.scenes.game;

/// <summary>
/// The numbers that make a delivery feel like bowling. One launch angle serves every launch
/// (deliveries, hits, deflections, throws), and each launch leaves at that angle above the line
/// from the ball down to the target's ground point, so it is the aiming heights that put the
/// ball where it is meant to go:
///
/// - <see cref="LaunchAngle"/> 15°: a delivery leaves the hand rising only a few degrees and dips
///   onto the pitch; hits are driven low and flat (a 60 m hit peaks near 4 m, catchable by a
///   fielder in its path), throws come back flat and hard.
/// - <see cref="Gravity"/> -25: stronger than Earth's so that the same arcs are flown faster. A
///   delivery pitched 4 to 6 m short of the batsman leaves the hand at 85 to 100 km/h and reaches
///   him 0.7 to 0.9 s after the release, arriving between knee and waist height; a good-length
///   ball a human can follow and time, quick enough to look like seam bowling.
/// - <see cref="FrontForceSpeed"/> 1.2: off the pitch the ball keeps its pace when the bar is
///   stopped near the top (0.8 gives 0.96 of it), loses a third at mid bar, and dies at the bottom.
/// - The "Mark" under the bowling target (<see cref="AimMarkHeight"/>) lifts every aim by about
///   the release height, which cancels the launch frame's tilt toward the ground: deliveries from
///   the bowler's hand land within a few centimetres of the target at every length.
/// - The landing marker's holder sits below the ground (<see cref="LandingHolderHeight"/>, by the
///   same lift), so that a ball struck at about 0.7 m comes down within half a metre of the hit's
///   landing point.
/// - Throws are aimed at the bowler's catch point (<see cref="CatchPointHeight"/>); with the lift
///   of the "Mark" a fielder's throw from shoulder height arrives about chest high, a return
///   from the ground a couple of metres higher, inside the bowler's tall catch zone.
/// </summary>
static class DeliveryTuning
{
    public const float LaunchAngle = 15f;
    public const float Gravity = -25f;
    public const float FrontForceSpeed = 1.2f;
    public const float CatchPointHeight = 1.2f;
    /// <summary>The ball's radius: a little larger than a real one (36 mm) so it reads on screen.</summary>
    public const float BallRadius = 0.06f;

    /// <summary>
    /// The "Mark" height that lands a ball released at <paramref name="release"/> on a target on
    /// the pitch at a good length, found by bisection on the launch and its ballistic flight.
    /// </summary>
    public static float AimMarkHeight(Vector3 release)
    {
        var target = new Vector3(0.3f, PitchGeometry.PitchTop, 5.5f);
        float low = 0f, high = 2f * release.Y + 1f;
        for (int i = 0; i < 40; i++)
        {
            float mid = (low + high) / 2f;
            // A higher aim carries the ball farther: too far means aim lower.
            if (LandingZ(release, target, mid) > target.Z) high = mid; else low = mid;
        }
        return (low + high) / 2f;
    }

    /// <summary>Height a ball is struck at, on average, for the aim of hits.</summary>
    public const float ContactHeight = 0.7f;

    /// <summary>
    /// The landing marker holder's height that lands a hit struck at <see cref="ContactHeight"/>
    /// on its point, given the "Mark" lift every aim carries.
    /// </summary>
    public static float LandingHolderHeight(float markHeight)
    {
        var from = new Vector3(0.3f, ContactHeight, PitchGeometry.BatsmanGuard.Z);
        float low = -4f - markHeight, high = 2f;
        for (int i = 0; i < 40; i++)
        {
            float mid = (low + high) / 2f;
            var point = new Vector3(from.X + 21f, mid, from.Z - 28f);
            var (_, v) = BallLaunch.Solve(from, point, markHeight, LaunchAngle, Gravity);
            float restY = BallRadius;
            float a = 0.5f * Gravity, b = v.Y, c = from.Y - restY;
            float t = (-b - MathF.Sqrt(b * b - 4f * a * c)) / (2f * a);
            float travelled = new Vector2(v.X * t, v.Z * t).Length();
            if (travelled > 35f) high = mid; else low = mid;
        }
        return (low + high) / 2f;
    }

    /// <summary>Where a launched ball's centre comes down to the pitch (ball resting on it), ignoring air.</summary>
    public static float LandingZ(Vector3 from, Vector3 target, float aimOffset)
    {
        var (_, v) = BallLaunch.Solve(from, target, aimOffset, LaunchAngle, Gravity);
        float restY = PitchGeometry.PitchTop + BallRadius;
        float a = 0.5f * Gravity, b = v.Y, c = from.Y - restY;
        float t = (-b - MathF.Sqrt(b * b - 4f * a * c)) / (2f * a);
        return from.Z + v.Z * t;
    }
}
