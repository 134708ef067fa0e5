/*
 * Checks the easing curves by value, then move and scale tweens run on a headless host. The host
 * tests build their objects in a scene, start tweens through the engine and run simulated seconds,
 * then look at the transforms and a count of completions.
 */
using System.Numerics;
using Crease.Runtime.Scenes;
using Crease.Runtime.Tests.Support;
using Crease.Runtime.Tweens;

namespace Crease.Runtime.Tests.Tweens;

public class TweenTests
{
    /// <summary>
    /// The OutCirc row at 2 can tell clamping apart: the usual sqrt(1 - (t - 1)²) would give 0
    /// there, not 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]   // 1 - sqrt(1 - t²)
    [InlineData(Ease.InCirc, 1f, 1f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]  // sin(t·π/2)
    [InlineData(Ease.OutSine, 0f, 0f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutCirc, 2f, 1f)]            // clamped
    public void Eases_give_the_curve_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 5);

    [Fact]
    public void Move_waits_its_delay_eases_in_local_space_and_calls_completion_once()
    {
        SceneObject o = null!;
        var host = Hosts.WithScenes(("S", () =>
        {
            // The parent's offset tells local from world space: a move to world x 0 would not
            // leave the child at x 100.
            var parent = new SceneObject("p") { LocalPosition = new(100, 0, 0) };
            o = new SceneObject("o", parent);
        }));
        int completed = 0;
        host.Engine.Tweens.MoveLocal(o, new Vector3(0, 385, 0), 1f).SetDelay(0.5f).SetEase(Ease.InCirc).OnComplete(() => completed++);
        host.RunSeconds(0.5f);
        Assert.Equal(Vector3.Zero, o.LocalPosition);
        host.RunSeconds(0.5f);
        // Half a second into the one-second move InCirc gives about 0.134, and 385 * 0.134 is
        // about 51.6.
        Assert.InRange(o.LocalPosition.Y, 385 * 0.12f, 385 * 0.15f);
        // This brings the total to 1.6 seconds, past the 1.5 of delay and move together.
        host.RunSeconds(0.6f);
        Assert.Equal(new Vector3(0, 385, 0), o.LocalPosition);
        Assert.Equal(100f, o.Position.X);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Scale_tweens_stop_at_time_scale_zero_unless_unscaled()
    {
        SceneObject a = null!, b = null!;
        var host = Hosts.WithScenes(("S", () => { a = new SceneObject("a"); b = new SceneObject("b"); }));
        host.Engine.Tweens.Scale(a, Vector3.Zero, 0.5f);
        host.Engine.Tweens.Scale(b, Vector3.Zero, 0.5f).SetUnscaled();
        host.Engine.Time.timeScale = 0f;
        host.RunSeconds(1f);
        // No frame runs after the scale is restored, so the scaled tween has had no chance to
        // move.
        host.Engine.Time.timeScale = 1f;
        Assert.Equal(Vector3.One, a.LocalScale);
        Assert.Equal(Vector3.Zero, b.LocalScale);
    }

    [Fact]
    public void Cancel_and_destroy_end_a_tween_without_its_completion()
    {
        SceneObject a = null!, b = null!;
        var host = Hosts.WithScenes(("S", () => { a = new SceneObject("a"); b = new SceneObject("b"); }));
        int completed = 0;
        host.Engine.Tweens.MoveLocal(a, Vector3.One, 0.2f).OnComplete(() => completed++);
        host.Engine.Tweens.MoveLocal(b, Vector3.One, 0.2f).OnComplete(() => completed++);
        host.Engine.Tweens.Cancel(a);
        Behaviour.Destroy(b);
        // Well past the 0.2 second length, so a tween still alive would have completed by now.
        host.RunSeconds(0.5f);
        Assert.Equal(0, completed);
        Assert.Equal(Vector3.Zero, a.LocalPosition);
    }
}
