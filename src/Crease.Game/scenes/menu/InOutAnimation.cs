using System.Numerics;
using Crease.Runtime.Animation;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.menu;

/// <summary>
/// A backdrop piece that stands in place and moves away while the bool "Out" is set: two held
/// poses, cross-faded both ways.
/// </summary>
static class InOutAnimation
{
    const float FadeSeconds = 0.6f;

    /// <summary>An animator on the holder that moves its child part between the two positions.</summary>
    public static Animator Attach(SceneObject holder, SceneObject part, Vector3 outOffset)
    {
        var home = part.LocalPosition;
        var controller = new AnimatorController(holder.Name + "InOut").AddBool("Out");
        controller.AddState("In", Hold(holder.Name + "In", part.Name, home));
        controller.AddState("Out", Hold(holder.Name + "Out", part.Name, home + outOffset));
        controller.SetDefaultState("In");
        controller.AddTransition("In", "Out").WhenTrue("Out").Fade(FadeSeconds);
        controller.AddTransition("Out", "In").WhenFalse("Out").Fade(FadeSeconds);
        var animator = holder.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    static AnimationClip Hold(string name, string path, Vector3 at)
    {
        var clip = new AnimationClip(name, 1f, loop: true);
        clip.Part(path).Position(0f, at).Position(1f, at);
        return clip;
    }
}
