namespace Crease.Game.match.replay;

/// <summary>Where a ball the batsman missed would have gone at the stumps.</summary>
public enum StumpsVerdict
{
    /// <summary>Not a missed ball: nothing to say.</summary>
    None,
    HitThem,
    WouldHaveHit,
    WideOfOff,
    DownLeg,
    OverTheTop,
}
