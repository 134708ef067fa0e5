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
        registry.Register(SplashSceneBuilder.SceneName, SplashSceneBuilder.Build);
        registry.Register(MenuSceneBuilder.SceneName, MenuSceneBuilder.Build);
        registry.Register(GameStartSceneBuilder.SceneName, GameStartSceneBuilder.Build);
        registry.Register(GameSceneBuilder.SceneName, GameSceneBuilder.Build);
        registry.Register(TournamentWinSceneBuilder.SceneName, TournamentWinSceneBuilder.Build);
        registry.Register("Dev", DevSceneBuilder.Build);
        registry.Register("Gallery", GallerySceneBuilder.Build);
        registry.Register(KitGallerySceneBuilder.SceneName, KitGallerySceneBuilder.Build);
        registry.Register(ads.AdGallerySceneBuilder.SceneName, ads.AdGallerySceneBuilder.Build);
    }
}
