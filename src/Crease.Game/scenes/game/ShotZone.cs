using System.Numerics;
using Crease.Game.match;

namespace Crease.Game.scenes.game;

/// <summary>
/// Where one shot meets the ball, relative to the batsman's marker: across the crease (off side
/// is -x), height above the ground, and how far in front of the marker the bat meets it (the
/// middle of the zone along the pitch, the same for every shot; its depth is the timing allowance).
/// </summary>
public sealed record ShotZone(string Shot, float AcrossFrom, float AcrossTo, float UpFrom, float UpTo)
{
    /// <summary>How far in front of the marker every shot meets the ball: one swing time suits every shot (see ShotTimings).</summary>
    public const float Ahead = 0.45f;

    /// <summary>
    /// The six zones, in the shots' order. A delivery reaches the batsman between 0.1 m (a full
    /// ball just off the pitch) and 0.7 m high, from a wide one outside off to one down leg; the
    /// computer batsman always has the ball about 1 m outside his body, so every zone takes that
    /// line and only the height (the length) decides for him:
    /// - the pull takes the ball from thigh to hip height, on the body and to leg, the hook only a
    ///   short one that comes up past the hip;
    /// - the square cut takes it outside off from the knee up, the late cut lower and later;
    /// - the sweep takes a full ball low, well in front, across the whole crease;
    /// - the upper cut takes only a ball that is both wide and up.
    /// </summary>
    public static readonly IReadOnlyList<ShotZone> All = new ShotZone[]
    {
        new(Shots.Pull, -1.4f, 0.9f, 0.2f, 0.9f),
        new(Shots.LateCut, -2.0f, -0.65f, 0.05f, 0.65f),
        new(Shots.Sweep, -1.6f, 0.8f, 0f, 0.55f),
        new(Shots.UpperCut, -2.1f, -0.75f, 0.32f, 1.0f),
        new(Shots.SquererCut, -2.0f, -0.55f, 0.15f, 0.9f),
        new(Shots.Hook, -1.3f, 0.9f, 0.45f, 1.05f),
    };

    /// <summary>This zone grown by <paramref name="margin"/> across and up on every side (never below the ground).</summary>
    public ShotZone Widened(float margin) => this with
    {
        AcrossFrom = AcrossFrom - margin, AcrossTo = AcrossTo + margin,
        UpFrom = MathF.Max(0f, UpFrom - margin), UpTo = UpTo + margin,
    };

    public static ShotZone? Of(string shot) => All.FirstOrDefault(z => z.Shot == shot);

    /// <summary>The zone's middle in the marker's space, for a zone of the given depth.</summary>
    public Vector3 Centre => new((AcrossFrom + AcrossTo) / 2f, (UpFrom + UpTo) / 2f, -Ahead);

    public Vector3 Size(float depth) => new(AcrossTo - AcrossFrom, UpTo - UpFrom, depth);
}
