namespace Crease.Game.match.replay;

/// <summary>
/// How one delivery is replayed: from a little before the release to a moment after it was
/// settled, at full speed, slowed near the bat or the stumps (and near a catch). Times are the
/// recording's game times.
/// </summary>
public sealed class ReplayPlan
{
    /// <summary>How much of the run-up is shown before the release.</summary>
    public const float LeadSeconds = 0.7f;
    /// <summary>The speed of the slowed part.</summary>
    public const float SlowSpeed = 0.35f;
    const float SlowBefore = 0.25f, SlowAfter = 0.3f;
    /// <summary>A replay never runs longer than this much recording.</summary>
    public const float MaxSeconds = 8f;

    public ReplayShot Shot { get; }
    public float Start { get; }
    public float End { get; }
    /// <summary>The moment the replay slows for: the bat, the pads, the stumps or the keeper's gloves.</summary>
    public float Focus { get; }
    /// <summary>A second slowed moment (the catch), or NaN.</summary>
    public float SecondFocus { get; }

    ReplayPlan(ReplayShot shot, float start, float end, float focus, float secondFocus)
    {
        Shot = shot;
        Start = start;
        End = Math.Max(end, start);
        Focus = focus;
        SecondFocus = secondFocus;
    }

    public static ReplayShot ShotOf(DeliveryMoments m)
    {
        if (m.Has(ReplayMoment.Stumps)) return ReplayShot.Bowled;
        if (m.Has(ReplayMoment.Struck))
        {
            if (m.Has(ReplayMoment.Caught)) return ReplayShot.Caught;
            return m.Has(ReplayMoment.Rope) ? ReplayShot.BigHit : ReplayShot.Hit;
        }
        return m.Has(ReplayMoment.Pad) ? ReplayShot.Padded : ReplayShot.Missed;
    }

    /// <summary>
    /// The plan for a delivery recorded from <paramref name="first"/> to <paramref name="last"/>;
    /// <paramref name="stumpsAt"/> is when a missed ball passed the stumps (NaN if unknown).
    /// </summary>
    public static ReplayPlan For(DeliveryMoments m, float first, float last, float stumpsAt = float.NaN)
    {
        var shot = ShotOf(m);
        float release = m.Has(ReplayMoment.Release) ? m.TimeOf(ReplayMoment.Release) : first;
        float start = Math.Max(first, release - LeadSeconds);
        float focus = shot switch
        {
            ReplayShot.Bowled => m.TimeOf(ReplayMoment.Stumps),
            ReplayShot.Padded => m.TimeOf(ReplayMoment.Pad),
            ReplayShot.Missed => !float.IsNaN(stumpsAt) ? stumpsAt : m.Has(ReplayMoment.Keeper) ? m.TimeOf(ReplayMoment.Keeper) : release + 0.9f,
            _ => m.TimeOf(ReplayMoment.Struck),
        };
        float second = shot == ReplayShot.Caught ? m.TimeOf(ReplayMoment.Caught) : float.NaN;
        float end = shot switch
        {
            ReplayShot.Bowled => focus + 1.4f,
            ReplayShot.Missed => Math.Max(focus, m.Has(ReplayMoment.Keeper) ? m.TimeOf(ReplayMoment.Keeper) : focus) + 1f,
            ReplayShot.Padded => focus + 1.2f,
            ReplayShot.Caught => second + 1.2f,
            ReplayShot.BigHit => m.TimeOf(ReplayMoment.Rope) + 1f,
            // A long chase is cut short: the stroke and the ball running away are the story.
            _ => Math.Min(m.Has(ReplayMoment.Fielded) ? m.TimeOf(ReplayMoment.Fielded) + 0.6f : float.MaxValue, focus + 3.5f),
        };
        end = Math.Min(Math.Min(end, last), start + MaxSeconds);
        return new ReplayPlan(shot, start, end, focus, second);
    }

    /// <summary>How fast the recording plays at a time of it: slowed near the focus moments.</summary>
    public float SpeedAt(float time) =>
        Near(time, Focus) || Near(time, SecondFocus) ? SlowSpeed : 1f;

    static bool Near(float time, float moment) =>
        !float.IsNaN(moment) && time >= moment - SlowBefore && time <= moment + SlowAfter;
}
