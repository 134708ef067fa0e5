using Crease.Game.audio;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes.stadium;

/// <summary>What a scene's builder hands its controller for the stadium theme: the three sets of dressing and the two skies.</summary>
sealed class StadiumDressing
{
    public SceneObject[] Theme1 { get; init; } = Array.Empty<SceneObject>();
    public SceneObject[] Theme2 { get; init; } = Array.Empty<SceneObject>();
    public SceneObject[] Theme3 { get; init; } = Array.Empty<SceneObject>();
    public required StadiumSky Day { get; init; }
    public required StadiumSky Night { get; init; }
}
