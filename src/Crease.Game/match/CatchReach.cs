using System.Numerics;

namespace Crease.Game.match;

/// <summary>
/// What a fielder can catch: a ball within a full-length dive of him across the ground, and
/// no higher than his hands reach in a leaping catch. A ball flying over him is gone.
/// </summary>
public static class CatchReach
{
    /// <summary>How far across the ground a dive takes his hands, in metres.</summary>
    public const float Dive = 3.2f;
    /// <summary>The top of a leaping catch above his feet, in metres.</summary>
    public const float Leap = 3f;

    public static bool InReach(Vector3 fielderFeet, Vector3 ball)
    {
        float up = ball.Y - fielderFeet.Y;
        if (up > Leap) return false;
        var across = new Vector2(ball.X - fielderFeet.X, ball.Z - fielderFeet.Z);
        return across.Length() <= Dive;
    }
}
