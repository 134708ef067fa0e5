using System.Numerics;

namespace Crease.Game.content.figures;

/// <summary>
/// The joints of a figure's rig, by path below the figure (the clips key these), with where each
/// sits in its parent when the figure stands at rest: feet at y = 0, about 1.8 tall, facing +z,
/// its right hand toward +x. Limbs hang along −y from their joints.
/// </summary>
public static class Bones
{
    public const string Player = "D_Player";
    public const string Hips = Player + "/Hips";
    public const string Spine = Hips + "/Spine";
    public const string Chest = Spine + "/Chest";
    public const string Head = Chest + "/Head";
    public const string ShoulderL = Chest + "/ShoulderL";
    public const string ElbowL = ShoulderL + "/ElbowL";
    public const string HandL = ElbowL + "/HandL";
    public const string ShoulderR = Chest + "/ShoulderR";
    public const string ElbowR = ShoulderR + "/ElbowR";
    public const string HandR = ElbowR + "/HandR";
    /// <summary>The bat, held in the right hand; hangs along −y with its face toward +z.</summary>
    public const string Bat = HandR + "/Bat";
    public const string HipL = Hips + "/HipL";
    public const string KneeL = HipL + "/KneeL";
    public const string FootL = KneeL + "/FootL";
    public const string HipR = Hips + "/HipR";
    public const string KneeR = HipR + "/KneeR";
    public const string FootR = KneeR + "/FootR";

    /// <summary>Where the ball sits in the right hand (hidden unless a controller shows it).</summary>
    public const string HandBall = HandR + "/HandBall";
    /// <summary>The release point of a throw or delivery, in the right hand.</summary>
    public const string ThrowPoint = HandR + "/ThrowPoint";

    public const float UpperArm = 0.29f, Forearm = 0.26f, Thigh = 0.42f, Shin = 0.41f;

    /// <summary>Every joint with its rest position in its parent, parents first.</summary>
    public static readonly IReadOnlyList<(string path, Vector3 rest)> All = new (string, Vector3)[]
    {
        (Hips, new(0f, 0.95f, 0f)),
        (Spine, new(0f, 0.10f, 0f)),
        (Chest, new(0f, 0.24f, 0f)),
        (Head, new(0f, 0.22f, 0f)),
        (ShoulderL, new(-0.2f, 0.15f, 0f)),
        (ElbowL, new(0f, -UpperArm, 0f)),
        (HandL, new(0f, -Forearm, 0f)),
        (ShoulderR, new(0.2f, 0.15f, 0f)),
        (ElbowR, new(0f, -UpperArm, 0f)),
        (HandR, new(0f, -Forearm, 0f)),
        (HipL, new(-0.095f, -0.04f, 0f)),
        (KneeL, new(0f, -Thigh, 0f)),
        (FootL, new(0f, -Shin, 0f)),
        (HipR, new(0.095f, -0.04f, 0f)),
        (KneeR, new(0f, -Thigh, 0f)),
        (FootR, new(0f, -Shin, 0f)),
    };

    public static Vector3 RestOf(string path)
    {
        foreach (var (p, rest) in All)
            if (p == path) return rest;
        return Vector3.Zero;
    }

    /// <summary>The last name of a path ("D_Player/Hips/Spine" → "Spine").</summary>
    public static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    public static string ParentOf(string path) => path[..path.LastIndexOf('/')];
}
