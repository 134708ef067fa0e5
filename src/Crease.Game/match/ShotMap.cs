namespace Crease.Game.match;

/// <summary>
/// Which shot answers a ball, by where it comes to the bat: its line across from the batsman
/// (off side is -x) and its height. Two lines by three heights, one shot each, as the help
/// teaches: low it is swept (on the stumps or to leg) or late cut (outside off); at the waist
/// pulled or square cut; high hooked or upper cut. The batsman's contact zones are built on
/// these cells, so the right shot meets the ball and a wrong one mostly misses.
/// </summary>
public static class ShotMap
{
    /// <summary>A ball farther outside off than this (from the batsman) is cut.</summary>
    public const float OffSideFrom = -0.75f;
    /// <summary>How far across either way a shot still reaches.</summary>
    public const float WideReach = -2.0f, LegReach = 0.9f;
    /// <summary>Below this a ball is low; from <see cref="HighFrom"/> it is high, up to <see cref="Top"/>.</summary>
    public const float LowTo = 0.3f, HighFrom = 0.5f, Top = 1.05f;

    public static string For(float across, float height)
    {
        bool off = across < OffSideFrom;
        if (height < LowTo) return off ? Shots.LateCut : Shots.Sweep;
        if (height < HighFrom) return off ? Shots.SquererCut : Shots.Pull;
        return off ? Shots.UpperCut : Shots.Hook;
    }

    /// <summary>The cell a shot answers: across from, across to, height from, height to.</summary>
    public static (float acrossFrom, float acrossTo, float upFrom, float upTo) Cell(string shot)
    {
        bool off = shot is Shots.LateCut or Shots.SquererCut or Shots.UpperCut;
        var (from, to) = off ? (WideReach, OffSideFrom) : (OffSideFrom, LegReach);
        return shot switch
        {
            Shots.Sweep or Shots.LateCut => (from, to, 0f, LowTo),
            Shots.Pull or Shots.SquererCut => (from, to, LowTo, HighFrom),
            _ => (from, to, HighFrom, Top),
        };
    }
}
