/*
 * Drives the tournament pages through a PagesHarness: fixture list, result page, reward panel, VS
 * page and the question asked before leaving. StartTournament fills the saved field and raises a
 * static flag; a test then opens TournamentStart, or uses FinishMatch to land on GameComplete with
 * chosen scores. Ending a round fills newList at once, while the rows are marked with their
 * winners only after some game time, so tests that read the marks run the harness first. Going on
 * then turns newList into the next round's pairs. GameData and OtherPages hold static state shared
 * by helpers and pages, so the helpers set it before the page opens.
 */
using Crease.Game.frontend;
using Crease.Game.state;
using Crease.Runtime.Input;

namespace Crease.Game.Tests.frontend;

public class TournamentPagesTests
{
    /// <summary>A tournament of the roster's first <paramref name="countries"/> countries, the player's side first.</summary>
    static List<string> StartTournament(PagesHarness h, int countries)
    {
        // ToList makes a separate copy, so the returned field keeps the first round's order after
        // a later round rewrites the saved list.
        var field = h.Save.availableCountries.Take(countries).ToList();
        h.Save.tournamentAvailableCountry.Clear();
        h.Save.tournamentAvailableCountry.AddRange(field);
        OtherPages.isTournament = true;
        return field;
    }

    /// <summary>The result page of a tournament match, the player's side having batted first.</summary>
    static OtherPages FinishMatch(PagesHarness h, int yours, int theirs)
    {
        // The score calls name no innings, so currentInning is set before each pair.
        // FinishMatch(h, 40, 90) gives 40 to innings 1 and 90 to innings 2, a loss for a player
        // who batted first, and the page opens with innings 2 current.
        GameData.currentInning = 1;
        GameData.ResetTotalScore();
        GameData.SetTotalScore(yours);
        GameData.currentInning = 2;
        GameData.ResetTotalScore();
        GameData.SetTotalScore(theirs);
        return h.Open("GameComplete");
    }

    /// <summary>
    /// Hidden rows are skipped because the row list is reused: a round of four matches shows four
    /// rows, the next only two.
    /// </summary>
    static string[] Rows(OtherPages p) => p.matchesDetail!.matchDetail.Where(r => r.Shown).Select(r => r.matchBetweenTxt.Text).ToArray();

    [Fact]
    public void The_first_round_lists_every_match_with_the_players_row_tinted()
    {
        using var h = new PagesHarness();
        var t = StartTournament(h, 8);
        var p = h.Open("TournamentStart");
        Assert.True(p.FixturesShown);
        // Neighbours in the field meet: k = 0 pairs t[0] with t[1], and k = 3 pairs t[6] with
        // t[7].
        Assert.Equal(Enumerable.Range(0, 4).Select(k => t[2 * k] + " VS " + t[2 * k + 1]), Rows(p));
        var rows = p.matchesDetail!.matchDetail;
        Assert.All(rows, r => Assert.Equal(("ON GOING", ""), (r.statusTxt.Text, r.winnerTxt.Text)));
        Assert.Equal(MatchContent.YourMatch, rows[0].Background!.Color);
        Assert.All(rows.Skip(1), r => Assert.Equal(MatchContent.OtherMatch, r.Background!.Color));
        Assert.Equal("QUARTER-FINALS", p.matchesDetail.roundTxt!.Text);
        Assert.False(p.vsObj[0].ActiveSelf);
    }

