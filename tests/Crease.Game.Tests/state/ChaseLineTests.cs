using Crease.Game.state.scorecard;

namespace Crease.Game.Tests.state;

public class ChaseLineTests
{
    /// <summary>A chase in play says what it needs; one that ended says how it ended, never "off 0".</summary>
    [Theory]
    [InlineData(20, 6, 5, false, "Target 20 · need 14 off 5")]
    [InlineData(20, 6, 0, false, "Target 20 · fell 13 runs short")]
    [InlineData(20, 18, 0, false, "Target 20 · fell 1 run short")]
    [InlineData(20, 19, 0, false, "Target 20 · scores level")]
    [InlineData(20, 6, 4, true, "Target 20 · fell 13 runs short")]
    [InlineData(20, 21, 0, false, "Target 20 · won")]
    public void The_chase_line(int target, int scored, int ballsLeft, bool allOut, string expected) =>
        Assert.Equal(expected, ScorecardText.Chase(target, scored, ballsLeft, allOut));
}
