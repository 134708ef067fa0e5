namespace Crease.Game.content.figures;

/// <summary>
/// The moments the other figures' clips call back into their controllers, in seconds from the
/// clip's start, and the lengths the scene tuning depends on.
/// </summary>
public static class ActionTimings
{
    // Bowler. The run-up strides play first, then the delivery stride; a run-up as long as the
    // bowler's running speed (5) × BowlRelease brings him to his end point at the release.
    public const float BowlRunStride = 0.56f;
    public const int BowlRunStrides = 3;
    public const float BowlGather = BowlRunStride * BowlRunStrides;
    public const float BowlRelease = BowlGather + 0.62f;
    public const float BowlDuration = BowlRelease + 0.75f;
    public const float BowlerCatch = 0.28f;
    public const float BowlerCatchDuration = 0.8f;

    // Fielder.
    public const float FielderPicked = 0.38f;
    public const float FielderPickThrow = 0.95f;
    public const float FielderPickDuration = 1.35f;
    public const float FielderCatch = 0.3f;
    public const float FielderCatchThrow = 1.05f;
    public const float FielderCatchDuration = 1.45f;

    // Keeper: glove takes hold the ball then throw it back to the bowler.
    public const float KeeperTake = 0.16f;
    public const float KeeperTakeThrow = 0.95f;
    public const float KeeperTakeDuration = 1.35f;
    public const float KeeperRetryDuration = 0.6f;
    public const float KeeperPicked = 0.38f;
    public const float KeeperPickThrow = 0.95f;
    public const float KeeperPickDuration = 1.35f;

    // Umpire.
    public const float SixDuration = 2.6f;
    public const float SixHalfWay = SixDuration / 2f;
    public const float FourDuration = 2.2f;
    public const float NoBallDuration = 1.8f;
    public const float OutDuration = 2.0f;
    public const float NotOutAndNoBallDuration = 2.4f;
}
