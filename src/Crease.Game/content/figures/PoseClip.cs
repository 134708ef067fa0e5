using Crease.Runtime.Animation;

namespace Crease.Game.content.figures;

/// <summary>Builds a clip from key poses at times: every joint any pose names gets a key at every time.</summary>
public static class PoseClip
{
    public static AnimationClip Build(string name, float duration, bool loop, params (float time, Pose pose)[] keys)
    {
        var clip = new AnimationClip(name, duration, loop);
        var joints = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (_, pose) in keys)
            foreach (var j in pose.Joints) joints.Add(j);

        foreach (var joint in joints)
        {
            var track = clip.Part(joint).Smooth();
            foreach (var (time, pose) in keys) track.Rotation(time, pose.AngleOf(joint));
        }
        var hips = clip.Part(Bones.Hips).Smooth();
        var rest = Bones.RestOf(Bones.Hips);
        foreach (var (time, pose) in keys) hips.Position(time, rest + pose.HipsOffset);
        return clip;
    }

    /// <summary>A clip that holds one pose (idles, loops of a still stance with a little breathing).</summary>
    public static AnimationClip Hold(string name, Pose pose, float duration = 2f, Pose? breathe = null) =>
        Build(name, duration, loop: true, (0f, pose), (duration / 2f, breathe ?? pose), (duration, pose));
}
