using Crease.Runtime.Scenes;

namespace Crease.Game.scenes;

/// <summary>Every scene of the game, by build index.</summary>
public static class GameScenes
{
    /// <summary>The scene a plain start opens.</summary>
    public static string FirstScene => "Dev";

    public static void RegisterAll(SceneRegistry registry)
    {
        registry.Register("Dev", DevSceneBuilder.Build);
    }
}
