using System.Numerics;
using Crease.Game.scenes.game;

namespace Crease.Game.match.replay;

/// <summary>
/// The ball's path as the replay draws it: from the hand to where it was struck, caught, taken
/// by the keeper or hit the stumps, read from the recording; for a ball the batsman missed, carried
/// on to the stumps (along the recorded path while it was free, else on from its last free flight
/// under gravity) with the verdict whether it would have hit them.
/// </summary>
public sealed class BallTracking
{
    /// <summary>The ball's radius, added to the stumps' edges: a ball that clips them hits them.</summary>
    const float BallRadius = 0.036f;
    const float SecondsAhead = 1.5f;

    public Vector3[] Path { get; }
    /// <summary>The game time at each point of <see cref="Path"/>.</summary>
    public float[] Times { get; }
    public Vector3? PitchPoint { get; }
    /// <summary>The path carried on past the pads to the stumps; empty for a ball that flew on by itself.</summary>
    public Vector3[] Projection { get; }
    /// <summary>Where a missed ball met the line of the stumps, or would have, and when the replay says so.</summary>
    public Vector3? StumpsPoint { get; }
    public float StumpsTime { get; }
    public StumpsVerdict Verdict { get; }

    BallTracking(Vector3[] path, float[] times, Vector3? pitch, Vector3[] projection, Vector3? stumps, float stumpsTime, StumpsVerdict verdict)
    {
        Path = path;
        Times = times;
        PitchPoint = pitch;
        Projection = projection;
        StumpsPoint = stumps;
        StumpsTime = stumpsTime;
        Verdict = verdict;
    }

    /// <param name="points">How many points the path is drawn with.</param>
    /// <param name="gravityY">The world's gravity (negative), for a flight carried on past the pads.</param>
    public static BallTracking Of(PoseRecording recording, int ballObject, DeliveryMoments m, ReplayShot shot, int points, float gravityY)
    {
        float from = m.Has(ReplayMoment.Release) ? m.TimeOf(ReplayMoment.Release) : recording.FirstTime;
        var crossing = shot == ReplayShot.Missed ? Crossing(recording, ballObject, from) : null;
        float to = shot switch
        {
            ReplayShot.Caught => m.TimeOf(ReplayMoment.Caught),
            ReplayShot.Hit or ReplayShot.BigHit => m.TimeOf(ReplayMoment.Struck),
            ReplayShot.Bowled => m.TimeOf(ReplayMoment.Stumps),
            ReplayShot.Padded => m.TimeOf(ReplayMoment.Pad),
            _ => m.Has(ReplayMoment.Keeper) ? m.TimeOf(ReplayMoment.Keeper)
                : crossing is { } c ? c.time + AfterStumps : recording.LastTime,
        };
        to = Math.Clamp(MathF.Min(to, BeforeAJump(recording, ballObject, from)), from, recording.LastTime);
        points = Math.Max(2, points);
        var path = new Vector3[points];
        var times = new float[points];
        for (int i = 0; i < points; i++)
        {
            times[i] = from + (to - from) * i / (points - 1);
            path[i] = recording.PositionAt(ballObject, times[i]);
        }
        Vector3? pitch = m.Has(ReplayMoment.Pitch) ? m.PlaceOf(ReplayMoment.Pitch) : null;
        var none = Array.Empty<Vector3>();

        switch (shot)
        {
            case ReplayShot.Bowled:
                return new BallTracking(path, times, pitch, none, null, to, StumpsVerdict.HitThem);
            case ReplayShot.Missed when crossing is { } c:
                return new BallTracking(path, times, pitch, none, c.point, c.time, VerdictAt(c.point));
            case ReplayShot.Padded:
                var carried = CarryOn(recording, ballObject, to, gravityY);
                return carried.Length == 0
                    ? new BallTracking(path, times, pitch, none, null, to, StumpsVerdict.None)
                    : new BallTracking(path, times, pitch, carried, carried[^1], to, VerdictAt(carried[^1]));
            default:
                return new BallTracking(path, times, pitch, none, null, to, StumpsVerdict.None);
        }
    }

    /// <summary>The time before the ball was first put somewhere else (taken in hand and reset, thrown from a new place).</summary>
    static float BeforeAJump(PoseRecording r, int ball, float from)
    {
        const float Jump = 2.5f;
        for (int i = 1; i < r.Count; i++)
            if (r.TimeOf(i) > from && Vector3.Distance(r.PositionOf(ball, i - 1), r.PositionOf(ball, i)) > Jump) return r.TimeOf(i - 1);
        return r.LastTime;
    }

    /// <summary>How long the drawn path of a ball nobody took runs on past the stumps.</summary>
    const float AfterStumps = 0.25f;

    /// <summary>Where and when the ball's recorded path after the release crossed the line of the stumps.</summary>
    static (Vector3 point, float time)? Crossing(PoseRecording r, int ball, float from)
    {
        for (int i = 1; i < r.Count; i++)
        {
            if (r.TimeOf(i) < from) continue;
            var a = r.PositionOf(ball, i - 1);
            var b = r.PositionOf(ball, i);
            if (a.Z < PitchGeometry.StumpZ && b.Z >= PitchGeometry.StumpZ)
            {
                float t = (PitchGeometry.StumpZ - a.Z) / (b.Z - a.Z);
                return (Vector3.Lerp(a, b, t), r.TimeOf(i - 1) + t * (r.TimeOf(i) - r.TimeOf(i - 1)));
            }
        }
        return null;
    }

    /// <summary>A ball stopped by the pads flies on from its last free moment, under gravity, to the line of the stumps.</summary>
    static Vector3[] CarryOn(PoseRecording r, int ball, float at, float gravityY)
    {
        const float Before = 1f / 30f;
        var p1 = r.PositionAt(ball, at - Before);
        var p0 = r.PositionAt(ball, at - 2f * Before);
        var v = (p1 - p0) / Before;
        if (v.Z <= 0.1f || p1.Z >= PitchGeometry.StumpZ) return Array.Empty<Vector3>();
        float t = Math.Min((PitchGeometry.StumpZ - p1.Z) / v.Z, SecondsAhead);
        const int Steps = 6;
        var points = new Vector3[Steps];
        for (int i = 1; i <= Steps; i++)
        {
            float s = t * i / Steps;
            points[i - 1] = p1 + v * s + new Vector3(0f, 0.5f * gravityY * s * s, 0f);
        }
        return points;
    }

    /// <summary>Whether a ball at this point on the line of the stumps hits them; off is to the bowler's left (−x).</summary>
    public static StumpsVerdict VerdictAt(Vector3 p)
    {
        float half = PitchGeometry.WicketWidth / 2f + BallRadius;
        if (p.Y > PitchGeometry.StumpHeight + BallRadius) return StumpsVerdict.OverTheTop;
        if (p.X < -half) return StumpsVerdict.WideOfOff;
        if (p.X > half) return StumpsVerdict.DownLeg;
        return StumpsVerdict.WouldHaveHit;
    }

    public static string TextOf(StumpsVerdict verdict) => verdict switch
    {
        StumpsVerdict.HitThem => "HITTING THE STUMPS",
        StumpsVerdict.WouldHaveHit => "WOULD HAVE HIT THE STUMPS",
        StumpsVerdict.WideOfOff => "MISSING: WIDE OF OFF STUMP",
        StumpsVerdict.DownLeg => "MISSING: DOWN THE LEG SIDE",
        StumpsVerdict.OverTheTop => "MISSING: OVER THE STUMPS",
        _ => "",
    };
}
