using Crease.Runtime.Animation;
using Crease.Game.match;

namespace Crease.Game.content.figures;

/// <summary>
/// The batsman's controller: a side-on stance with the bat grounded, the six shots fired by
/// triggers of their names, and a walk with the bat carried. Each shot opens its contact zone
/// (<c>LoadTrigger</c>) and decides the hit (<c>OnHit</c>) at the moments of <see cref="ShotTimings"/>.
/// </summary>
public static class BatsmanAnimation
{
    public const string Stance = "Stance";
    public const string Walk = "Walk";
    /// <summary>Int parameter the batting resets at each contact decision.</summary>
    public const string Random = "Random";

    static readonly Lazy<AnimatorController> controller = new(Build);
    public static AnimatorController Controller => controller.Value;

    /// <summary>Right-hander side-on: chest to the off side (+x), head turned to the bowler (+z), bat grounded.</summary>
    public static readonly Pose StancePose = Pose.Rest
        .With(Bones.Hips, 0f, 90f, 0f)
        .With(Bones.HipL, 0f, 0f, -9f).With(Bones.HipR, 0f, 0f, 9f)
        .Crouch(14f)
        .With(Bones.Spine, 20f, 0f, 0f).With(Bones.Chest, 6f, -8f, 0f)
        .With(Bones.Head, -22f, -78f, 0f)
        .With(Bones.ShoulderL, -38f, 0f, 26f).With(Bones.ElbowL, -22f, 0f, 0f).With(Bones.HandL, 0f, 0f, 0f)
        .With(Bones.ShoulderR, -22f, 0f, -16f).With(Bones.ElbowR, -30f, 0f, 0f).With(Bones.HandR, 0f, 0f, 0f)
        .With(Bones.Bat, 25f, 0f, 0f);

    /// <summary>Bat lifted back toward the slips, front shoulder still pointing down the pitch.</summary>
    static Pose Backlift(Pose stance) => stance
        .With(Bones.Chest, 6f, 18f, 0f).With(Bones.Head, -22f, -85f, 0f)
        .With(Bones.ShoulderL, -70f, 0f, 40f).With(Bones.ElbowL, -45f, 0f, 0f)
        .With(Bones.ShoulderR, -60f, 0f, 5f).With(Bones.ElbowR, -95f, 0f, 0f)
        .With(Bones.Bat, -50f, 0f, 60f)
        .With(Bones.HipL, -16f, 0f, -14f).With(Bones.KneeL, 28f, 0f, 0f);

    static AnimatorController Build()
    {
        var c = new AnimatorController("Batsman").AddInt(Random).AddBool(Walk);
        foreach (var shot in ShotTimings.All) c.AddTrigger(shot.Name);

        c.AddState(Stance, PoseClip.Hold(Stance, StancePose, 2.2f, StancePose.Add(Bones.Bat, -6f, 0f, 0f).Add(Bones.Chest, -2f, 0f, 0f)));
        c.AddState(Walk, Locomotion.Walk(Walk, overlay: CarryBat));
        AddShot(c, ShotTimings.Pull, PullContact, PullFinish);
        AddShot(c, ShotTimings.LateCut, LateCutContact, LateCutFinish);
        AddShot(c, ShotTimings.Sweep, SweepContact, SweepFinish, SweepLoad);
        AddShot(c, ShotTimings.UpperCut, UpperCutContact, UpperCutFinish);
        AddShot(c, ShotTimings.SquererCut, SquareCutContact, SquareCutFinish);
        AddShot(c, ShotTimings.Hook, HookContact, HookFinish);

        c.AddTransition(Stance, Walk).WhenTrue(Walk).Fade(0.2f);
        c.AddTransition(Walk, Stance).WhenFalse(Walk).Fade(0.25f);
        return c;
    }

    static Pose CarryBat(Pose p) => p.With(Bones.ShoulderR, p.AngleOf(Bones.ShoulderR).X * 0.5f, 0f, 8f)
        .With(Bones.ElbowR, -35f, 0f, 0f).With(Bones.Bat, -70f, 0f, 0f);

