using Crease.Runtime.Scenes;

namespace Crease.Game.match;

/// <summary>
/// The zoom of a camera point: the match camera eases to this field of view as it moves to the
/// point. A long lens from far behind the bowler frames the batsman large; wider views follow a hit.
/// </summary>
public sealed class CameraLens : Component
{
    /// <summary>Vertical field of view, in degrees.</summary>
    public float fieldOfView = 34f;
}
