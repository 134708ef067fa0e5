/*
 * Pins the two lookups that turn a shot into a landing area. Choose takes a draw and a difficulty
 * and gives the reach, any extra reach and a logged number; Ranges takes the shot's name, a reach
 * and an extra and gives bounds on X and Z. Both depend only on their arguments, so the cases are
 * plain rows.
 */
using Crease.Game.match;

namespace Crease.Game.Tests.match;

public class HitTableTests
{
    [Theory]
    [InlineData(100, 1, HitReach.Long, HitTable.ExtraReach, 1)]
    [InlineData(81, 2, HitReach.Long, HitTable.ExtraReach, 1)]
    [InlineData(81, 3, HitReach.Long, HitTable.ExtraReach, 2)]
    [InlineData(80, 1, HitReach.Long, 0, 0)]
    [InlineData(75, 3, HitReach.Long, HitTable.ExtraReach, 1)]
    [InlineData(71, 2, HitReach.Long, 0, 0)]
    [InlineData(70, 3, HitReach.Medium, 0, 0)]
    [InlineData(50, 1, HitReach.Medium, 0, 0)]
    [InlineData(49, 2, HitReach.Medium, 0, 0)]
    [InlineData(30, 3, HitReach.Long, 0, 0)]
    [InlineData(29, 1, HitReach.Long, 0, 0)]
    [InlineData(10, 3, HitReach.Long, 0, 0)]
    [InlineData(9, 1, HitReach.Short, 0, 0)]
    [InlineData(5, 2, HitReach.Long, 0, 0)]
    [InlineData(1, 3, HitReach.Long, 0, 0)]
    public void A_draw_picks_its_table_by_difficulty(int r, int d, HitReach reach, int extra, int logged)
    {
        // Rows sit on both sides of the edges, such as 81 and 80 or 10 and 9. A draw of 81 logs 1
        // at difficulty 2 but 2 at difficulty 3. Reach does not simply shrink with the draw: 9 is
        // Short, yet 5 and 1 are Long.
        Assert.Equal((reach, extra, logged), HitTable.Choose(r, d));
    }

    [Theory]
    [InlineData("Pull", HitReach.Long, 35, 0, 89, -90, -1)]
    [InlineData("Pull", HitReach.Long, 0, 0, 54, -55, -1)]
    [InlineData("Pull", HitReach.Medium, 0, 0, 26, -25, -1)]
    [InlineData("Pull", HitReach.Short, 0, 0, 9, -10, -1)]
    [InlineData("Sweep", HitReach.Short, 0, 15, 19, -15, 9)]
    [InlineData("Sweep", HitReach.Long, 35, 20, 59, -20, 49)]
    [InlineData("UpperCut", HitReach.Medium, 0, -35, 34, 35, 50)]
    [InlineData("UpperCut", HitReach.Long, 35, -35, 34, 35, 85)]
    [InlineData("Hook", HitReach.Medium, 0, -36, -11, -20, -1)]
    [InlineData("SquererCut", HitReach.Medium, 0, -35, -11, -20, -1)]
    [InlineData("SquererCut", HitReach.Long, 35, -90, -31, -90, -1)]
    [InlineData("LateCut", HitReach.Long, 35, -90, -31, -10, 9)]
    [InlineData("LateCut", HitReach.Short, 0, -15, -11, -10, 9)]
    public void Each_shot_has_its_landing_ranges(string shot, HitReach reach, int e, int xMin, int xMax, int zMin, int zMax)
    {
        // The extra moves only the far bounds: a long Pull goes from X 0 to 54 and Z -55 to -1 out
        // to X 89 and Z -90 with an extra of 35.
        Assert.Equal((xMin, xMax, zMin, zMax), HitTable.Ranges(shot, reach, e));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("Drive")]
    public void A_name_outside_the_six_has_no_ranges(string? shot)
    {
        // An unknown or null name gives null and does not throw, so a caller has to check before
        // using the bounds.
        Assert.Null(HitTable.Ranges(shot, HitReach.Long, 35));
    }
}