    static void AddShot(AnimatorController c, ShotTiming t, Pose contact, Pose finish, Pose? load = null)
    {
        float back = t.Contact * 0.5f, follow = t.Contact + (t.Duration - t.Contact) * 0.35f, hold = t.Duration - 0.3f;
        var clip = PoseClip.Build(t.Name, t.Duration, loop: false,
            (0f, StancePose), (back, load ?? Backlift(StancePose)), (t.Contact, contact), (follow, finish), (hold, finish), (t.Duration, StancePose));
        clip.AddEvent(t.LoadTrigger, nameof(BatsmanController.LoadTrigger), t.Zone).AddEvent(t.Contact, nameof(BatsmanController.OnHit));
        c.AddState(t.Name, clip);
        // Every swipe plays its shot, the same one again included.
        c.AddAnyStateTransition(t.Name).WhenTrigger(t.Name).AllowSelf().Fade(0.05f);
        c.AddTransition(t.Name, Stance).OnClipEnd().Fade(0.25f);
    }

    // ---- shot poses: contact and finish ----
    // In the hand's frame with the arm forward, the bat hanging along −y points along the arm;
    // roll +90 turns it to the batsman's right, pitch +90 down.

    // Pull: body square to the bowler, a horizontal bat across the front, swung round to leg.
    static readonly Pose PullContact = StancePose
        .With(Bones.Hips, 0f, 35f, 0f).With(Bones.Spine, 12f, -15f, 0f).With(Bones.Chest, 0f, -10f, 0f).With(Bones.Head, -15f, -10f, 0f)
        .With(Bones.HipL, -10f, 0f, -18f).With(Bones.KneeL, 15f, 0f, 0f)
        .With(Bones.ShoulderL, -80f, 0f, 30f).With(Bones.ElbowL, -15f, 0f, 0f)
        .With(Bones.ShoulderR, -70f, 0f, -20f).With(Bones.ElbowR, -25f, 0f, 0f)
        .With(Bones.Bat, 10f, 0f, 95f);
    static readonly Pose PullFinish = PullContact
        .With(Bones.Spine, 8f, -45f, 0f).With(Bones.Chest, 0f, -30f, 0f)
        .With(Bones.ShoulderL, -110f, 0f, -20f).With(Bones.ElbowL, -70f, 0f, 0f)
        .With(Bones.ShoulderR, -120f, 0f, -50f).With(Bones.ElbowR, -80f, 0f, 0f)
        .With(Bones.Bat, -20f, 0f, 80f);

    // Late cut: a late dab down past the body, steering the ball fine on the off side.
    static readonly Pose LateCutContact = StancePose
        .With(Bones.HipR, -25f, 0f, 12f).With(Bones.KneeR, 35f, 0f, 0f)
        .With(Bones.Spine, 32f, 20f, 0f).With(Bones.Chest, 8f, 15f, 0f).With(Bones.Head, -10f, -40f, 0f)
        .With(Bones.ShoulderL, -68f, 0f, 30f).With(Bones.ElbowL, -5f, 0f, 0f)
        .With(Bones.ShoulderR, -62f, 0f, 8f).With(Bones.ElbowR, -12f, 0f, 0f)
        .With(Bones.Bat, 40f, 0f, 55f);
    static readonly Pose LateCutFinish = LateCutContact
        .With(Bones.Chest, 8f, 30f, 0f).With(Bones.Bat, 55f, 0f, 75f);

    // Sweep: down on the back knee, the bat flat and low, swept round to the leg side.
    static readonly Pose SweepLoad = StancePose
        .With(Bones.HipL, -60f, 0f, -14f).With(Bones.KneeL, 75f, 0f, 0f).With(Bones.FootL, -15f, 0f, 0f)
        .With(Bones.HipR, 20f, 0f, 12f).With(Bones.KneeR, 105f, 0f, 0f).With(Bones.FootR, 30f, 0f, 0f)
        .Hips(0f, -0.4f, 0f)
        .With(Bones.Spine, 30f, 10f, 0f).With(Bones.Chest, 5f, 15f, 0f)
        .With(Bones.ShoulderL, -80f, 0f, 40f).With(Bones.ElbowL, -40f, 0f, 0f)
        .With(Bones.ShoulderR, -70f, 0f, 0f).With(Bones.ElbowR, -80f, 0f, 0f)
        .With(Bones.Bat, -40f, 0f, 60f);
    static readonly Pose SweepContact = SweepLoad
        .With(Bones.Spine, 35f, -25f, 0f).With(Bones.Chest, 5f, -15f, 0f).With(Bones.Head, -20f, -50f, 0f)
        .With(Bones.ShoulderL, -60f, 0f, 20f).With(Bones.ElbowL, -10f, 0f, 0f)
        .With(Bones.ShoulderR, -55f, 0f, -15f).With(Bones.ElbowR, -15f, 0f, 0f)
        .With(Bones.Bat, 30f, 0f, -85f);
    static readonly Pose SweepFinish = SweepContact
        .With(Bones.Spine, 30f, -60f, 0f)
        .With(Bones.ShoulderL, -75f, 0f, -15f).With(Bones.ShoulderR, -80f, 0f, -45f).With(Bones.ElbowR, -40f, 0f, 0f)
        .With(Bones.Bat, 10f, 0f, -40f);

