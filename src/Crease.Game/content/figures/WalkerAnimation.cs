/*
 * Builds, on first use, one shared two-state controller whose Walk bool fades the figure from Idle
 * to Walk and back.
 */
using Crease.Runtime.Animation;

namespace Crease.Game.content.figures;

/// <summary>A walking figure's controller: bool "Walk" between standing and walking.</summary>
public static class WalkerAnimation
{
    public const string Idle = "Idle";
    /// <summary>
    /// Names both the bool and the state, so a caller sets the parameter by the same string that
    /// the transitions test.
    /// </summary>
    public const string Walk = "Walk";

    static readonly Lazy<AnimatorController> controller = new(Build);
    public static AnimatorController Controller => controller.Value;

    static AnimatorController Build()
    {
        var c = new AnimatorController("Walker").AddBool(Walk);
        c.AddState(Idle, Locomotion.Idle(Idle));
        c.AddState(Walk, Locomotion.Walk(Walk));
        c.AddTransition(Idle, Walk).WhenTrue(Walk).Fade(0.2f);
        c.AddTransition(Walk, Idle).WhenFalse(Walk).Fade(0.25f);
        return c;
    }
}
