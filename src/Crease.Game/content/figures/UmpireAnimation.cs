/*
 * Builds the state machine and clips with which the umpire signals decisions. Setting a trigger
 * blends from whatever is playing into the signal of the same name, which plays once and falls
 * back to Idle. The clips are made from key poses that mostly vary one standing pose, and several
 * call an UmpireController method by name so the game can go on when the gesture reaches a given
 * moment. One controller is built on first use and shared by the umpires.
 */
using Crease.Runtime.Animation;
using static Crease.Game.content.figures.ActionTimings;
using Crease.Game.match;

namespace Crease.Game.content.figures;

/// <summary>
/// The umpire's controller: triggers "Six" (both arms up; calls <c>OnSixHalfWay</c> half way),
/// "Four" (arm waved across the body), "NoBall" (arm straight out; calls <c>NoBallAnimEnd</c> at
/// its end), "Out" (finger raised; calls <c>OutAnimEnd</c> at its end), "NotOutAndNoBall"
/// (arms waved low, then the no-ball arm; calls <c>NoBallAnimEnd</c> at its end), and "Walk".
/// </summary>
public static class UmpireAnimation
{
    /// <summary>
    /// Each signal's name serves as state, clip and trigger alike, which lets Build wire the
    /// signals in one loop.
    /// </summary>
    public const string Idle = "Idle";
    public const string Six = "Six";
    public const string Four = "Four";
    public const string NoBall = "NoBall";
    public const string Out = "Out";
    public const string NotOutAndNoBall = "NotOutAndNoBall";
    public const string Walk = "Walk";

    /// <summary>
    /// Built on first read, when the poses below are set; an eager Build here would run before
    /// their initialisers and find them null.
    /// </summary>
    static readonly Lazy<AnimatorController> controller = new(Build);
    public static AnimatorController Controller => controller.Value;

    /// <summary>Standing square-on, hands clasped in front.</summary>
    public static readonly Pose Stand = Pose.Rest
        .With(Bones.HipL, 0f, 0f, -4f).With(Bones.HipR, 0f, 0f, 4f)
        .With(Bones.ShoulderL, -22f, 0f, 16f).With(Bones.ElbowL, -55f, 0f, 0f)
        .With(Bones.ShoulderR, -22f, 0f, -16f).With(Bones.ElbowR, -55f, 0f, 0f);

    static readonly Pose ArmsOut = Stand
        .With(Bones.ShoulderL, 0f, 0f, -90f).With(Bones.ElbowL, 0f, 0f, 0f)
        .With(Bones.ShoulderR, 0f, 0f, 90f).With(Bones.ElbowR, 0f, 0f, 0f);
    static readonly Pose ArmsUp = Stand.With(Bones.Head, -10f, 0f, 0f)
        .With(Bones.ShoulderL, 0f, 0f, -172f).With(Bones.ElbowL, 0f, 0f, 0f)
        .With(Bones.ShoulderR, 0f, 0f, 172f).With(Bones.ElbowR, 0f, 0f, 0f);
    /// <summary>
    /// The left arm is set too, since Stand would otherwise leave it bent across the front as if
    /// still clasped.
    /// </summary>
    static readonly Pose RightArmOut = Stand.With(Bones.Head, 0f, 20f, 0f)
        .With(Bones.ShoulderR, 0f, 0f, 88f).With(Bones.ElbowR, 0f, 0f, 0f)
        .With(Bones.ShoulderL, 0f, 0f, -6f).With(Bones.ElbowL, -10f, 0f, 0f);
    static readonly Pose FingerUp = Stand.With(Bones.Head, -5f, 0f, 0f)
        .With(Bones.ShoulderR, -168f, 0f, 8f).With(Bones.ElbowR, -12f, 0f, 0f).With(Bones.HandR, 0f, 0f, 0f)
        .With(Bones.ShoulderL, 0f, 0f, -6f).With(Bones.ElbowL, -10f, 0f, 0f);
    static readonly Pose WaveOut = Stand
        .With(Bones.ShoulderR, 0f, -15f, 85f).With(Bones.ElbowR, -5f, 0f, 0f)
        .With(Bones.ShoulderL, 0f, 0f, -6f).With(Bones.ElbowL, -10f, 0f, 0f);
    /// <summary>
    /// Differs from WaveOut by a 90 degree shoulder yaw (-15 to -105) and a chest turn. WaveOut
    /// doesn't name the chest, so it reads as zero there and the body swings with each stroke.
    /// </summary>
    static readonly Pose WaveAcross = WaveOut.With(Bones.ShoulderR, 0f, -105f, 85f).With(Bones.Chest, 0f, -12f, 0f);
    /// <summary>
    /// Positive roll brings the left arm inward and negative the right, so these signs cross the
    /// arms; LowApart flips them.
    /// </summary>
    static readonly Pose LowCrossed = Stand
        .With(Bones.ShoulderL, -45f, 0f, 42f).With(Bones.ElbowL, -5f, 0f, 0f)
        .With(Bones.ShoulderR, -45f, 0f, -42f).With(Bones.ElbowR, -5f, 0f, 0f);
    static readonly Pose LowApart = Stand
        .With(Bones.ShoulderL, -30f, 0f, -50f).With(Bones.ElbowL, -5f, 0f, 0f)
        .With(Bones.ShoulderR, -30f, 0f, 50f).With(Bones.ElbowR, -5f, 0f, 0f);

