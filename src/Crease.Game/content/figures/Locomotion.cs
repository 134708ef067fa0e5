/*
 * Builds the looping clips for standing, walking, running and jogging. Walk, Run and Jog each pick
 * a Gait and go through Cycle, which has Keys turn it into four poses and passes them to
 * PoseClip.Build at even times. An overlay lets the caller change each pose before it is keyed.
 * Stand and RunKeys give out bare poses, and the keeper's standing pose starts from Stand.
 */
using Crease.Runtime.Animation;

namespace Crease.Game.content.figures;

/// <summary>Standing, walking and running poses and cycles every figure shares.</summary>
public static class Locomotion
{
    public static readonly Pose Stand = Pose.Rest
        .With(Bones.ShoulderL, 0f, 0f, -6f).With(Bones.ShoulderR, 0f, 0f, 6f)
        .With(Bones.ElbowL, -10f, 0f, 0f).With(Bones.ElbowR, -10f, 0f, 0f);

    /// <summary>Standing with a slow breath: the chest lifts a little.</summary>
    public static AnimationClip Idle(string name, Pose? stand = null)
    {
        var pose = stand ?? Stand;
        // The head pitches +2 against the chest's −2, so the face stays about level; Hold keys
        // this at 1.2 s and is back at the pose at 2.4 s.
        return PoseClip.Hold(name, pose, 2.4f, pose.Add(Bones.Chest, -2f, 0f, 0f).Add(Bones.Head, 2f, 0f, 0f));
    }

    readonly record struct Gait(float LegSwing, float KneeLift, float ArmSwing, float Elbow, float Lean, float Bob);

    static readonly Gait Walking = new(26f, 48f, 24f, -14f, 3f, 0.025f);
    /// <summary>
    /// Must stay above RunKeys: static initialisers run in textual order, and a Gait not yet set is
    /// all zeros.
    /// </summary>
    static readonly Gait Running = new(44f, 95f, 42f, -85f, 12f, 0.05f);
    static readonly Gait Jogging = new(34f, 75f, 30f, -75f, 7f, 0.04f);

    /// <summary>A walk cycle: left foot forward at the start, right at the half.</summary>
    public static AnimationClip Walk(string name, float duration = 0.8f, Func<Pose, Pose>? overlay = null) => Cycle(name, duration, Walking, overlay);

    /// <summary>A running cycle with the arms pumping and the body leaning in.</summary>
    public static AnimationClip Run(string name, float duration = 0.56f, Func<Pose, Pose>? overlay = null) => Cycle(name, duration, Running, overlay);

    /// <summary>A steady jog (the bowler's walk back).</summary>
    public static AnimationClip Jog(string name, float duration = 0.66f, Func<Pose, Pose>? overlay = null) => Cycle(name, duration, Jogging, overlay);

    /// <summary>The four key poses of a running stride: left foot forward, passing, right forward, passing.</summary>
    public static IReadOnlyList<Pose> RunKeys { get; } = Keys(Running);

    static AnimationClip Cycle(string name, float d, Gait g, Func<Pose, Pose>? overlay)
    {
        overlay ??= p => p;
        var k = Keys(g);
        // The first pose is keyed again at d so the loop closes without a jump. Its overlay runs
        // twice and must give the same result both times.
        return PoseClip.Build(name, d, loop: true,
            (0f, overlay(k[0])), (d * 0.25f, overlay(k[1])), (d * 0.5f, overlay(k[2])), (d * 0.75f, overlay(k[3])), (d, overlay(k[0])));
    }

    static Pose[] Keys(Gait g)
    {
        Pose Stride(bool leftForward)
        {
            // Negative hip pitch is forward, and the trailing leg goes back only 0.8 as far:
            // walking with the left foot forward, l is −26 and r is 20.8.
            float l = leftForward ? -g.LegSwing : g.LegSwing * 0.8f, r = leftForward ? g.LegSwing * 0.8f : -g.LegSwing;
            return Pose.Rest
                .With(Bones.Spine, g.Lean, 0f, 0f).With(Bones.Head, -g.Lean * 0.6f, 0f, 0f)
                .With(Bones.HipL, l, 0f, 0f).With(Bones.KneeL, leftForward ? 6f : g.KneeLift * 0.35f, 0f, 0f).With(Bones.FootL, leftForward ? 14f : 0f, 0f, 0f)
                .With(Bones.HipR, r, 0f, 0f).With(Bones.KneeR, leftForward ? g.KneeLift * 0.35f : 6f, 0f, 0f).With(Bones.FootR, leftForward ? 0f : 14f, 0f, 0f)
                .With(Bones.ShoulderL, leftForward ? g.ArmSwing : -g.ArmSwing, 0f, -7f).With(Bones.ElbowL, g.Elbow, 0f, 0f)
                .With(Bones.ShoulderR, leftForward ? -g.ArmSwing : g.ArmSwing, 0f, 7f).With(Bones.ElbowR, g.Elbow, 0f, 0f)
                .With(Bones.Chest, 0f, leftForward ? 6f : -6f, 0f)
                .Hips(0f, -g.Bob, 0f);
        }
        // The free leg folds past the planted one: in a run its hip is at −24.2 and its knee at
        // 95. The hips rise 0.02 here and sink 0.05 in Stride.
        Pose Pass(bool leftPlanted) => Pose.Rest
            .With(Bones.Spine, g.Lean, 0f, 0f).With(Bones.Head, -g.Lean * 0.6f, 0f, 0f)
            .With(Bones.HipL, leftPlanted ? 4f : -g.LegSwing * 0.55f, 0f, 0f).With(Bones.KneeL, leftPlanted ? 8f : g.KneeLift, 0f, 0f).With(Bones.FootL, leftPlanted ? -4f : -10f, 0f, 0f)
            .With(Bones.HipR, leftPlanted ? -g.LegSwing * 0.55f : 4f, 0f, 0f).With(Bones.KneeR, leftPlanted ? g.KneeLift : 8f, 0f, 0f).With(Bones.FootR, leftPlanted ? -10f : -4f, 0f, 0f)
            .With(Bones.ShoulderL, 0f, 0f, -7f).With(Bones.ElbowL, g.Elbow, 0f, 0f)
            .With(Bones.ShoulderR, 0f, 0f, 7f).With(Bones.ElbowR, g.Elbow, 0f, 0f)
            .With(Bones.Chest, 0f, 0f, 0f)
            .Hips(0f, g.Bob * 0.4f, 0f);
        return new[] { Stride(true), Pass(true), Stride(false), Pass(false) };
    }
}
