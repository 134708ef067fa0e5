/*
 * Enters the between-match scene with sides missing. Opened on its own it fills in two sides
 * without logging an error; loaded from the menu it logs the fault, fills the gap and carries on.
 */
using Crease.Game.scenes;
using Crease.Game.state;

namespace Crease.Game.Tests.frontend.menu;

public class GameStartEntryTests
{
    [Fact]
    public void Started_on_its_own_the_between_match_scene_fills_in_two_sides_quietly()
    {
        using var h = new PagesHarness();
        // Both names are blanked before the scene opens, so the first two available countries must
        // come from the scene's own start.
        GameData.SetYourCurrentTeam("");
        GameData.SetOppCurrentTeam("");
        h.Open("VS");
        Assert.Equal((h.Save.availableCountries[0], h.Save.availableCountries[1]), (GameData.GetYourCurrentTeam(), GameData.GetOppCurrentTeam()));
        Assert.Empty(h.Logged.Errors);
    }

    [Fact]
    public void Loaded_from_the_menu_without_a_side_it_logs_the_fault_and_goes_on()
    {
        using var h = new MenuHarness();
        GameData.SetOppCurrentTeam("");
        // Announced before the load, because the error is logged while the scene starts.
        h.Host.ExpectError("loaded from Menu without two sides");
        h.Host.Engine.Scenes.LoadScene(GameStartSceneBuilder.SceneName);
        h.Run(0.2f);
        Assert.Equal("GameStart", h.Scene);
        Assert.Contains(h.Logged.Errors, e => e.Message.Contains("loaded from Menu without two sides"));
        Assert.NotEqual("", GameData.GetOppCurrentTeam());
    }
}
