using Crease.Game.frontend;
using Crease.Game.scenes.gamestart;
using Crease.Game.state;

namespace Crease.Game.scenes.ads;

/// <summary>A development scene: the interstitial, the reward video, the app-open card and the rating prompt, one after another.</summary>
public static class AdGallerySceneBuilder
{
    public const string SceneName = "AdGallery";

    public static void Build()
    {
        GameSave.EnsureCreated();
        GroundBuilder.Build();
        WalkOnBuilder.BuildCamera();
        var controller = AdServicesBuilder.Build(opensMenu: false);
        controller.adTime = 0;
        var rating = RatingPanelBuilder.Build(PageUi.Canvas("RatingCanvas", 20), Menu.StoreListingUrl);
        PageUi.Canvas("Director", 0).AddComponent(new AdGalleryDirector { rating = rating });
    }
}
