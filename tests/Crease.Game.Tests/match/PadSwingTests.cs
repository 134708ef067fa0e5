using System.Numerics;
using Crease.Game.match;

namespace Crease.Game.Tests.match;

public class PadSwingTests
{
    [Theory]
    [InlineData(1f, 0f, 1f, 0f, Shots.Pull)]          // the stick still pushed as the button goes
    [InlineData(-1f, 0f, 0f, 0f, Shots.Hook)]         // the thumb left the stick with the button: its last firm push
    [InlineData(0f, 1f, -0.7f, -0.7f, Shots.LateCut)] // the stick at the release names the shot, not where it was
    [InlineData(0.2f, 0.2f, 0.1f, 0f, null)]          // never pushed firmly: no shot
    public void The_button_let_go_plays_the_shot_the_stick_points_at(float heldX, float heldY, float releaseX, float releaseY, string? shot)
    {
        var swing = new PadSwing();
        Assert.Null(swing.Step(true, new Vector2(heldX, heldY)));
        Assert.Null(swing.Step(true, new Vector2(heldX, heldY)));
        Assert.Equal(shot, swing.Step(false, new Vector2(releaseX, releaseY)));
        Assert.Null(swing.Step(false, Vector2.Zero));
    }
}
