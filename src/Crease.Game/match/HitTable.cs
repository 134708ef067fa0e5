namespace Crease.Game.match;

public enum HitReach { Short, Medium, Long }

/// <summary>Where a hit lands: which table a draw of 1 to 100 picks at a difficulty, and each shot's x and z ranges.</summary>
public static class HitTable
{
    /// <summary>
    /// The extra reach of the longest hits, which carry to the rope and over it. At 35 m most of
    /// them cleared the rope and sixes outnumbered fours; at 18 m they land near the rope, some
    /// over it and more run on into it.
    /// </summary>
    public const int ExtraReach = 18;

    /// <summary>
    /// The table for a draw r (1 to 100) at difficulty d (1 easy, 2 medium, 3 hard), with the
    /// extra reach and how many times it was granted: a top draw at "HARD" earns it twice over,
    /// which still adds 35 once (each grant is logged by the caller).
    /// </summary>
    public static (HitReach reach, int extra, int extraCount) Choose(int r, int d)
    {
        if (r >= 81) return (HitReach.Long, ExtraReach, d == 3 ? 2 : 1);
        if (r >= 71) return d == 3 ? (HitReach.Long, ExtraReach, 1) : (HitReach.Long, 0, 0);
        if (r >= 50) return (HitReach.Medium, 0, 0);
        if (r >= 30) return d == 3 ? (HitReach.Long, 0, 0) : (HitReach.Medium, 0, 0);
        if (r >= 10) return (HitReach.Long, 0, 0);
        return d == 1 ? (HitReach.Short, 0, 0) : (HitReach.Long, 0, 0);
    }

    /// <summary>Inclusive x and z ranges of a shot's landing point; none for a name outside the six.</summary>
    public static (int xMin, int xMax, int zMin, int zMax)? Ranges(string? shot, HitReach reach, int e) => reach switch
    {
        HitReach.Long => shot switch
        {
            Shots.UpperCut => (-35, 34, 35, 50 + e),
            Shots.Sweep => (20, 24 + e, -20, 14 + e),
            Shots.Hook or Shots.SquererCut => (-55 - e, -31, -55 - e, -1),
            Shots.LateCut => (-55 - e, -31, -10, 9),
            Shots.Pull => (0, 54 + e, -55 - e, -1),
            _ => null,
        },
        HitReach.Medium => shot switch
        {
            Shots.UpperCut => (-35, 34, 35, 50),
            Shots.Sweep => (20, 24, -20, 14),
            Shots.Hook => (-36, -11, -20, -1),
            Shots.SquererCut => (-35, -11, -20, -1),
            Shots.LateCut => (-20, -11, -10, 9),
            Shots.Pull => (0, 26, -25, -1),
            _ => null,
        },
        _ => shot switch
        {
            Shots.UpperCut => (-35, 34, 35, 50),
            Shots.Sweep => (15, 19, -15, 9),
            Shots.Hook or Shots.SquererCut => (-20, -11, -15, -1),
            Shots.LateCut => (-15, -11, -10, 9),
            Shots.Pull => (0, 9, -10, -1),
            _ => null,
        },
    };
}
