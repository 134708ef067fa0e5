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
    /// The six zones, in the shots' order: each shot's cell of the shot map (<see cref="ShotMap"/>),
    /// two lines by three heights. A delivery reaches the batsman between the ground and about
    /// 0.7 m up, from wide outside off to down leg, so every cell has its balls.
    /// </summary>
    public static readonly IReadOnlyList<ShotZone> All = Shots.All.Select(shot =>
    {
        var (acrossFrom, acrossTo, upFrom, upTo) = ShotMap.Cell(shot);
        return new ShotZone(shot, acrossFrom, acrossTo, upFrom, upTo);
    }).ToArray();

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
