/*
 * Checks how the tournament's own team page picks the player's country. MenuHarness walks the menu
 * to that page, and the steps then run either by direct calls to the TRN handlers or by a tap on
 * the page's arrow. The second test carries the choice on through the stadium page, where it must
 * be stored and head the tournament's list of countries.
 */
using Crease.Game.state;

namespace Crease.Game.Tests.frontend.menu;

public class TournamentMenuTests
{
    [Theory]
    // One country at a time, over the quick match's opponent too: a tournament has no opponent to pass.
    [InlineData(0, true, 1)]
    [InlineData(3, false, 2)]
    // At either end of the list nothing changes.
    [InlineData(-1, true, -1)]
    [InlineData(0, false, 0)]
    public void The_tournament_team_steps_one_country_at_a_time_and_stops_at_the_ends(int from, bool forward, int expected)
    {
        using var h = new MenuHarness();
        h.Walk("play", "tournament");
        Assert.Equal("YourTeamSelection", h.Menu.currentPage);
        int n = h.Countries.Count;
        int At(int i) => i < 0 ? n + i : i;
        var m = h.Menu;
        m.currentIndexYourTeam = At(from);
        // The opponent is put on the very country the step should land on, so a step that skips
        // the opponent, as the quick match does, would end one further and fail.
        m.currentIndexOpponentTeam = At(expected);
        m.currentSelecedCountryYourTeam = h.Countries[At(from)];

        if (forward) m.OnNextTeamYourTRN(); else m.OnPreviousTeamYourTRN();

        string country = h.Countries[At(expected)];
        Assert.Equal((At(expected), country), (m.currentIndexYourTeam, m.currentSelecedCountryYourTeam));
        // At an end nothing steps, so the label and flag are compared just for rows that move.
        if (from == expected) return;
        Assert.Equal(country.ToUpperInvariant(), m.countryNameYourTxt_TRN!.Text);
        Assert.Same(h.Save.GetFlagOf(country), m.countryFlagYour_TRN!.Sprite);
    }

    [Fact]
    public void The_tournament_team_page_s_arrows_step_the_team_and_the_tournament_starts_with_it()
    {
        using var h = new MenuHarness();
        h.Walk("play", "tournament");
        h.Tap(h.Menu.teamSel_TRN!.Find("NextTeam")!);
        Assert.Equal(h.Countries[1], h.Menu.currentSelecedCountryYourTeam);
        h.Walk("yourteam", "stadium1");
        Assert.Equal(h.Countries[1], GameData.GetYourCurrentTeam());
        Assert.Equal(h.Countries[1], h.Save.tournamentAvailableCountry[0]);
    }
}
