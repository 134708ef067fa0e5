namespace Crease.Game.match;

/// <summary>
/// The verdict on a swing's timing, shown after each of the player's shots: how far the contact
/// moment fell from the middle of the moments at which the ball is in the shot's zone.
/// </summary>
public static class SwingTiming
{
    /// <summary>Within this of the sweet moment a swing is "PERFECT".</summary>
    public const float PerfectSeconds = 0.015f;

    /// <summary>
    /// "PERFECT" near the sweet moment, "GOOD" inside the allowance, "EARLY" or "LATE" outside it.
    /// <paramref name="early"/> is how long before the sweet moment the contact came (negative: after it).
    /// </summary>
    public static string Word(float early, float allowance)
    {
        if (MathF.Abs(early) <= PerfectSeconds) return "PERFECT";
        if (MathF.Abs(early) <= allowance) return "GOOD";
        return early > 0f ? "EARLY" : "LATE";
    }

    public static string Text(float early, float allowance) =>
        $"{Word(early, allowance)} {MathF.Round(MathF.Abs(early) * 1000f):0} ms";

    /// <summary>
    /// How early a contact is, for a ball that reaches the middle of the shot's zone
    /// <paramref name="untilMiddle"/> seconds after it (negative: it got there before) at
    /// <paramref name="speed"/>, for a zone of <paramref name="zoneDepth"/> that the shot opened
    /// <paramref name="openBefore"/> seconds before contact; and the allowance either side.
    /// A ball that enters the zone while it is open connects, so the sweet moment, the middle of
    /// the allowance, comes half the opening after the ball reaches the zone's middle.
    /// </summary>
    public static (float early, float allowance) Measure(float untilMiddle, float speed, float zoneDepth, float openBefore) =>
        (untilMiddle + openBefore / 2f, zoneDepth / (2f * MathF.Max(speed, MinimumSpeed)) + openBefore / 2f);

    /// <summary>Slower than this the ball has stopped coming: it is judged as if crawling, never divided by nothing.</summary>
    const float MinimumSpeed = 2f;
}
