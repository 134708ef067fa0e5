/*
 * Builds one animator controller for the bowler, on first use, and hands the same instance to
 * later callers. Build declares the parameters, adds a state per clip and wires the transitions.
 * The looser moves come from Locomotion, while Delivery and CatchClip key their own poses. Both
 * take key and event times from ActionTimings, so a pose and the BowlerController call that
 * belongs to it move together when a timing is changed.
 */
using Crease.Runtime.Animation;
using static Crease.Game.content.figures.ActionTimings;
using Crease.Game.match;

namespace Crease.Game.content.figures;

/// <summary>
/// The bowler's controller: bools "BowlStartPoint" (jogging back to his mark) and
/// "BowlStartThrow" (run-up and delivery, calling <c>OnThrowBall</c> at the release), the
/// trigger "Catch" (taking the ball thrown back, calling <c>Catch</c>), and "Walk".
/// </summary>
public static class BowlerAnimation
{
    public const string Idle = "Idle";
    /// <summary>
    /// From here to Walk, one string names both a parameter and the state it leads to, so changing
    /// a value renames both.
    /// </summary>
    public const string BowlStartPoint = "BowlStartPoint";
    public const string BowlStartThrow = "BowlStartThrow";
    public const string Catch = "Catch";
    public const string Walk = "Walk";
    /// <summary>Bool the match sets false at the release; no state reads it.</summary>
    public const string Start = "Start";

    static readonly Lazy<AnimatorController> controller = new(Build);
    public static AnimatorController Controller => controller.Value;

    static AnimatorController Build()
    {
        // Each parameter tested by a transition below is declared here first; Idle is a state only
        // and needs none.
        var c = new AnimatorController("Bowler").AddBool(BowlStartPoint).AddBool(BowlStartThrow).AddTrigger(Catch).AddBool(Walk).AddBool(Start);
        c.AddState(Idle, Locomotion.Idle(Idle));
        c.AddState(BowlStartPoint, Locomotion.Jog(BowlStartPoint));
        c.AddState(BowlStartThrow, Delivery());
        c.AddState(Catch, CatchClip());
        c.AddState(Walk, Locomotion.Walk(Walk));

        // These three can interrupt whatever is playing. None calls AllowSelf, as the batsman's
        // shots do, so a bool that stays true does not keep restarting its own state.
        c.AddAnyStateTransition(BowlStartThrow).WhenTrue(BowlStartThrow).Fade(0.15f);
        c.AddAnyStateTransition(BowlStartPoint).WhenTrue(BowlStartPoint).Fade(0.2f);
        c.AddAnyStateTransition(Catch).WhenTrigger(Catch).Fade(0.1f);
        c.AddTransition(BowlStartPoint, Idle).WhenFalse(BowlStartPoint).Fade(0.2f);
        // Leaves once the release has cleared "BowlStartThrow", so a bool left set cannot bowl twice.
        c.AddTransition(BowlStartThrow, Idle).OnClipEnd().WhenFalse(BowlStartThrow).Fade(0.3f);
        c.AddTransition(Catch, Idle).OnClipEnd().Fade(0.2f);
        // Walk is entered from Idle alone, so setting it during a delivery or a catch takes effect
        // only after that clip has returned to Idle.
        c.AddTransition(Idle, Walk).WhenTrue(Walk).Fade(0.2f);
        c.AddTransition(Walk, Idle).WhenFalse(Walk).Fade(0.2f);
        return c;
    }

