/*
 * Checks that holding direction keys and letting them go plays the same shot as a swipe. Each test
 * steps a new KeyboardSwing frame by frame with a function that tells which actions are held.
 * Steps with keys down return null, and the step after the release returns the shot. Holding
 * builds that function from raw keys through the default bindings, which the tests share and do
 * not change.
 */
using System.Numerics;
using Crease.Game.match;
using Crease.Game.state;
using Crease.Runtime.Input;

namespace Crease.Game.Tests.match;

public class KeyboardSwingTests
{
    static readonly InputActions Defaults = DefaultActions();

    static InputActions DefaultActions()
    {
        var actions = new InputActions();
        foreach (var a in Controls.All) actions.Bind(a.Name, new ActionBinding(a.DefaultKeys, a.Pads));
        return actions;
    }

    /// <summary>The direction actions the held keys work, through the default bindings.</summary>
    static Func<string, bool> Holding(params Key[] keys) => action => Defaults.Of(action).Keys.Any(keys.Contains);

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
    [InlineData("E", 1f, 1f, Shots.Pull)]
    [InlineData("Q", -1f, 1f, Shots.SquererCut)]
    [InlineData("Z", -1f, -1f, Shots.LateCut)]
    [InlineData("C", 1f, -1f, Shots.Sweep)]
    public void Keys_play_the_shot_of_the_swipe_they_point(string keys, float x, float y, string shot)
    {
        // The swipe half: "Up Left" becomes a swipe from (0, 0) to (-100, 100), which must name
        // SquererCut before the keys are tried.
        Assert.Equal(shot, Shots.ForSwipe(Shots.Direction(Vector2.Zero, new Vector2(x, y) * 100f)));
        var swing = new KeyboardSwing();
        var held = keys.Split(' ').Select(Enum.Parse<Key>).ToArray();
        Assert.Null(swing.Step(Holding(held)));
        Assert.Equal(shot, swing.Step(_ => false));
    }

    [Fact]
    public void A_diagonal_is_built_over_several_frames_and_played_on_release()
    {
        var swing = new KeyboardSwing();
        Assert.Null(swing.Step(Holding(Key.Up)));
        Assert.Null(swing.Step(Holding(Key.Up, Key.Left)));
        Assert.Null(swing.Step(Holding(Key.Left)));
        // Left was the last key down, which alone would give Hook; the diagonal held a frame
        // earlier decides instead.
        Assert.Equal(Shots.SquererCut, swing.Step(_ => false));
        // The release gives its shot once; a further step with nothing held must not repeat it.
        Assert.Null(swing.Step(_ => false));
    }

    [Fact]
    public void Opposite_keys_cancel_and_a_cancelled_press_plays_nothing()
    {
        var swing = new KeyboardSwing();
        swing.Step(Holding(Key.Left, Key.Right));
        Assert.Null(swing.Step(_ => false));

        swing.Step(Holding(Key.Up));
        // Without the cancel, letting Up go would play UpperCut.
        swing.Cancel();
        Assert.Null(swing.Step(_ => false));
    }
}
