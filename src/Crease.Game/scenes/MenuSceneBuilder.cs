using Crease.Game.frontend;
using Crease.Game.scenes.gamestart;
using Crease.Game.scenes.menu;
using Crease.Game.state;
using Crease.Runtime.Scenes;

namespace Crease.Game.scenes;

/// <summary>
/// "Menu": the title page, the main menu, settings and instructions, and the whole match setup
/// up to the toss, over a ground seen from the stands. Wires every page into <see cref="Menu"/>.
/// </summary>
public static class MenuSceneBuilder
{
    public const string SceneName = "Menu";

    public static void Build()
    {
        var save = GameSave.EnsureCreated();
        var menu = new SceneObject("Menu").AddComponent<Menu>();
        var countries = save.availableCountries;
        MenuBackdropBuilder.Build(menu, countries);

        var canvas = PageUi.Canvas("Canvas", 0);
        TitlePageBuilder.BuildTitle(canvas, menu);
        TitlePageBuilder.BuildMainMenu(canvas, menu);
        SettingsPageBuilder.BuildSettings(canvas, menu);
        TeamPagesBuilder.BuildQuickMatch(canvas, menu);
        TeamPagesBuilder.BuildTournament(canvas, menu);
        TeamPagesBuilder.BuildDifficulty(canvas, menu);
        PlayerStatPageBuilder.Build(canvas, menu, TeamSheetBuilder.RowCount(save));
        TossPageBuilder.Build(canvas, menu);
        TitlePageBuilder.BuildTopBar(canvas, menu);

        var overlay = PageUi.Canvas("OverlayCanvas", 10);
        StadiumPageBuilder.Build(canvas, overlay, menu);
        InstructionsBuilder.Build(overlay, menu);
        menu.controls = ControlsPageBuilder.Build(overlay);
        SettingsPageBuilder.BuildExit(overlay, menu);
        TossPageBuilder.BuildLoading(overlay, menu);
        RecordsPageBuilder.Build(canvas, overlay, menu);

        PopUpBuilder.Build(PageUi.Canvas("PopUpCanvas", 20));
        menu.rating = RatingPanelBuilder.Build(PageUi.Canvas("RatingCanvas", 30), Menu.StoreListingUrl);
    }
}
