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
    /// <summary>The carried-on part, from the last point of the path to the stumps; empty for a ball struck.</summary>
    public Vector3[] Projection { get; }
    public StumpsVerdict Verdict { get; }

    BallTracking(Vector3[] path, float[] times, Vector3? pitch, Vector3[] projection, StumpsVerdict verdict)
    {
        Path = path;
        Times = times;
        PitchPoint = pitch;
        Projection = projection;
        Verdict = verdict;
    }

    /// <param name="points">How many points the path is drawn with.</param>
    /// <param name="gravityY">The world's gravity (negative), for a flight carried on past the pads.</param>
    public static BallTracking Of(PoseRecording recording, int ballObject, DeliveryMoments m, ReplayShot shot, int points, float gravityY)
    {
        float from = m.Has(ReplayMoment.Release) ? m.TimeOf(ReplayMoment.Release) : recording.FirstTime;
        float to = shot switch
        {
            ReplayShot.Caught => m.TimeOf(ReplayMoment.Caught),
            ReplayShot.Hit or ReplayShot.BigHit => m.TimeOf(ReplayMoment.Struck),
            ReplayShot.Bowled => m.TimeOf(ReplayMoment.Stumps),
            ReplayShot.Padded => m.TimeOf(ReplayMoment.Pad),
            _ => m.Has(ReplayMoment.Keeper) ? m.TimeOf(ReplayMoment.Keeper) : recording.LastTime,
        };
        to = Math.Clamp(to, from, recording.LastTime);
        points = Math.Max(2, points);
        var path = new Vector3[points];
        var times = new float[points];
        for (int i = 0; i < points; i++)
        {
            times[i] = from + (to - from) * i / (points - 1);
            path[i] = recording.PositionAt(ballObject, times[i]);
        }
        Vector3? pitch = m.Has(ReplayMoment.Pitch) ? m.PlaceOf(ReplayMoment.Pitch) : null;

        if (shot == ReplayShot.Bowled) return new BallTracking(path, times, pitch, Array.Empty<Vector3>(), StumpsVerdict.HitThem);
        if (shot is not (ReplayShot.Missed or ReplayShot.Padded))
            return new BallTracking(path, times, pitch, Array.Empty<Vector3>(), StumpsVerdict.None);

        var projection = shot == ReplayShot.Padded
            ? CarryOn(recording, ballObject, to, gravityY)
            : AlongRecording(recording, ballObject, from);
        var verdict = projection.Length == 0 ? StumpsVerdict.None : VerdictAt(projection[^1]);
        return new BallTracking(path, times, pitch, projection, verdict);
    }

    /// <summary>A ball the keeper took passed the stumps on its recorded path: the point where it crossed their line.</summary>
    static Vector3[] AlongRecording(PoseRecording r, int ball, float from)
    {
        for (int i = 1; i < r.Count; i++)
        {
            if (r.TimeOf(i) < from) continue;
            var a = r.PositionOf(ball, i - 1);
            var b = r.PositionOf(ball, i);
            if (a.Z < PitchGeometry.StumpZ && b.Z >= PitchGeometry.StumpZ)
            {
                float t = (PitchGeometry.StumpZ - a.Z) / (b.Z - a.Z);
                return new[] { Vector3.Lerp(a, b, t) };
            }
        }
        return Array.Empty<Vector3>();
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
