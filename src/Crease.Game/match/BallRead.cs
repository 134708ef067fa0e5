using System.Numerics;

namespace Crease.Game.match;

/// <summary>
/// Where a delivery will come to the bat, worked out from its flight as it is now: it flies under
/// gravity, bounces off the pitch at the ball's bounciness with its pace along the pitch scaled
/// by the bowling force, and is followed to the plane the bat meets it in. The computer batsman
/// reads the ball this way (a scripted player that sees only the screen may not).
/// </summary>
public static class BallRead
{
    const float Step = 1f / 240f;
    const int MaxSteps = 2400;

    /// <summary>The ball's x and height where it crosses <paramref name="planeZ"/>; none for a ball that never gets there.</summary>
    public static Vector2? AtPlane(Vector3 position, Vector3 velocity, float planeZ, float groundY, float gravityY, float bounciness, float force)
    {
        var p = position;
        var v = velocity;
        bool pitched = false;
        for (int i = 0; i < MaxSteps; i++)
        {
            if (p.Z >= planeZ) return new Vector2(p.X, p.Y);
            if (v.Z <= 0f) return null;
            v.Y += gravityY * Step;
            p += v * Step;
            if (p.Y <= groundY && v.Y < 0f)
            {
                p.Y = groundY;
                v.Y = -v.Y * bounciness;
                if (!pitched) v.Z *= force;
                pitched = true;
            }
        }
        return null;
    }
}
