using System.Numerics;

namespace Crease.Game.scenes.game;

/// <summary>
/// The measures of the ground, in metres (1 unit = 1 m), centred on the middle of the pitch.
/// The bowler's stumps are at -<see cref="StumpZ"/>, the batsman's at +<see cref="StumpZ"/>.
/// </summary>
public static class PitchGeometry
{
    /// <summary>22 yards between the stumps: 20.12 m, so each set stands 10.06 m from the centre.</summary>
    public const float StumpZ = 10.06f;
    /// <summary>The popping crease is 4 ft (1.22 m) in front of each set of stumps.</summary>
    public const float PoppingCreaseZ = StumpZ - 1.22f;
    /// <summary>The pitch is 10 ft (3.05 m) wide.</summary>
    public const float PitchHalfWidth = 1.525f;
    /// <summary>The mown strip runs a little beyond both sets of stumps.</summary>
    public const float PitchHalfLength = 12.5f;
    /// <summary>Top of the pitch, a touch above the outfield so the two never fight for a contact.</summary>
    public const float PitchTop = 0.02f;
    public const float StumpHeight = 0.711f;
    public const float WicketWidth = 0.2286f;
    public const float BoundaryRadius = 69.2f;
    /// <summary>Advertising boards, a few metres beyond the rope.</summary>
    public const float BoardsRadius = 74f;

    /// <summary>Where a right-handed batsman takes guard: just behind the crease, his body to the right of the stumps.</summary>
    public static readonly Vector3 BatsmanGuard = new(0.35f, 0f, 9.35f);
}
