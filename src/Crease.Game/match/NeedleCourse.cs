namespace Crease.Game.match;

/// <summary>
/// The batting needle's climb through one delivery. It starts at the bowler's delivery stride,
/// rising slowly to <see cref="ReleaseHeight"/> at the release; there the ball's flight is known,
/// and from where it stands the needle climbs in a straight line that reaches the band's middle
/// at the ball's ideal swipe moment, then goes on at the same pace to the top and waits there.
/// So the needle never jumps, the player sees the whole delivery stride and the flight of the
/// climb (at least 0.6 s before the ideal moment), and the middle of the band is the moment to
/// swipe for that ball, whatever its pace.
/// </summary>
public sealed class NeedleCourse
{
    /// <summary>Where the needle stands as the ball leaves the hand, in needle units (0 to 477).</summary>
    public const float ReleaseHeight = 100f;
    /// <summary>The band's middle: the needle is here at the ideal swipe moment.</summary>
    public const float BandMiddle = 380f;

    /// <summary>Seconds of the delivery stride, from its start to the release.</summary>
    readonly float strideSeconds;
    float strideStart = float.NaN, releaseAt = float.NaN, releaseHeight, rate;

    public NeedleCourse(float strideSeconds) => this.strideSeconds = MathF.Max(strideSeconds, 0.01f);

    /// <summary>The game time of the ideal swipe for this delivery; NaN until the release.</summary>
    public float IdealSwipeAt { get; private set; } = float.NaN;

    /// <summary>The needle rests at the bottom until the next delivery stride.</summary>
    public void Reset()
    {
        strideStart = releaseAt = IdealSwipeAt = float.NaN;
        rate = 0f;
    }

    public void BeginStride(float now)
    {
        Reset();
        strideStart = now;
    }

    /// <summary>
    /// The ball has left the hand at <paramref name="now"/> and will be ideally swiped at
    /// <paramref name="idealSwipeAt"/>: the climb from here is set to meet the band's middle then.
    /// A release with no stride seen (the first ball after a reload) climbs from the bottom.
    /// </summary>
    public void Release(float now, float idealSwipeAt)
    {
        releaseHeight = HeightAt(now);
        releaseAt = now;
        IdealSwipeAt = idealSwipeAt;
        rate = (BandMiddle - releaseHeight) / MathF.Max(idealSwipeAt - now, MinimumLead);
    }

    /// <summary>A release planned to be met sooner than this is climbed as if it had this long (never a jump).</summary>
    const float MinimumLead = 0.3f;

    /// <summary>Needle units a second after the release: how fast the player sees the ball come.</summary>
    public float Rate => rate;

    /// <summary>The needle's height at game time <paramref name="now"/>, 0 (BOWL) to <see cref="GameManager.NeedleTop"/> (BAT).</summary>
    public float HeightAt(float now)
    {
        if (!float.IsNaN(releaseAt))
            return Math.Clamp(releaseHeight + (now - releaseAt) * rate, 0f, GameManager.NeedleTop);
        if (!float.IsNaN(strideStart))
            return Math.Clamp((now - strideStart) / strideSeconds, 0f, 1f) * ReleaseHeight;
        return 0f;
    }

    /// <summary>How early a swipe at <paramref name="swipedAt"/> came, in seconds (negative: late); NaN before the release.</summary>
    public float EarlyBy(float swipedAt) => IdealSwipeAt - swipedAt;
}
