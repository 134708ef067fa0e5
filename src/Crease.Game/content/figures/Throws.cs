namespace Crease.Game.content.figures;

/// <summary>The poses of an overarm throw back to the bowler, shared by fielders and the keeper.</summary>
public static class Throws
{
    /// <summary>Side-on, throwing arm back and up, front arm pointing at the target.</summary>
    public static readonly Pose WindUp = Pose.Rest
        .With(Bones.Hips, 0f, 65f, 0f)
        .With(Bones.HipL, -25f, 0f, -8f).With(Bones.KneeL, 15f, 0f, 0f).With(Bones.HipR, 10f, 0f, 10f).With(Bones.KneeR, 20f, 0f, 0f)
        .With(Bones.Spine, -6f, 0f, 0f).With(Bones.Head, 0f, -65f, 0f)
        .With(Bones.ShoulderL, -85f, 0f, -20f).With(Bones.ElbowL, -15f, 0f, 0f)
        .With(Bones.ShoulderR, 115f, 0f, 20f).With(Bones.ElbowR, -70f, 0f, 0f);

    /// <summary>The arm whipped over at the release, body turned to the target.</summary>
    public static readonly Pose Release = Pose.Rest
        .With(Bones.Hips, 0f, 10f, 0f).Hips(0f, -0.04f, 0f)
        .With(Bones.HipL, -30f, 0f, -6f).With(Bones.KneeL, 20f, 0f, 0f).With(Bones.HipR, 20f, 0f, 6f).With(Bones.KneeR, 25f, 0f, 0f)
        .With(Bones.Spine, 20f, -10f, 0f).With(Bones.Head, -15f, -10f, 0f)
        .With(Bones.ShoulderL, 20f, 0f, -25f).With(Bones.ElbowL, -40f, 0f, 0f)
        .With(Bones.ShoulderR, -140f, 0f, 10f).With(Bones.ElbowR, -10f, 0f, 0f);

    public static readonly Pose FollowThrough = Release
        .With(Bones.Spine, 30f, -20f, 0f)
        .With(Bones.ShoulderR, -50f, 0f, -35f).With(Bones.ElbowR, -20f, 0f, 0f);
}
