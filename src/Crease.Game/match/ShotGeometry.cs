using System.Numerics;
using Crease.Game.scenes.game;

namespace Crease.Game.match;

/// <summary>
/// The ground's points as the wagon wheel and the pitch map keep them: a pitch point on the
/// pitch's own axes, a shot as its angle and length from the middle of the batsman's crease
/// (as <see cref="state.scorecard.ShotLine"/> measures them).
/// </summary>
public static class ShotGeometry
{
    /// <summary>The middle of the striker's popping crease, on the ground.</summary>
    public static readonly Vector2 Crease = new(0f, PitchGeometry.PoppingCreaseZ);

    /// <summary>A world point on the pitch's axes: across from the middle stump, and back from the batsman's stumps toward the bowler.</summary>
    public static (float x, float z) OnPitch(Vector3 world) => (world.X, PitchGeometry.StumpZ - world.Z);

    /// <summary>
    /// A shot that ended at <paramref name="end"/>: its angle from the line down the pitch past the
    /// bowler (positive to the bowler's right) and its length; a boundary's length runs to the
    /// rope (a circle of <paramref name="ropeRadius"/> round the centre) on its line.
    /// </summary>
    public static (float angleDeg, float distanceM) Shot(Vector3 end, bool boundary, float ropeRadius)
    {
        var d = new Vector2(end.X, end.Z) - Crease;
        float length = d.Length();
        if (length < 1e-4f) return (0f, 0f);
        float angle = MathF.Atan2(d.X, -d.Y) * 180f / MathF.PI;
        if (!boundary) return (angle, length);
        var u = d / length;
        float b = Vector2.Dot(Crease, u);
        float c = Crease.LengthSquared() - ropeRadius * ropeRadius;
        float disc = b * b - c;
        return (angle, disc >= 0f ? -b + MathF.Sqrt(disc) : length);
    }
}
