/*
 * Checks what makes a delivery a no-ball, how the force bar moves and what force its fill gives.
 * The computer's plan is tested as a plain static call; the other tests build the match scene,
 * overwrite the bar's fill and read the result from the match manager.
 */
using Crease.Game.match;

namespace Crease.Game.Tests.match;

/// <summary>The force bar's rules and the computer's planned no-balls.</summary>
public class BowlingControlsTests
{
    /// <summary>
    /// The rows sit on both sides of the edges: 50 to 62 plans a no-ball at difficulty 1, up to 58
    /// at 2 and up to 54 at 3. Difficulties 0 and 4 plan none, even for numbers inside those
    /// ranges.
    /// </summary>
    [Theory]
    [InlineData(1, 49, false)]
    [InlineData(1, 50, true)]
    [InlineData(1, 62, true)]
    [InlineData(1, 63, false)]
    [InlineData(2, 50, true)]
    [InlineData(2, 58, true)]
    [InlineData(2, 59, false)]
    [InlineData(3, 54, true)]
    [InlineData(3, 55, false)]
    [InlineData(3, 49, false)]
    [InlineData(0, 55, false)]
    [InlineData(4, 50, false)]
    public void Computer_plans_a_no_ball_inside_the_window_of_its_difficulty(int difficulty, int r, bool planned) =>
        Assert.Equal(planned, GameManager.PlansNoBall(r, difficulty));

    [Theory]
    [InlineData(0.885f, true)]
    [InlineData(0.88f, false)]
    [InlineData(1f, true)]
    public void Player_stopping_the_bar_at_or_above_0_885_bowls_a_no_ball(float fill, bool noBall)
    {
        using var rig = new GameSceneRig(tossBat: false);
        Assert.True(rig.Host.RunUntil(() => rig.Gm.startForceBar, 5f));
        rig.Host.Input.Press(new System.Numerics.Vector2(640f, 300f), 1);
        rig.Host.Frame();
        // The stop has to be judged on this very value: one more sweep step of 0.02 would carry
        // 0.88 to 0.90, past the 0.885 line.
        rig.Gm.forceBar_Fill!.FillAmount = fill;
        rig.Host.Frame();
        Assert.False(rig.Gm.startForceBar);
        Assert.True(rig.Gm.startThrow);
        Assert.Equal(noBall, rig.Gm.delivery.IsNoBall);
    }

    [Fact]
    public void Bar_sweeps_from_empty_to_exactly_full_in_fifty_frames_and_turns()
    {
        using var rig = new GameSceneRig(tossBat: false);
        Assert.True(rig.Host.RunUntil(() => rig.Gm.startForceBar, 5f));
        var fill = rig.Gm.forceBar_Fill!;
        // The bar is already moving when the wait ends, so fill and direction are set to a known
        // start. Fifty steps of 0.02 follow: after 49 it stands near 0.98, and the next must land
        // on 1 without a rounding remainder.
        fill.FillAmount = 0f;
        rig.Gm.ForceBarDirection = 1;
        rig.Host.RunFrames(49);
        Assert.True(fill.FillAmount < 1f);
        rig.Host.Frame();
        Assert.Equal(1f, fill.FillAmount);
        Assert.Equal(-1, rig.Gm.ForceBarDirection);
    }

    [Theory]
    [InlineData(0.1f, 0.25f)]
    [InlineData(0.8f, 0.8f)]
    public void Force_off_the_pitch_is_the_fill_but_never_below_a_quarter(float fill, float factor)
    {
        using var rig = new GameSceneRig(tossBat: false);
        rig.Gm.startForceBar = false;
        rig.Gm.forceBar_Fill!.FillAmount = fill;
        Assert.Equal(rig.Gm.frontForceSpeed * factor, rig.Gm.GetForceValue(), 4);
    }
}