    static AnimatorController Build()
    {
        var c = new AnimatorController("Umpire").AddTrigger(Six).AddTrigger(Four).AddTrigger(NoBall).AddTrigger(Out).AddTrigger(NotOutAndNoBall).AddBool(Walk);
        c.AddState(Idle, Locomotion.Idle(Idle, Stand));
        // Raising and lowering take fixed times, so a longer SixDuration only lengthens the hold
        // with arms up. It must exceed 0.95 s (0.5 + 0.45) for the keys to stay in order.
        c.AddState(Six, PoseClip.Build(Six, SixDuration, false,
                (0f, Stand), (0.25f, ArmsOut), (0.5f, ArmsUp), (SixDuration - 0.45f, ArmsUp), (SixDuration - 0.2f, ArmsOut), (SixDuration, Stand))
            .AddEvent(SixHalfWay, nameof(UmpireController.OnSixHalfWay)));
        // The strokes sit at fixed times up to 1.8 s, so FourDuration must be longer than that;
        // anything extra only slows the return to Stand.
        c.AddState(Four, PoseClip.Build(Four, FourDuration, false,
            (0f, Stand), (0.3f, WaveOut), (0.6f, WaveAcross), (0.9f, WaveOut), (1.2f, WaveAcross), (1.5f, WaveOut), (1.8f, WaveAcross), (FourDuration, Stand)));
        c.AddState(NoBall, PoseClip.Build(NoBall, NoBallDuration, false,
                (0f, Stand), (0.35f, RightArmOut), (NoBallDuration - 0.3f, RightArmOut), (NoBallDuration, Stand))
            .AddEvent(NoBallDuration, nameof(UmpireController.NoBallAnimEnd)));
        // The key at 0.2 s brings the arm up in front (pitch -90), so the finger rises forward of
        // the body rather than out at the side.
        c.AddState(Out, PoseClip.Build(Out, OutDuration, false,
                (0f, Stand), (0.2f, RightArmOut.With(Bones.ShoulderR, -90f, 0f, 20f)), (0.45f, FingerUp), (OutDuration - 0.3f, FingerUp), (OutDuration, Stand))
            .AddEvent(OutDuration, nameof(UmpireController.OutAnimEnd)));
        // Ends with the same NoBallAnimEnd call as the plain no-ball, so the receiver cannot tell
        // the two signals apart by the method called.
        c.AddState(NotOutAndNoBall, PoseClip.Build(NotOutAndNoBall, NotOutAndNoBallDuration, false,
                (0f, Stand), (0.3f, LowCrossed), (0.55f, LowApart), (0.8f, LowCrossed), (1.05f, LowApart), (1.4f, RightArmOut),
                (NotOutAndNoBallDuration - 0.3f, RightArmOut), (NotOutAndNoBallDuration, Stand))
            .AddEvent(NotOutAndNoBallDuration, nameof(UmpireController.NoBallAnimEnd)));
        c.AddState(Walk, Locomotion.Walk(Walk));

        foreach (var signal in new[] { Six, Four, NoBall, Out, NotOutAndNoBall })
        {
            c.AddAnyStateTransition(signal).WhenTrigger(signal).Fade(0.12f);
            c.AddTransition(signal, Idle).OnClipEnd().Fade(0.2f);
        }
        // Walk is entered from Idle alone: a signal given on the move plays out, returns to Idle,
        // and walking resumes if the bool is still set.
        c.AddTransition(Idle, Walk).WhenTrue(Walk).Fade(0.2f);
        c.AddTransition(Walk, Idle).WhenFalse(Walk).Fade(0.2f);
        return c;
    }
}
