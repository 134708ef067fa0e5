/*
 * Builds the state machine and key-posed clips that make a fielder wait, run, walk, gather the
 * ball and catch it. Game code steers it through parameters, and the pick-up and catch clips
 * answer by calling controller methods by name at set times, so the ball's handling keeps step
 * with the body. One controller is built on first use and shared by the fielders Figures creates.
 * KeeperAnimation borrows the pick-up clip with its own timings.
 */
using Crease.Runtime.Animation;
using static Crease.Game.content.figures.ActionTimings;
using Crease.Game.match;

namespace Crease.Game.content.figures;

/// <summary>
/// A fielder's controller: float "Speed" (running above 0.1), trigger "PickUp" (calls
/// <c>Picked</c> then <c>ThrowBall</c>), bool "Catch" (calls <c>Catch</c> then
/// <c>ThrowBall</c>), and "Walk".
/// </summary>
public static class FielderAnimation
{
    /// <summary>
    /// PickUp, Catch and Walk each name both a state and the parameter that leads into it; Idle and
    /// Run are states alone, Speed a parameter alone.
    /// </summary>
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string PickUp = "PickUp";
    public const string Catch = "Catch";
    public const string Walk = "Walk";
    public const string Speed = "Speed";

    /// <summary>
    /// Lazy because static fields initialise in textual order: calling Build directly here would
    /// run before Ready, below, is set.
    /// </summary>
    static readonly Lazy<AnimatorController> controller = new(Build);
    public static AnimatorController Controller => controller.Value;

    /// <summary>Waiting at his place: knees bent, weight forward, hands ready.</summary>
    public static readonly Pose Ready = Pose.Rest.Crouch(14f)
        .With(Bones.Spine, 20f, 0f, 0f).With(Bones.Head, -18f, 0f, 0f)
        .With(Bones.ShoulderL, -30f, 0f, -8f).With(Bones.ElbowL, -45f, 0f, 0f)
        .With(Bones.ShoulderR, -30f, 0f, 8f).With(Bones.ElbowR, -45f, 0f, 0f);

    static AnimatorController Build()
    {
        var c = new AnimatorController("Fielder").AddFloat(Speed).AddTrigger(PickUp).AddBool(Catch).AddBool(Walk);
        // Hips replaces the whole offset, so the breathing pose starts from the crouch's own drop
        // and sinks 0.015 further.
        c.AddState(Idle, PoseClip.Hold(Idle, Ready, 2f, Ready.Add(Bones.Spine, 3f, 0f, 0f).Hips(0f, Ready.HipsOffset.Y - 0.015f, 0f)));
        c.AddState(Run, Locomotion.Run(Run));
        c.AddState(PickUp, PickUpClip(PickUp, FielderPicked, FielderPickThrow, FielderPickDuration));
        c.AddState(Catch, CatchClip());
        c.AddState(Walk, Locomotion.Walk(Walk));

        c.AddAnyStateTransition(Catch).WhenTrue(Catch).Fade(0.1f);
        c.AddAnyStateTransition(PickUp).WhenTrigger(PickUp).Fade(0.1f);
        // Leaves once the throw has cleared "Catch", so a bool left set cannot replay the catch.
        c.AddTransition(Catch, Idle).OnClipEnd().WhenFalse(Catch).Fade(0.25f);
        c.AddTransition(PickUp, Idle).OnClipEnd().Fade(0.25f);
        c.AddTransition(Idle, Run).WhenGreater(Speed, 0.1f).Fade(0.15f);
        // Run has no direct way to Walk: with Walk set, a slowing fielder passes through Idle
        // first.
        c.AddTransition(Run, Idle).WhenLess(Speed, 0.1f).Fade(0.2f);
        c.AddTransition(Idle, Walk).WhenTrue(Walk).Fade(0.2f);
        c.AddTransition(Walk, Idle).WhenFalse(Walk).Fade(0.2f);
        c.AddTransition(Walk, Run).WhenGreater(Speed, 0.1f).Fade(0.15f);
        return c;
    }

    /// <summary>Stoop to the ball, gather it (<c>Picked</c>), rise side-on and throw (<c>ThrowBall</c>).</summary>
    internal static AnimationClip PickUpClip(string name, float picked, float release, float duration)
    {
        // With replaces a joint's angles, so it must follow Crouch: the left hip goes from -40 to
        // -70, while the right leg and the hip drop keep the 40 degree crouch.
        var stoop = Pose.Rest.Crouch(40f)
            .With(Bones.HipL, -70f, 0f, -5f).With(Bones.KneeL, 85f, 0f, 0f)
            .With(Bones.Spine, 50f, 0f, 0f).With(Bones.Chest, 15f, 0f, 0f).With(Bones.Head, -35f, 0f, 0f)
            .With(Bones.ShoulderL, -40f, 0f, -10f).With(Bones.ElbowL, -20f, 0f, 0f)
            .With(Bones.ShoulderR, -55f, 0f, 5f).With(Bones.ElbowR, -10f, 0f, 0f);
        // The key times rise only if release is more than 0.32 s after picked (0.1 + 0.22) and
        // duration more than 0.18 s after release.
        var clip = PoseClip.Build(name, duration, loop: false,
            (0f, Ready), (picked, stoop), (picked + 0.1f, stoop.Add(Bones.ShoulderR, 20f, 0f, 0f)), (release - 0.22f, Throws.WindUp),
            (release, Throws.Release), (release + 0.18f, Throws.FollowThrough), (duration, Ready));
        clip.AddEvent(picked, nameof(FielderController.Picked)).AddEvent(release, nameof(FielderController.ThrowBall));
        return clip;
    }

    /// <summary>Hands up to the ball (<c>Catch</c>), brought in, then the throw back (<c>ThrowBall</c>).</summary>
    static AnimationClip CatchClip()
    {
        var reach = Pose.Rest.Crouch(8f)
            .With(Bones.Spine, -5f, 0f, 0f).With(Bones.Head, -30f, 0f, 0f)
            .With(Bones.ShoulderL, -150f, 0f, 12f).With(Bones.ElbowL, -25f, 0f, 0f)
            .With(Bones.ShoulderR, -150f, 0f, -12f).With(Bones.ElbowR, -25f, 0f, 0f);
        var hug = Pose.Rest.Crouch(18f)
            .With(Bones.Spine, 15f, 0f, 0f).With(Bones.Head, -10f, 0f, 0f)
            .With(Bones.ShoulderL, -40f, 0f, 15f).With(Bones.ElbowL, -110f, 0f, 0f)
            .With(Bones.ShoulderR, -40f, 0f, -15f).With(Bones.ElbowR, -110f, 0f, 0f);
        // The hands are up from three quarters of the catch time, so a catch at 0.4 s would find
        // them waiting from 0.3 s. The throw must come more than 0.5 s after the catch to leave
        // room for hug and wind-up.
        var clip = PoseClip.Build(Catch, FielderCatchDuration, loop: false,
            (0f, Ready), (FielderCatch * 0.75f, reach), (FielderCatch, reach), (FielderCatch + 0.25f, hug), (FielderCatchThrow - 0.25f, Throws.WindUp),
            (FielderCatchThrow, Throws.Release), (FielderCatchThrow + 0.18f, Throws.FollowThrough), (FielderCatchDuration, Ready));
        clip.AddEvent(FielderCatch, nameof(FielderController.Catch)).AddEvent(FielderCatchThrow, nameof(FielderController.ThrowBall));
        return clip;
    }
}
