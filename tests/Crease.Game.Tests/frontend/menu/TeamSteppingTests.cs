namespace Crease.Game.Tests.frontend.menu;

public class TeamSteppingTests
{
    /// <summary>Steps one side from a start (indexes into the roster's countries) and names where both sides end.</summary>
    [Theory]
    // The opponent last, the player second to last: a forward step of the player changes nothing.
    [InlineData(-2, -1, "yours", true, -2, -1)]
    // A forward step onto the opponent's country in mid-list lands one further.
    [InlineData(0, 1, "yours", true, 2, 1)]
    [InlineData(3, 2, "opp", true, 3, 4)]
    // A step at either end of the list changes nothing.
    [InlineData(-1, 0, "yours", true, -1, 0)]
    [InlineData(0, 3, "yours", false, 0, 3)]
    [InlineData(1, 0, "opp", false, 1, 0)]
    // The opponent's backward step reaches the first country; over the player's it turns round.
    [InlineData(3, 1, "opp", false, 3, 0)]
    [InlineData(0, 1, "opp", false, 0, 1)]
    [InlineData(1, 2, "opp", false, 1, 0)]
    public void Stepping_never_leaves_both_sides_on_one_country(int you, int opp, string side, bool forward, int expectYou, int expectOpp)
    {
        using var h = new MenuHarness();
        h.Walk("play", "quick");
        int n = h.Countries.Count;
        int At(int i) => i < 0 ? n + i : i;
        var m = h.Menu;
        m.currentIndexYourTeam = At(you);
        m.currentIndexOpponentTeam = At(opp);
        m.currentSelecedCountryYourTeam = h.Countries[At(you)];
        m.currentSelectedCountryOppTeam = h.Countries[At(opp)];

        if (side == "yours") { if (forward) m.OnNextTeamYour(); else m.OnPreviousTeamYour(); }
        else { if (forward) m.OnNextTeamOpponent(); else m.OnPreviousTeamOpponent(); }

        Assert.Equal((At(expectYou), At(expectOpp)), (m.currentIndexYourTeam, m.currentIndexOpponentTeam));
        Assert.Equal(h.Countries[At(expectYou)], m.currentSelecedCountryYourTeam);
        Assert.Equal(h.Countries[At(expectOpp)], m.currentSelectedCountryOppTeam);
        if ((expectYou, expectOpp) == (you, opp)) return;
        Assert.Equal(m.currentSelecedCountryYourTeam.ToUpperInvariant(), m.countryNameYourTxt!.Text);
        Assert.Equal(m.currentSelectedCountryOppTeam.ToUpperInvariant(), m.countryNameOpponentTxt!.Text);
    }

    [Fact]
    public void The_team_page_opens_on_the_stored_sides()
    {
        using var h = new MenuHarness(before: () =>
        {
            Crease.Game.state.GameData.SetYourCurrentTeam(Crease.Game.state.GameSave.instance!.availableCountries[4]);
            Crease.Game.state.GameData.SetOppCurrentTeam(Crease.Game.state.GameSave.instance!.availableCountries[2]);
        });
        h.Walk("play", "quick");
        Assert.Equal((h.Countries[4], h.Countries[2]), (h.Menu.currentSelecedCountryYourTeam, h.Menu.currentSelectedCountryOppTeam));
    }

    [Theory]
    [InlineData(20, 3)]
    [InlineData(50, 2)]
    [InlineData(5, 1)]
    public void Any_overs_and_difficulty_can_be_chosen_and_are_stored(int overs, int difficulty)
    {
        using var h = new MenuHarness();
        h.Walk("play", "quick");
        h.Tap(h.Menu.difficultySelection!.Find($"Card/Overs{overs}")!);
        h.Tap(h.Menu.difficultySelection!.Find("Card/" + new[] { "EASY", "MEDIUM", "HARD" }[difficulty - 1])!);
        Assert.Equal((overs, difficulty), (Crease.Game.state.GameData.GetCurrentOvers(), Crease.Game.state.GameData.GetCurrentDifficulty()));
        var chosen = h.Menu.difficultySelection.Find($"Card/Overs{overs}")!.GetComponent<Crease.Runtime.UI.UiImage>()!;
        Assert.Same(h.Menu.yellowSprite, chosen.Sprite);
        Assert.Same(h.Menu.graySprite, h.Menu.difficultySelection.Find(overs == 2 ? "Card/Overs5" : "Card/Overs2")!.GetComponent<Crease.Runtime.UI.UiImage>()!.Sprite);
    }
}