    // Upper cut: hands high, the bat angled up and across, lifting the ball over the slips.
    static readonly Pose UpperCutContact = StancePose
        .With(Bones.Spine, 0f, 15f, 0f).With(Bones.Chest, -15f, 15f, 0f).With(Bones.Head, -35f, -45f, 0f)
        .With(Bones.HipR, -15f, 0f, 14f).With(Bones.KneeR, 20f, 0f, 0f)
        .With(Bones.ShoulderL, -120f, 0f, 35f).With(Bones.ElbowL, -10f, 0f, 0f)
        .With(Bones.ShoulderR, -115f, 0f, 5f).With(Bones.ElbowR, -15f, 0f, 0f)
        .With(Bones.Bat, -30f, 0f, -60f);
    static readonly Pose UpperCutFinish = UpperCutContact
        .With(Bones.Chest, -20f, 30f, 0f)
        .With(Bones.ShoulderL, -150f, 0f, 30f).With(Bones.ShoulderR, -150f, 0f, 5f)
        .With(Bones.Bat, -50f, 0f, -30f);

    // Square cut: back foot across, a horizontal bat slapped square on the off side.
    static readonly Pose SquareCutContact = StancePose
        .With(Bones.HipR, -25f, 0f, 14f).With(Bones.KneeR, 30f, 0f, 0f)
        .With(Bones.Spine, 15f, 5f, 0f).With(Bones.Chest, 0f, 5f, 0f).With(Bones.Head, -15f, -50f, 0f)
        .With(Bones.ShoulderL, -85f, 0f, 30f).With(Bones.ElbowL, -5f, 0f, 0f)
        .With(Bones.ShoulderR, -80f, 0f, 5f).With(Bones.ElbowR, -10f, 0f, 0f)
        .With(Bones.Bat, 0f, 0f, -90f);
    static readonly Pose SquareCutFinish = SquareCutContact
        .With(Bones.Chest, 0f, 30f, 0f)
        .With(Bones.ShoulderL, -80f, 0f, 55f).With(Bones.ShoulderR, -70f, 0f, 35f)
        .With(Bones.Bat, 20f, 0f, -100f);

    // Hook: a big stride and a full swing through the off side in front of square, bat finishing high.
    static readonly Pose HookContact = StancePose
        .With(Bones.HipL, -20f, 0f, -34f).With(Bones.KneeL, 40f, 0f, 0f).With(Bones.FootL, 10f, 0f, 0f)
        .Hips(0f, -0.1f, 0f)
        .With(Bones.Spine, 28f, -10f, 0f).With(Bones.Chest, 5f, -10f, 0f).With(Bones.Head, -20f, -55f, 0f)
        .With(Bones.ShoulderL, -45f, 0f, 15f).With(Bones.ElbowL, -5f, 0f, 0f)
        .With(Bones.ShoulderR, -35f, 0f, -15f).With(Bones.ElbowR, -20f, 0f, 0f)
        .With(Bones.Bat, 20f, 0f, -20f);
    static readonly Pose HookFinish = HookContact
        .With(Bones.Chest, 0f, -35f, 0f)
        .With(Bones.ShoulderL, -150f, 0f, 10f).With(Bones.ElbowL, -50f, 0f, 0f)
        .With(Bones.ShoulderR, -160f, 0f, -30f).With(Bones.ElbowR, -80f, 0f, 0f)
        .With(Bones.Bat, -40f, 0f, 20f);
}