    /// <summary>Run-up strides, the gather with the front arm high, the front foot down and the arm over.</summary>
    static AnimationClip Delivery()
    {
        var clip = new List<(float, Pose)>();
        // Four keys per stride, a quarter stride apart: with a 0.56 s stride the first falls at 0,
        // 0.14, 0.28 and 0.42, and the last key of the third at 1.54.
        for (int i = 0; i < BowlRunStrides; i++)
        {
            float t0 = i * BowlRunStride;
            clip.Add((t0, RunPose(0)));
            clip.Add((t0 + BowlRunStride * 0.25f, RunPose(1)));
            clip.Add((t0 + BowlRunStride * 0.5f, RunPose(2)));
            clip.Add((t0 + BowlRunStride * 0.75f, RunPose(3)));
        }

        // From here the bowling arm's pitch runs 40, 90, 150, -160, -40. As -160 is 200 and -40 is
        // 320, that is one continuous circle back, up, over and down; a changed angle should keep
        // that order or the arm reverses.
        var gather = Pose.Rest
            .With(Bones.Hips, 0f, 70f, 0f).Hips(0f, 0.08f, 0f)
            .With(Bones.HipL, -60f, 0f, 0f).With(Bones.KneeL, 80f, 0f, 0f)
            .With(Bones.HipR, 10f, 0f, 0f).With(Bones.KneeR, 30f, 0f, 0f)
            .With(Bones.Spine, -8f, 0f, 0f).With(Bones.Head, 0f, -70f, 0f)
            .With(Bones.ShoulderL, -165f, 0f, 0f).With(Bones.ElbowL, -20f, 0f, 0f)
            .With(Bones.ShoulderR, 40f, 0f, 15f).With(Bones.ElbowR, -30f, 0f, 0f);
        var backFoot = gather.Hips(0f, -0.02f, 0f)
            .With(Bones.HipL, -45f, 0f, 0f).With(Bones.KneeL, 30f, 0f, 0f)
            .With(Bones.HipR, 5f, 0f, 0f).With(Bones.KneeR, 25f, 0f, 0f)
            .With(Bones.Spine, -14f, 0f, 0f)
            .With(Bones.ShoulderR, 90f, 0f, 10f).With(Bones.ElbowR, -10f, 0f, 0f);
        var frontFoot = Pose.Rest
            .With(Bones.Hips, 0f, 35f, 0f).Hips(0f, -0.1f, 0f)
            .With(Bones.HipL, -38f, 0f, 0f).With(Bones.KneeL, 8f, 0f, 0f).With(Bones.FootL, 25f, 0f, 0f)
            .With(Bones.HipR, 35f, 0f, 0f).With(Bones.KneeR, 35f, 0f, 0f).With(Bones.FootR, -10f, 0f, 0f)
            .With(Bones.Spine, -5f, -10f, 0f).With(Bones.Head, 0f, -35f, 0f)
            .With(Bones.ShoulderL, -120f, 0f, -10f).With(Bones.ElbowL, -20f, 0f, 0f)
            .With(Bones.ShoulderR, 150f, 0f, 5f).With(Bones.ElbowR, 0f, 0f, 0f);
        var release = frontFoot
            .With(Bones.Hips, 0f, 5f, 0f)
            .With(Bones.Spine, 18f, -15f, 0f).With(Bones.Head, -15f, 0f, 0f)
            .With(Bones.ShoulderL, 20f, 0f, -25f).With(Bones.ElbowL, -40f, 0f, 0f)
            .With(Bones.ShoulderR, -160f, 0f, 5f).With(Bones.ElbowR, 0f, 0f, 0f).With(Bones.HandR, -30f, 0f, 0f);
        var through = release
            .With(Bones.Hips, 0f, -25f, 0f).Hips(0f, -0.16f, 0f)
            .With(Bones.HipL, -30f, 0f, 0f).With(Bones.KneeL, 20f, 0f, 0f)
            .With(Bones.HipR, 50f, 0f, 0f).With(Bones.KneeR, 45f, 0f, 0f)
            .With(Bones.Spine, 45f, -20f, 0f).With(Bones.Head, -35f, 10f, 0f)
            .With(Bones.ShoulderL, 45f, 0f, -20f)
            .With(Bones.ShoulderR, -40f, 0f, -45f).With(Bones.ElbowR, -25f, 0f, 0f).With(Bones.HandR, 0f, 0f, 0f);
        var recover = Locomotion.Stand.With(Bones.Spine, 15f, 0f, 0f).Hips(0f, -0.03f, 0f);

        // Closes the last stride at 1.68 s on the pose that began it, so the gather blends out of
        // a complete running cycle.
        clip.Add((BowlGather, RunPose(0)));
        clip.Add((BowlGather + 0.22f, gather));
        clip.Add((BowlGather + 0.36f, backFoot));
        clip.Add((BowlGather + 0.5f, frontFoot));
        // Keyed at exactly the time of the OnThrowBall event, 1.68 + 0.62 = 2.30 s, so the arm is
        // in its release pose when the ball leaves.
        clip.Add((BowlRelease, release));
        clip.Add((BowlRelease + 0.28f, through));
        clip.Add((BowlDuration, recover));
        var built = PoseClip.Build(BowlStartThrow, BowlDuration, loop: false, clip.ToArray());
        built.AddEvent(BowlGather, nameof(BowlerController.OnDeliveryStride)).AddEvent(BowlRelease, nameof(BowlerController.OnThrowBall));
        return built;

        static Pose RunPose(int quarter) => Locomotion.RunKeys[quarter];
    }

    static AnimationClip CatchClip()
    {
        var reach = Locomotion.Stand
            .With(Bones.Spine, 10f, 0f, 0f)
            .With(Bones.ShoulderL, -75f, 0f, 12f).With(Bones.ElbowL, -55f, 0f, 0f)
            .With(Bones.ShoulderR, -75f, 0f, -12f).With(Bones.ElbowR, -55f, 0f, 0f);
        var take = reach.With(Bones.ShoulderL, -55f, 0f, 14f).With(Bones.ShoulderR, -55f, 0f, -14f).With(Bones.ElbowL, -85f, 0f, 0f).With(Bones.ElbowR, -85f, 0f, 0f);
        // The reach is keyed twice, at 0.196 s and 0.28 s, to hold the hands still until the catch
        // event; they then draw in by 0.48 s.
        var clip = PoseClip.Build(Catch, BowlerCatchDuration, loop: false,
            (0f, Locomotion.Stand), (BowlerCatch * 0.7f, reach), (BowlerCatch, reach), (BowlerCatch + 0.2f, take), (BowlerCatchDuration, Locomotion.Stand));
        clip.AddEvent(BowlerCatch, nameof(BowlerController.Catch));
        return clip;
    }
}