    [Fact]
    public void After_a_lost_match_the_player_goes_through_and_go_on_shows_the_next_round_then_starts_it_at_innings_one()
    {
        // Batting first makes the first innings of FinishMatch the player's, so 40 against 90 is a
        // defeat.
        using var h = new PagesHarness(youChoose: "Bat");
        var t = StartTournament(h, 8);
        // A balance other than zero, so the check after Continue shows that a defeat neither pays
        // nor costs coins.
        GameData.SetCoins(70);
        var p = FinishMatch(h, 40, 90);
        h.Run(2.1f);
        h.Tap(p.resultContinue!);
        Assert.Equal(70, GameData.GetCoins());
        Assert.True(p.FixturesShown);
        Assert.Equal(PageActions.TournamentStart, OtherPages.action);
        Assert.Equal(h.You, p.newList[0]);
        // The winners are written on the rows a moment after the round ends; without this wait the
        // rows could still read ON GOING.
        h.Run(0.3f);
        var rows = p.matchesDetail!.matchDetail;
        // The row names the side that beat the player's, and says the player's side goes through all the same.
        Assert.Equal(("GOES THROUGH", t[1]), (rows[0].statusTxt.Text, rows[0].winnerTxt.Text));
        // The two lists differ only in first place here: roundWinners keeps t[1], who won the
        // match, while newList carries the player's side forward.
        Assert.Equal(new[] { t[1] }.Concat(p.newList.Skip(1)), p.roundWinners);
        Assert.All(rows.Skip(1), r => Assert.Equal("COMPLETED", r.statusTxt.Text));
        Assert.Equal(p.newList.Skip(1), rows.Skip(1).Select(r => r.winnerTxt.Text));

        // Copied before going on, so the later checks compare with this round's winners whatever
        // the page does to newList.
        var winners = p.newList.ToList();
        string nextOpponent = winners[1];
        // Plants an old score of 33 on the next opponent, so the zero read once the match starts
        // proves that scores were cleared.
        GameData.SetScoreOf(h.Players(nextOpponent)[0].playerName, nextOpponent, 33);
        // The same button does two jobs: this tap replaces the finished round with the next
        // fixtures, and the second one starts the match.
        h.Tap(p.tournamentListPage!.Find("Card/GoOn")!);
        Assert.True(p.FixturesShown);
        Assert.Equal(winners, h.Save.tournamentAvailableCountry);
        Assert.Equal(nextOpponent, GameData.GetOppCurrentTeam());
        Assert.Equal(new[] { winners[0] + " VS " + winners[1], winners[2] + " VS " + winners[3] }, Rows(p));
        Assert.All(rows.Where(r => r.Shown), r => Assert.Equal("ON GOING", r.statusTxt.Text));
        Assert.Equal("SEMI-FINALS", p.matchesDetail.roundTxt!.Text);

        h.Tap(p.tournamentListPage.Find("Card/GoOn")!);
        Assert.False(p.FixturesShown);
        // FinishMatch left innings 2 current, so a 1 here shows that starting the match set it
        // back.
        Assert.Equal((PageActions.VS, 1), (OtherPages.action, GameData.currentInning));
        Assert.True(p.vsObj[0].ActiveSelf);
        Assert.Equal(nextOpponent, p.oppCountry_VS!.Text);
        // The figures behind the pages wear this match's kits, not the last opponent's.
        Assert.All(p.batsmanSkinCont, s => Assert.Equal(h.You, s.countryCode));
        // Assert.All passes on an empty list, so this makes sure there are fielders to check.
        Assert.NotEmpty(p.fielderSkinCont);
        Assert.All(p.fielderSkinCont, s => Assert.Equal(nextOpponent, s.countryCode));
        Assert.Equal(0, GameData.GetScoreOf(h.Players(nextOpponent)[0].playerName, nextOpponent));
        // A tap straight after the VS page appears is ignored; the same tap 2.1 seconds later
        // moves on to BowlerTeam.
        h.TapEmpty();
        Assert.Equal(PageActions.VS, OtherPages.action);
        h.Run(2.1f);
        h.TapEmpty();
        Assert.Equal(PageActions.BowlerTeam, OtherPages.action);
        Assert.Equal(h.You, GameData.GetCurrentInningCountry());
        // The side that won the first match is out of the field, since the player's side took its
        // place.
        Assert.DoesNotContain(t[1], h.Save.tournamentAvailableCountry);
    }

    [Fact]
    public void With_six_countries_the_semi_finals_both_hold_the_player_and_both_rows_show_their_winners()
    {
        using var h = new PagesHarness();
        StartTournament(h, 6);
        var p = h.Open("TournamentStart");
        // Six countries make three matches and so three winners, an odd number to pair.
        p.LoadNextTournament();
        h.Run(0.3f);
        Assert.Equal(3, p.newList.Count);
        var (x, y) = (p.newList[1], p.newList[2]);
        p.OnMatchNext();
        // The player fills the empty place: winners You, x, y become You VS x and y VS You. Both
        // rows are therefore tinted as the player's, and the opponent is taken from the first.
        Assert.Equal(new[] { h.You + " VS " + x, y + " VS " + h.You }, Rows(p));
        Assert.All(p.matchesDetail!.matchDetail.Where(r => r.Shown), r => Assert.Equal(MatchContent.YourMatch, r.Background!.Color));
        Assert.Equal(x, GameData.GetOppCurrentTeam());

        p.LoadNextTournament();
        h.Run(0.3f);
        // The player goes through from the first row and y from the second, although the player
        // stands in both. The final so has two different sides.
        Assert.Equal(new[] { h.You, y }, p.newList);
        var rows = p.matchesDetail.matchDetail;
        Assert.Equal(("COMPLETED", h.You), (rows[0].statusTxt.Text, rows[0].winnerTxt.Text));
        Assert.Equal(("COMPLETED", y), (rows[1].statusTxt.Text, rows[1].winnerTxt.Text));
        p.OnMatchNext();
        Assert.Equal(new[] { h.You + " VS " + y }, Rows(p));
        Assert.Equal("FINAL", p.matchesDetail.roundTxt!.Text);
    }

