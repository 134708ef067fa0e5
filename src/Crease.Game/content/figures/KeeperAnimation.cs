using Crease.Runtime.Animation;
using static Crease.Game.content.figures.ActionTimings;
using Crease.Game.match;

namespace Crease.Game.content.figures;

/// <summary>
/// The wicket keeper's controller: bool "Ready" (crouched behind the stumps), int "CatchId"
/// (the glove take, see <see cref="Takes"/>), bool "Retry" (rising after a hit), float "Speed",
/// trigger "PickUp", and "Walk". Takes and pick-ups call <c>ThrowBall</c> at the release.
/// </summary>
public static class KeeperAnimation
{
    public const string Idle = "Idle";
    public const string Ready = "Ready";
    public const string Retry = "Retry";
    public const string Run = "Run";
    public const string PickUp = "PickUp";
    public const string Walk = "Walk";
    public const string Speed = "Speed";
    public const string CatchId = "CatchId";

    /// <summary>The glove takes by "CatchId": 1 at the waist, 2 wide to his right, 3 wide to his left, 4 high.</summary>
    public static readonly IReadOnlyList<(int id, string state)> Takes = new[]
    {
        (1, "TakeStraight"), (2, "TakeRight"), (3, "TakeLeft"), (4, "TakeHigh"),
    };

    static readonly Lazy<AnimatorController> controller = new(Build);
    public static AnimatorController Controller => controller.Value;

    /// <summary>Crouched on his haunches, gloves together low in front.</summary>
    public static readonly Pose Crouch = Pose.Rest
        .With(Bones.HipL, 0f, 0f, -14f).With(Bones.HipR, 0f, 0f, 14f).Crouch(68f)
        .With(Bones.Spine, 30f, 0f, 0f).With(Bones.Chest, 5f, 0f, 0f).With(Bones.Head, -30f, 0f, 0f)
        .With(Bones.ShoulderL, -45f, 0f, 14f).With(Bones.ElbowL, -25f, 0f, 0f).With(Bones.HandL, -20f, 0f, 0f)
        .With(Bones.ShoulderR, -45f, 0f, -14f).With(Bones.ElbowR, -25f, 0f, 0f).With(Bones.HandR, -20f, 0f, 0f);

    static readonly Pose Standing = Locomotion.Stand.Crouch(10f).With(Bones.Spine, 12f, 0f, 0f)
        .With(Bones.ShoulderL, -20f, 0f, -8f).With(Bones.ElbowL, -40f, 0f, 0f)
        .With(Bones.ShoulderR, -20f, 0f, 8f).With(Bones.ElbowR, -40f, 0f, 0f);

