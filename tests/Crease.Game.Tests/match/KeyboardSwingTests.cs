/*
 * Feeds KeyboardSwing one Step per frame, each with a test for which keys are held. Step gives
 * null while keys are down and the shot in the step where they are all released. The press is
 * remembered between steps, so each test makes its own instance.
 */
using System.Numerics;
using Crease.Game.match;
using Crease.Runtime.Input;

namespace Crease.Game.Tests.match;

public class KeyboardSwingTests
{
    /// <summary>Each key press and the swipe it stands for: both must play the same shot.</summary>
    [Theory]
    [InlineData("Right", 1f, 0f, Shots.Pull)]
    [InlineData("Up Right", 1f, 1f, Shots.Pull)]
    [InlineData("Left", -1f, 0f, Shots.Hook)]
    [InlineData("Up", 0f, 1f, Shots.UpperCut)]
    [InlineData("Down", 0f, -1f, Shots.Sweep)]
    [InlineData("Down Right", 1f, -1f, Shots.Sweep)]
    [InlineData("Up Left", -1f, 1f, Shots.SquererCut)]
    [InlineData("Down Left", -1f, -1f, Shots.LateCut)]
    [InlineData("D", 1f, 0f, Shots.Pull)]
    [InlineData("W A", -1f, 1f, Shots.SquererCut)]
    [InlineData("S A", -1f, -1f, Shots.LateCut)]
    public void Keys_play_the_shot_of_the_swipe_they_point(string keys, float x, float y, string shot)
    {
        // Checks the expected shot against the swipe rule first, so keys and swipes are held to
        // the same answer.
        Assert.Equal(shot, Shots.ForSwipe(Shots.Direction(Vector2.Zero, new Vector2(x, y) * 100f)));
        var swing = new KeyboardSwing();
        var held = keys.Split(' ').Select(Enum.Parse<Key>).ToHashSet();
        Assert.Null(swing.Step(held.Contains));
        Assert.Equal(shot, swing.Step(_ => false));
    }

    [Fact]
    public void A_diagonal_is_built_over_several_frames_and_played_on_release()
    {
        var swing = new KeyboardSwing();
        Assert.Null(swing.Step(k => k == Key.Up));
        Assert.Null(swing.Step(k => k is Key.Up or Key.Left));
        // Up is released a step before Left, yet the result is the diagonal shot and not Hook:
        // directions add up over the whole press.
        Assert.Null(swing.Step(k => k == Key.Left));
        Assert.Equal(Shots.SquererCut, swing.Step(_ => false));
        // Playing the shot clears the press, so a further idle step gives nothing.
        Assert.Null(swing.Step(_ => false));
    }

    [Fact]
    public void Opposite_keys_cancel_and_a_cancelled_press_plays_nothing()
    {
        var swing = new KeyboardSwing();
        // Left and Right add up to no direction, which leaves no shot to play on release.
        swing.Step(k => k is Key.Left or Key.Right);
        Assert.Null(swing.Step(_ => false));

        swing.Step(k => k == Key.Up);
        // Without the cancel, the release would play UpperCut.
        swing.Cancel();
        Assert.Null(swing.Step(_ => false));
    }
}
