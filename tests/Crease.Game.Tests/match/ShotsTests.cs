/*
 * Checks how a swipe becomes a shot: Shots.Direction turns press and release points into a unit
 * vector, ForSwipe picks the shot from its angle, and ByNumber maps shot numbers to names.
 */
using System.Numerics;
using Crease.Game.match;

namespace Crease.Game.Tests.match;

public class ShotsTests
{
    /// <summary>
    /// Unit vector at an angle counted from the right towards positive y, so 90 degrees is (0, 1).
    /// </summary>
    static Vector2 At(double degrees)
    {
        double a = degrees * Math.PI / 180.0;
        return new Vector2((float)Math.Cos(a), (float)Math.Sin(a));
    }

    /// <summary>
    /// The angles listed with null are sector edges and play nothing, even where both sides give
    /// the same shot: -29 and 45 are both Pull, yet 30 is null.
    /// </summary>
    [Theory]
    [InlineData(0, "Pull")]
    [InlineData(-29, "Pull")]
    [InlineData(45, "Pull")]
    [InlineData(59, "Pull")]
    [InlineData(90, "UpperCut")]
    [InlineData(61, "UpperCut")]
    [InlineData(119, "UpperCut")]
    [InlineData(135, "SquererCut")]
    [InlineData(180, "Hook")]
    [InlineData(151, "Hook")]
    [InlineData(209, "Hook")]
    [InlineData(225, "LateCut")]
    [InlineData(270, "Sweep")]
    [InlineData(241, "Sweep")]
    [InlineData(315, "Sweep")]
    [InlineData(329, "Sweep")]
    [InlineData(30, null)]
    [InlineData(60, null)]
    [InlineData(120, null)]
    [InlineData(150, null)]
    [InlineData(210, null)]
    [InlineData(240, null)]
    [InlineData(300, null)]
    [InlineData(330, null)]
    public void A_swipe_direction_plays_its_shot_and_boundary_directions_play_nothing(double degrees, string? shot)
    {
        Assert.Equal(shot, Shots.ForSwipe(At(degrees)));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0.00001f, 0f)]
    [InlineData(10f, 10f, 10f, 40f)]
    public void A_tap_or_a_tiny_movement_is_no_swipe_and_a_drag_is_unit_length(float px, float py, float rx, float ry)
    {
        var d = Shots.Direction(new Vector2(px, py), new Vector2(rx, ry));
        // The limit is strict, so the row that moves by exactly 0.00001 still counts as a tap and
        // expects length 0.
        bool moved = Vector2.Distance(new(px, py), new(rx, ry)) > 0.00001f;
        Assert.Equal(moved ? 1f : 0f, d.Length(), 4);
        Assert.Null(moved ? null : Shots.ForSwipe(d));
    }

    /// <summary>
    /// Numbers outside the shot list, here 0, 7 and -100, fall back to Pull instead of failing.
    /// </summary>
    [Theory]
    [InlineData(1, "Pull")]
    [InlineData(4, "UpperCut")]
    [InlineData(6, "Hook")]
    [InlineData(0, "Pull")]
    [InlineData(7, "Pull")]
    [InlineData(-100, "Pull")]
    public void Shot_numbers_map_to_names_and_outsiders_play_pull(int id, string name)
    {
        Assert.Equal(name, Shots.ByNumber(id));
    }
}
