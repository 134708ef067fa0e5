namespace Crease.Game.match;

/// <summary>
/// When a delivery will reach a point down the pitch: at its pace to the pitch spot, then at
/// that pace times the bowling force (the pitch scales the ball's speed along it by the force).
/// The computer batsman and a player who reads the ball both judge by it.
/// </summary>
public static class BallArrival
{
    public static float SecondsTo(float pointZ, float ballZ, float speedZ, float pitchZ, float force)
    {
        float speed = MathF.Max(speedZ, 1f);
        if (ballZ >= pitchZ) return (pointZ - ballZ) / speed;
        return (pitchZ - ballZ) / speed + (pointZ - pitchZ) / (speed * MathF.Max(force, 0.1f));
    }

    /// <summary>
    /// How long to wait before swinging a shot (<paramref name="contact"/> seconds from swing to
    /// contact, its zone opened <paramref name="openBefore"/> before that) so that it meets a
    /// ball <paramref name="arrival"/> seconds from the zone's middle <paramref name="early"/>
    /// seconds before its sweet moment. The sweet moment lies half the opening after the ball
    /// reaches the middle (see <see cref="SwingTiming.Measure"/>).
    /// </summary>
    public static float WaitBeforeSwing(float arrival, float contact, float openBefore, float early) =>
        arrival + openBefore / 2f - early - contact;
}
