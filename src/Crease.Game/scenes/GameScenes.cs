using Crease.Game.state;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes;

/// <summary>Every scene of the game, by build index.</summary>
public static class GameScenes
{
    /// <summary>The scene a plain start opens.</summary>
    public static string FirstScene => SplashSceneBuilder.SceneName;

    /// <summary>Registers every scene, and the resources the scenes make objects from.</summary>
    public static void RegisterAll(SceneRegistry registry)
    {
        MusicControllerResource.Register();
        // Build order: 0 "Splash", 1 "Menu", 2 "GameStart", 3 "Game", 4 "TournamentWin", then the dev scenes.
        Register(registry, SplashSceneBuilder.SceneName, SplashSceneBuilder.Build);
        Register(registry, MenuSceneBuilder.SceneName, MenuSceneBuilder.Build);
        Register(registry, GameStartSceneBuilder.SceneName, GameStartSceneBuilder.Build);
        Register(registry, GameSceneBuilder.SceneName, GameSceneBuilder.Build);
        Register(registry, TournamentWinSceneBuilder.SceneName, TournamentWinSceneBuilder.Build);
        Register(registry, "Dev", DevSceneBuilder.Build);
        Register(registry, "Gallery", GallerySceneBuilder.Build);
        Register(registry, KitGallerySceneBuilder.SceneName, KitGallerySceneBuilder.Build);
        Register(registry, ads.AdGallerySceneBuilder.SceneName, ads.AdGallerySceneBuilder.Build);
    }

    /// <summary>Every scene starts with the player's key bindings read from the preferences.</summary>
    static void Register(SceneRegistry registry, string name, Action build) => Register(registry, name, _ => build());

    static void Register(SceneRegistry registry, string name, Action<SceneManager> build) =>
        registry.Register(name, scenes =>
        {
            Controls.Load();
            build(scenes);
        });
}
