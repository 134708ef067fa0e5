using System.Numerics;

namespace Crease.Game.autoplay;

/// <summary>
/// What a person batting sees on the screen, and nothing else: the needle and its band as drawn,
/// the bowler's target ring, his own batsman and the ball where it is drawn this frame. A
/// scripted player that bats through this cannot read the ball's future, the physics or any
/// hidden state of the match.
/// </summary>
public interface IBattingView
{
    /// <summary>The needle's drawn height (0 at BOWL), or none when no needle is shown.</summary>
    float? Needle { get; }
    /// <summary>The drawn height of the line in the middle of the green band.</summary>
    float BandMiddle { get; }
    /// <summary>Where the target ring is drawn on the pitch, or none.</summary>
    Vector3? Ring { get; }
    /// <summary>Where the batsman stands.</summary>
    Vector3? Batsman { get; }
    /// <summary>Where the ball is drawn this frame, or none when it is not shown.</summary>
    Vector3? Ball { get; }
}