    [Fact]
    public void With_four_countries_the_final_is_against_the_third_team_whatever_the_draw()
    {
        using var h = new PagesHarness();
        var t = StartTournament(h, 4);
        var p = h.Open("TournamentStart");
        p.LoadNextTournament();
        // The other match is t[2] against t[3] and t[2] goes through. No game time is run, because
        // newList is filled within the call.
        Assert.Equal(new[] { h.You, t[2] }, p.newList);
    }

    [Fact]
    public void The_final_claimed_hands_over_to_the_tournament_win_scene()
    {
        using var h = new PagesHarness(youChoose: "Bat");
        // With two countries the first match is already the final, so claiming its reward leads to
        // the win scene and not to another fixture list.
        StartTournament(h, 2);
        var p = FinishMatch(h, 100, 50);
        h.Run(2.1f);
        h.Tap(p.resultContinue!);
        h.Tap(p.rewardPanel!.Find("Card/Claim")!);
        Assert.True(h.Logged.Contains("Must Be New"));
        Assert.Equal(OtherPages.TournamentWinScene, h.Host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_reward_video_reported_twice_pays_once_and_ends_the_round_once()
    {
        using var h = new PagesHarness(youChoose: "Bat");
        StartTournament(h, 8);
        var p = FinishMatch(h, 30, 10);
        p.ShowRewardPanel();
        // The doubled claim waits for its video; OnCallBackVideo stands for the video's end and is
        // what pays and ends the round.
        p.OnClaim2X();
        p.OnCallBackVideo();
        // Kept as a copy, so a second draw of winners would show up as a difference.
        var winners = p.newList.ToList();
        p.OnCallBackVideo();
        h.Run(0.3f);
        // The single reward for this score is 550, so one doubled payment is 1100; paying on both
        // reports would give 2200.
        Assert.Equal(2 * 550, GameData.GetCoins());
        Assert.Equal(winners, p.newList);
        Assert.Single(h.Logged.Entries, e => e.Message.StartsWith("Round winners"));
    }

    [Fact]
    public void A_claim_pays_once_even_if_a_doubled_video_finishes_afterwards()
    {
        using var h = new PagesHarness(youChoose: "Bat");
        var p = FinishMatch(h, 30, 10);
        p.ShowRewardPanel();
        p.OnClaim2X();
        // The plain claim settles the reward while the video is still pending, so the late report
        // adds nothing: 550 in all, not 1650.
        p.OnClaim();
        p.OnCallBackVideo();
        Assert.Equal(550, GameData.GetCoins());
    }

    [Fact]
    public void A_quick_second_press_before_the_winners_are_marked_leaves_the_new_round_unmarked()
    {
        using var h = new PagesHarness();
        StartTournament(h, 8);
        var p = h.Open("TournamentStart");
        p.LoadNextTournament();
        // Called with no game time in between, so the marking of the old round is still due when
        // the new fixtures appear. The 0.5 seconds that follow outlast the 0.3 other tests need
        // for the marks, so a late one would be caught.
        p.OnMatchNext();
        h.Run(0.5f);
        Assert.All(p.matchesDetail!.matchDetail.Where(r => r.Shown), r => Assert.Equal(("ON GOING", ""), (r.statusTxt.Text, r.winnerTxt.Text)));
    }

    [Fact]
    public void A_won_match_is_marked_completed_with_the_players_side_as_winner()
    {
        using var h = new PagesHarness(youChoose: "Bat");
        var t = StartTournament(h, 8);
        var p = FinishMatch(h, 90, 40);
        h.Run(2.1f);
        h.Tap(p.resultContinue!);
        h.Tap(p.rewardPanel!.Find("Card/Claim")!);
        h.Run(0.3f);
        var row = p.matchesDetail!.matchDetail[0];
        Assert.Equal(("COMPLETED", h.You), (row.statusTxt.Text, row.winnerTxt.Text));
        // After a win the true winner and the side going through are the same, so the lists agree
        // in first place too.
        Assert.Equal(p.newList, p.roundWinners);
        Assert.Equal(t[0] + " VS " + t[1], row.matchBetweenTxt.Text);
    }

    [Fact]
    public void A_field_the_player_does_not_head_is_drawn_afresh_from_the_stored_teams()
    {
        using var h = new PagesHarness();
        // An empty field does not start with the player's side, so opening the page draws a new
        // one: player, current opponent, then the rest, as many as there are available countries.
        h.Save.tournamentAvailableCountry.Clear();
        var p = h.Open("TournamentStart");
        Assert.Equal(new[] { h.You, h.Opp }, h.Save.tournamentAvailableCountry.Take(2));
        Assert.Equal(h.Save.availableCountries.Count, h.Save.tournamentAvailableCountry.Count);
        Assert.Equal(h.You + " VS " + h.Opp, Rows(p)[0]);
    }

    [Fact]
    public void The_debug_key_W_ends_the_round_in_a_tournament_and_does_nothing_outside_one()
    {
        using var h = new PagesHarness();
        // The W key is a debug key, so the switch has to be on before it is pressed.
        DebugKeys.Enabled = true;
        var p = h.Open("Over");
        h.Host.Input.Key(Key.W);
        h.Host.RunFrames(2);
        Assert.True(h.Logged.Contains("no round to end"));
        Assert.False(p.FixturesShown);
        Assert.True(p.bowlerSelection!.ActiveSelf);

        StartTournament(h, 8);
        // Opening again gives a new page, so p must be replaced before anything is read from it.
        p = h.Open("Over");
        h.Host.Input.Key(Key.W);
        h.Host.RunFrames(2);
        Assert.True(p.FixturesShown);
        Assert.False(p.bowlerSelection!.ActiveSelf);
        // Eight countries play four matches, which leave four winners.
        Assert.Equal(4, p.newList.Count);
    }

    [Fact]
    public void The_fixture_list_goes_back_only_after_asking_and_escape_answers_stay()
    {
        using var h = new PagesHarness();
        StartTournament(h, 8);
        var p = h.Open("TournamentStart");
        // Escape has two meanings here: on the bare list it raises the question, and with the
        // question up it answers stay.
        h.Host.Input.Key(Key.Escape);
        h.Host.RunFrames(2);
        Assert.True(p.LeaveAsked);
        Assert.True(p.FixturesShown);
        // A tap behind the question plays no match.
        h.Tap(p.tournamentListPage!.Find("Card/GoOn")!);
        Assert.True(p.FixturesShown);
        h.Host.Input.Key(Key.Escape);
        h.Host.RunFrames(2);
        Assert.False(p.LeaveAsked);
        Assert.True(p.FixturesShown);

        h.Tap(p.tournamentListPage.Find("Card/Back")!);
        Assert.True(p.LeaveAsked);
        h.Tap(p.leaveTournamentCard!.Find("Card/Stay")!);
        Assert.False(p.LeaveAsked);
        h.Tap(p.tournamentListPage.Find("Card/Back")!);
        h.Tap(p.leaveTournamentCard.Find("Card/Leave")!);
        // The tournament flag falls as soon as Leave is tapped, while the menu scene is checked
        // only after 3.1 seconds.
        Assert.False(OtherPages.isTournament);
        h.Run(3.1f);
        Assert.Equal("Menu", h.Host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Back_on_the_tournament_s_vs_page_returns_to_its_fixture_list()
    {
        using var h = new PagesHarness();
        StartTournament(h, 8);
        var p = h.Open("TournamentStart");
        h.Tap(p.tournamentListPage!.Find("Card/GoOn")!);
        Assert.True(p.vsObj[0].ActiveSelf);
        // From the VS page Escape steps back to the list without asking, as the tournament itself
        // is not being left.
        h.Host.Input.Key(Key.Escape);
        h.Host.RunFrames(2);
        Assert.False(p.vsObj[0].ActiveSelf);
        Assert.True(p.FixturesShown);
        Assert.False(p.LeaveAsked);
        Assert.Equal("TournamentStart", OtherPages.action);
        // Going on again must still start the match after the step back.
        h.Tap(p.tournamentListPage.Find("Card/GoOn")!);
        Assert.True(p.vsObj[0].ActiveSelf);
        Assert.Equal("VS", OtherPages.action);
    }
}