    static AnimatorController Build()
    {
        var c = new AnimatorController("Keeper").AddBool(Ready).AddInt(CatchId).AddBool(Retry).AddFloat(Speed).AddTrigger(PickUp).AddBool(Walk);
        c.AddState(Idle, PoseClip.Hold(Idle, Standing, 2.2f, Standing.Add(Bones.Chest, -2f, 0f, 0f)));
        c.AddState(Ready, PoseClip.Hold(Ready, Crouch, 1.2f, Crouch.Hips(0f, Crouch.HipsOffset.Y + 0.025f, 0f)));
        c.AddState(Retry, PoseClip.Build(Retry, KeeperRetryDuration, false, (0f, Crouch), (KeeperRetryDuration, Standing))
            .AddEvent(KeeperRetryDuration / 2f, nameof(KeeperController.ResetParameter), "Retry"));
        c.AddState(Run, Locomotion.Run(Run));
        c.AddState(PickUp, FielderAnimation.PickUpClip(PickUp, KeeperPicked, KeeperPickThrow, KeeperPickDuration)
            .AddEvent(0f, nameof(KeeperController.ResetParameter), "PickUp"));
        c.AddState(Walk, Locomotion.Walk(Walk));
        foreach (var (id, state) in Takes)
        {
            c.AddState(state, TakeClip(state, TakePose(id)));
            c.AddTransition(Ready, state).WhenEquals(CatchId, id).Fade(0.06f);
            // Risen after an edge, never crouched or on the move, he still takes it: the clip is what throws.
            foreach (var from in new[] { Idle, Retry, Run, Walk })
                c.AddTransition(from, state).WhenEquals(CatchId, id).Fade(0.06f);
            c.AddTransition(state, Idle).OnClipEnd().Fade(0.25f);
        }

        c.AddAnyStateTransition(PickUp).WhenTrigger(PickUp).Fade(0.1f);
        // Without a way out he stayed stooped after his first pick-up, and no later take could play.
        c.AddTransition(PickUp, Idle).OnClipEnd().Fade(0.25f);
        c.AddTransition(Ready, Retry).WhenTrue(Retry).Fade(0.08f);
        c.AddTransition(Ready, Run).WhenGreater(Speed, 0.1f).Fade(0.15f);
        c.AddTransition(Ready, Idle).WhenFalse(Ready).Fade(0.25f);
        c.AddTransition(Retry, Idle).OnClipEnd().Fade(0.2f);
        c.AddTransition(Idle, Ready).WhenTrue(Ready).Fade(0.25f);
        c.AddTransition(Idle, Run).WhenGreater(Speed, 0.1f).Fade(0.15f);
        c.AddTransition(Run, Idle).WhenLess(Speed, 0.1f).Fade(0.2f);
        c.AddTransition(Idle, Walk).WhenTrue(Walk).Fade(0.2f);
        c.AddTransition(Walk, Idle).WhenFalse(Walk).Fade(0.2f);
        return c;
    }

    static Pose TakePose(int id) => id switch
    {
        2 => Crouch.Hips(0.18f, -0.38f, 0f).With(Bones.Spine, 25f, 0f, -18f)
            .With(Bones.ShoulderR, -40f, 0f, 60f).With(Bones.ElbowR, -10f, 0f, 0f)
            .With(Bones.ShoulderL, -70f, 0f, 45f).With(Bones.ElbowL, -15f, 0f, 0f),
        3 => Crouch.Hips(-0.18f, -0.38f, 0f).With(Bones.Spine, 25f, 0f, 18f)
            .With(Bones.ShoulderL, -40f, 0f, -60f).With(Bones.ElbowL, -10f, 0f, 0f)
            .With(Bones.ShoulderR, -70f, 0f, -45f).With(Bones.ElbowR, -15f, 0f, 0f),
        4 => Standing.With(Bones.Spine, -5f, 0f, 0f).With(Bones.Head, -30f, 0f, 0f)
            .With(Bones.ShoulderL, -155f, 0f, 10f).With(Bones.ElbowL, -15f, 0f, 0f)
            .With(Bones.ShoulderR, -155f, 0f, -10f).With(Bones.ElbowR, -15f, 0f, 0f),
        _ => Crouch.Hips(0f, -0.3f, 0f).With(Bones.Spine, 15f, 0f, 0f)
            .With(Bones.ShoulderL, -75f, 0f, 12f).With(Bones.ElbowL, -30f, 0f, 0f)
            .With(Bones.ShoulderR, -75f, 0f, -12f).With(Bones.ElbowR, -30f, 0f, 0f),
    };

    /// <summary>Gloves to the ball, up out of the crouch, and the ball thrown back to the bowler.</summary>
    static AnimationClip TakeClip(string name, Pose take)
    {
        var clip = PoseClip.Build(name, KeeperTakeDuration, loop: false,
            (0f, Crouch), (KeeperTake, take), (KeeperTake + 0.18f, take), (KeeperTakeThrow - 0.25f, Throws.WindUp),
            (KeeperTakeThrow, Throws.Release), (KeeperTakeThrow + 0.18f, Throws.FollowThrough), (KeeperTakeDuration, Standing));
        // The take is asked for once: from standing, a "CatchId" left set would take it again.
        clip.AddEvent(0f, nameof(KeeperController.ResetParameter), CatchId).AddEvent(KeeperTake, nameof(KeeperController.EnableBall)).AddEvent(KeeperTakeThrow, nameof(KeeperController.ThrowBall));
        return clip;
    }
}
