using System.Numerics;

namespace Crease.Game.content.figures;

/// <summary>
/// A key pose of the rig: a rotation per joint (Euler degrees, applied z, x, then y, in the
/// parent's frame) and how far the hips are moved from rest. Joints not named stand at rest.
/// Poses are values: <see cref="With"/> makes a changed copy, so variants read as deltas.
/// Arms: pitch −90 points forward, −180 up; roll +90 swings the right arm out (the left needs
/// −90). Legs: hip pitch −90 lifts the thigh forward; knee pitch +90 bends the shin back.
/// Spine pitch + leans forward; yaw + turns right.
/// </summary>
public sealed class Pose
{
    readonly Dictionary<string, Vector3> angles;

    Pose(Dictionary<string, Vector3> angles, Vector3 hipsOffset)
    {
        this.angles = angles;
        HipsOffset = hipsOffset;
    }

    public static readonly Pose Rest = new(new Dictionary<string, Vector3>(StringComparer.Ordinal), Vector3.Zero);

    public Vector3 HipsOffset { get; }
    public IEnumerable<string> Joints => angles.Keys;

    public Vector3 AngleOf(string joint) => angles.GetValueOrDefault(joint);

    public Pose With(string joint, float x, float y, float z)
    {
        var copy = new Dictionary<string, Vector3>(angles, StringComparer.Ordinal) { [joint] = new Vector3(x, y, z) };
        return new Pose(copy, HipsOffset);
    }

    /// <summary>Adds to a joint's angles (for small variations of a pose).</summary>
    public Pose Add(string joint, float x, float y, float z) => With(joint, AngleOf(joint).X + x, AngleOf(joint).Y + y, AngleOf(joint).Z + z);

    public Pose Hips(float x, float y, float z) => new(angles, new Vector3(x, y, z));

    /// <summary>Bends both legs evenly so the feet stay flat; lowers the hips to match.</summary>
    public Pose Crouch(float degrees)
    {
        float drop = (Bones.Thigh + Bones.Shin) * (1f - MathF.Cos(degrees * MathF.PI / 180f));
        return With(Bones.HipL, -degrees, AngleOf(Bones.HipL).Y, AngleOf(Bones.HipL).Z)
            .With(Bones.HipR, -degrees, AngleOf(Bones.HipR).Y, AngleOf(Bones.HipR).Z)
            .With(Bones.KneeL, 2f * degrees, 0f, 0f).With(Bones.KneeR, 2f * degrees, 0f, 0f)
            .With(Bones.FootL, -degrees, 0f, 0f).With(Bones.FootR, -degrees, 0f, 0f)
            .Hips(HipsOffset.X, -drop, HipsOffset.Z);
    }
}
