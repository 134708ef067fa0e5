namespace Crease.Game.state.scorecard;

/// <summary>
/// One scoring shot of the wagon wheel: its runs and where it went from the batsman's crease.
/// The angle is measured at the middle of the popping crease from the line of the stumps
/// pointing down the pitch past the bowler: 0° straight back, positive to the leg side of a
/// right-hander (the bowler's right; square leg 90°), negative to the off side (point −90°),
/// ±180° straight behind. The distance runs to where the ball was fielded or crossed the rope.
/// </summary>
public sealed record ShotLine(string Batsman, int Runs, float AngleDeg, float DistanceM)
{
    /// <summary>Shots within this many degrees of the line down the ground count as straight.</summary>
    public const float StraightHalfAngle = 20f;

    public ShotRegion Region => Math.Abs(AngleDeg) <= StraightHalfAngle ? ShotRegion.Straight
        : AngleDeg > 0f ? ShotRegion.Leg : ShotRegion.Off;
}
