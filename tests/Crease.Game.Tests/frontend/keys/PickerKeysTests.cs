using Crease.Game.frontend;
using Crease.Game.state;
using Crease.Runtime.Input;
using Crease.Runtime.UI;

namespace Crease.Game.Tests.frontend.keys;

/// <summary>The pages between the stretches of a match worked from the keyboard alone.</summary>
public class PickerKeysTests
{
    static FocusNavigator Focus(PagesHarness h) => h.Host.Engine.Ui.Navigator;

    static void Press(PagesHarness h, Key key)
    {
        h.Host.Input.Key(key);
        h.Host.RunFrames(3);
    }

    /// <summary>Moves the focus down, as a player would, until it rests on the button.</summary>
    static void FocusOn(PagesHarness h, UiButton target)
    {
        for (int i = 0; i < 20 && Focus(h).Focused != target; i++) Press(h, Key.Down);
        Assert.Same(target, Focus(h).Focused);
    }

    [Fact]
    public void The_bowler_sheet_is_worked_by_the_arrows_and_enter_with_the_focus_always_shown()
    {
        using var h = new PagesHarness(youChoose: "Bowl");
        var pages = h.Open("Over");
        h.Run(0.5f);
        var sheet = pages.bowlerTeamDetail!;
        Assert.True(pages.bowlerSelection!.ActiveSelf);
        var first = Focus(h).Focused;
        Assert.NotNull(first);
        Assert.True(first!.IsFocused);

        // Enter on the BOWL button before a bowler is chosen is refused with a word.
        FocusOn(h, sheet.doneButton!);
        Press(h, Key.Enter);
        Assert.Equal("Choose a bowler first", sheet.hintTxt!.Text);

        Press(h, Key.Up);
        var row = sheet.teamNameTxt.Single(r => r.Button == Focus(h).Focused);
        Press(h, Key.Enter);
        Assert.Equal(sheet.playerDetails[row.id].playerName, GameData.GetCurrentBowler());

        FocusOn(h, sheet.doneButton!);
        Press(h, Key.Enter);
        Assert.True(h.Host.RunUntil(() => h.Host.Engine.Scenes.ActiveSceneName == "Game", 5f));
    }

    [Fact]
    public void The_batsmen_sheet_takes_two_batsmen_from_the_keys_then_the_done_button()
    {
        using var h = new PagesHarness(youChoose: "Bat");
        var pages = h.Open("BowlerTeam");
        Assert.True(h.Host.RunUntil(() => pages.batsmanSelection!.ActiveSelf, 5f));
        h.Run(0.3f);
        var sheet = pages.batsmanTeamDetail!;

        Press(h, Key.Enter);
        Press(h, Key.Down);
        Press(h, Key.Enter);
        var players = h.Players(h.You);
        Assert.Equal((players[0].playerName, players[1].playerName), (GameData.GetFirstStricker(), GameData.GetSecondStricker()));
        // Chosen rows carry a tick as well as their tint; the others none.
        Assert.All(sheet.teamNameTxt.Take(2), r => Assert.True(r.chosenMark!.Owner.ActiveSelf));
        Assert.All(sheet.teamNameTxt.Skip(2), r => Assert.False(r.chosenMark!.Owner.ActiveSelf));

        FocusOn(h, sheet.doneButton!);
        Press(h, Key.Enter);
        Assert.False(pages.batsmanSelection!.ActiveSelf);
        // The computer's side walks on and picks its bowler: the focus has nothing to land on meanwhile.
        Assert.True(h.Host.RunUntil(() => pages.bowlerSelection!.ActiveSelf, 5f));
        Assert.Null(Focus(h).Focused);
    }

    [Fact]
    public void Enter_on_the_fixture_list_goes_on_to_the_match()
    {
        using var h = new PagesHarness();
        h.Save.tournamentAvailableCountry.Clear();
        h.Save.tournamentAvailableCountry.AddRange(h.Save.availableCountries);
        OtherPages.isTournament = true;
        var pages = h.Open("TournamentStart");
        h.Run(0.2f);
        Assert.True(pages.FixturesShown);
        Assert.NotNull(Focus(h).Focused);

        Press(h, Key.Enter);
        Assert.False(pages.FixturesShown);
        Assert.Equal(PageActions.VS, OtherPages.action);
    }
}
