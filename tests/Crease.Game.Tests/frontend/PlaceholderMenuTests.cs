/*
 * Checks the Play button of the placeholder menu: with enough coins it charges the stadium's fee,
 * clears what an earlier match left behind and goes to the VS page, and without them it stays and
 * says why. Both tests set the stadium and the balance first, load the menu, tap the button and
 * let time pass before looking at the active scene.
 */
using Crease.Game.frontend;
using Crease.Game.scenes;
using Crease.Game.state;
using Crease.Runtime.Scenes;

namespace Crease.Game.Tests.frontend;

public class PlaceholderMenuTests
{
    /// <summary>
    /// Destroyed objects are skipped, so a leftover button of the same name cannot be picked.
    /// </summary>
    static SceneObject PlayButton(PagesHarness h) =>
        h.Host.Engine.Scenes.Objects.First(o => o.Name == "Play" && !o.IsDestroyed);

    [Fact]
    public void Play_starts_a_fresh_quick_match_with_the_stored_setup_at_the_vs_page()
    {
        using var h = new PagesHarness();
        GameData.SetCurrentStadium(2);
        GameData.SetCoins(600);
        // From here on the state is that of a finished tournament match: second innings, result
        // page, dismissed and used players, and a batsman on 30. Play has to reset all of it.
        GameData.currentInning = 2;
        OtherPages.action = "GameComplete";
        OtherPages.isTournament = true;
        h.Save.outPlayer.Add(new OutPlayer { playerName = "x", country = h.You });
        h.Save.bowledPlayer.Add(new OutPlayer { playerName = "y", country = h.Opp });
        GameData.SetScoreOf(h.Players(h.Opp)[0].playerName, h.Opp, 30);
        h.Host.LoadScene(PlaceholderMenuBuilder.SceneName);
        h.Host.Frame();

        h.Tap(PlayButton(h));
        h.Run(1.1f);

        Assert.Equal(GameStartSceneBuilder.SceneName, h.Host.Engine.Scenes.ActiveSceneName);
        Assert.Equal(("VS", false, 1), (OtherPages.action, OtherPages.isTournament, GameData.currentInning));
        // Entry at stadium 2 costs 500, so 600 coins leave 100.
        Assert.Equal(100, GameData.GetCoins());
        Assert.Empty(h.Save.outPlayer);
        Assert.Empty(h.Save.bowledPlayer);
        Assert.Equal(0, GameData.GetScoreOf(h.Players(h.Opp)[0].playerName, h.Opp));
        Assert.True(OtherPages.instance!.vsObj[0].ActiveSelf);
    }

    [Fact]
    public void Without_the_entry_fee_the_menu_says_so_and_stays()
    {
        using var h = new PagesHarness();
        GameData.SetCurrentStadium(3);
        // 999 coins fall short of the fee at stadium 3, and the refusal must not take any of them.
        GameData.SetCoins(999);
        h.Host.LoadScene(PlaceholderMenuBuilder.SceneName);
        h.Host.Frame();
        h.Tap(PlayButton(h));
        // This runs longer than the 1.1 seconds that sufficed for the scene change above, so a
        // late change would be noticed.
        h.Run(1.5f);
        Assert.Equal(PlaceholderMenuBuilder.SceneName, h.Host.Engine.Scenes.ActiveSceneName);
        Assert.Equal(999, GameData.GetCoins());
        Assert.StartsWith("Not enough coins", h.Host.Engine.Scenes.Objects.First(o => o.Name == "Message").GetComponent<Crease.Runtime.UI.UiText>()!.Text);
    }
}
