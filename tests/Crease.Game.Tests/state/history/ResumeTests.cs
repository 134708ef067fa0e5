/*
 * Checks that an unfinished match can be picked up by a new run. PlayUntil drives the first run to
 * a chosen moment and returns the snapshot kept in the history; Continue starts a second host on
 * the same folder, presses CONTINUE and compares the restored state with that snapshot. The tests
 * then play on to the menu and check that the history holds the match once and nothing unfinished.
 * The runs share only the data folder and static state such as History.Current, which is let go
 * between them.
 */
using System.Text.Json;
using Crease.Game.autoplay;
using Crease.Game.frontend;
using Crease.Game.scenes;
using Crease.Game.state;
using Crease.Game.state.history;
using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;

namespace Crease.Game.Tests.state.history;

/// <summary>
/// A match played through the real scenes, stopped dead at a moment (no save at exit, as a kill
/// would leave it), and a new run on the same data folder continuing it from the main menu.
/// </summary>
public class ResumeTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "crease-resume-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The current history is static and its database lies in the folder, so it is let go
        // before the folder is deleted.
        History.Use(null);
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Both runs get the same options; DataDir is what lets the second find what the first kept.
    /// </summary>
    AutoplayOptions Options(bool tournament = false) => new()
    {
        Overs = 2, Seed = 5, Player = PlayerProfile.Skilled, DataDir = folder, Tournament = tournament, GrantCoins = true, Stadium = 2,
    };

    /// <summary>Plays from the title page until the moment comes, then stops as a kill would: what was kept is what there is.</summary>
    MatchSnapshot PlayUntil(AutoplayOptions options, Func<bool> moment)
    {
        var host = AutoplayRunner.StartHost(options);
        AutoplayRunner.AffordStadium(options);
        var countries = GameSave.instance!.availableCountries;
        var player = new ScriptedPlayer(host.Engine, host.Input, options.Seed, options.Player);
        // A tournament is set up with an empty opponent, a quick match with the second available
        // country.
        player.PlaySetup(options, countries[0], options.Tournament ? "" : countries[1]);
        var steps = new TournamentSteps(host.Engine, host.Input, options.Seed);
        host.LoadScene(MenuSceneBuilder.SceneName);
        Assert.True(host.RunUntil(() =>
        {
            // Asked before anything is pressed in this frame, so the scripted player can't act
            // past the moment the test wants to stop at.
            if (moment()) return true;
            if (options.Tournament) steps.Step();
            player.Step();
            return false;
        }, 3000f), "the moment never came");
        // Read while the history is still attached, since the next line drops it. A null state
        // here means that nothing was kept before the moment came.
        var kept = JsonSerializer.Deserialize<MatchSnapshot>(UnfinishedMatches.State(History.Current!)!, new JsonSerializerOptions(JsonSerializerDefaults.Web))!;
        History.Use(null);
        return kept;
    }

    /// <summary>A new run: the title page, PLAY, and CONTINUE on the main menu.</summary>
    HeadlessHost Continue(AutoplayOptions options, MatchSnapshot kept)
    {
        var host = AutoplayRunner.StartHost(options);
        host.LoadScene(MenuSceneBuilder.SceneName);
        host.RunSeconds(0.8f);
        Menu.instance!.OnPlayAtMenu();
        host.RunSeconds(0.8f);
        Assert.True(Menu.instance.continueMatch!.ActiveSelf, "the main menu should offer the unfinished match");
        Menu.instance.OnContinueMatch();
        // Put back at once; the scene opens a moment later.
        AssertPutBack(kept);
        // Waits only until the menu is left; which scene should open is for the calling test to
        // check.
        Assert.True(host.RunUntil(() => host.Engine.Scenes.ActiveSceneName != MenuSceneBuilder.SceneName, 10f));
        return host;
    }

    /// <summary>
    /// Compares the live preferences and static game state with the snapshot, piece by piece. It
    /// must run straight after CONTINUE, before any play changes them.
    /// </summary>
    static void AssertPutBack(MatchSnapshot kept)
    {
        var prefs = GameSession.Current.Engine.Prefs;
        foreach (var (key, value) in kept.Ints) Assert.True(prefs.GetInt(key) == value, $"{key}: {prefs.GetInt(key)}, kept {value}");
        foreach (var (key, value) in kept.Strings) Assert.True(prefs.GetString(key) == value, $"{key} differs from what was kept");
        // An innings not yet begun has no card in the snapshot, and its stored scorecard must then
        // read as an empty string.
        foreach (var n in new[] { 1, 2 })
            Assert.Equal(kept.Strings.GetValueOrDefault("Scorecard" + n, ""), GameData.GetScorecard(n));
        Assert.Equal(kept.Inning, GameData.currentInning);
        Assert.Equal(kept.Tournament, OtherPages.isTournament);
        var save = GameSave.instance!;
        // The first item of each kept entry is the player's name. The order counts too, not just
        // the set of names.
        Assert.Equal(kept.Out.Select(p => p[0]), save.outPlayer.Select(p => p.playerName));
        Assert.Equal(kept.Bowled.Select(p => p[0]), save.bowledPlayer.Select(p => p.playerName));
        Assert.Equal(kept.Field, save.tournamentAvailableCountry);
        Assert.Equal(kept.Marks, save.currentScoreData.Select(d => d.val));
    }

    public static TheoryData<string> Moments => new() { "after a wicket", "at an over's end", "between innings", "mid-over" };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_quick_match_stopped_at_a_moment_continues_from_the_main_menu_as_it_was_and_is_recorded_once(string when)
    {
        var options = Options();
        // Each moment is a state that can be polled once a frame. "Between innings" means that
        // innings 2 is current with no ball counted in it; "mid-over" waits for ball 3 with more
        // than six balls counted, so past the first over.
        Func<bool> moment = when switch
        {
            "after a wicket" => () => InPages("Out"),
            "at an over's end" => () => InPages("Over"),
            "between innings" => () => Scene == "GameStart" && GameData.currentInning == 2 && GameData.GetTotalBall(2) == 0,
            _ => () => Scene == "Game" && GameData.GetCurrentBall() == 3 && GameData.GetTotalBall() > 6,
        };
        var kept = PlayUntil(options, moment);
        // A new store reads the folder's file, so this is the balance on disk after the stop and
        // not one still in memory.
        int coins = new Crease.Runtime.Storage.PreferenceStore(folder).GetInt("Coins");

        var host = Continue(options, kept);

        Assert.Equal(kept.Scene, Scene);
        // The page between opens as it was left (the innings change moves on to the new innings' walk-on at once).
        if (kept.Scene == "GameStart") Assert.Contains(OtherPages.action, new[] { kept.Action, PageActions.BowlerTeam });
        // The entry fee was paid once, before the stop: continuing pays nothing again.
        Assert.Equal(coins, GameData.GetCoins());

        var player = new ScriptedPlayer(host.Engine, host.Input, options.Seed, options.Player);
        Assert.True(host.RunUntil(() => { player.Step(); return Scene == MenuSceneBuilder.SceneName; }, 3000f), "the continued match should end at the menu");

        var db = History.Current!;
        Assert.Equal(1, RecordsQuery.Read(db).Matches);
        // Recording the finished match must also clear the unfinished one, or the menu would offer
        // it again.
        Assert.Null(UnfinishedMatches.Summary(db));
        // What was played before the stop is the recorded match's beginning, ball for ball.
        var recorded = MatchCards.Read(db, RecordsQuery.Read(db).Recent[0].MatchId)!.Value;
        var before = JsonSerializer.Deserialize<Crease.Game.state.scorecard.InningsCard>(kept.Strings["Scorecard1"], new JsonSerializerOptions(JsonSerializerDefaults.Web))!;
        // Only settled deliveries are compared, since a ball still in play at the stop is bowled
        // again and may end differently. With 8 kept and the last unsettled, the first 7 must
        // match.
        Assert.Equal(before.Deliveries.Where(d => d.Settled).Select(d => (d.Over, d.Ball, d.Striker, d.Runs, d.Out)),
            recorded.first.Deliveries.Take(before.Deliveries.Count(d => d.Settled)).Select(d => (d.Over, d.Ball, d.Striker, d.Runs, d.Out)));
    }

    [Fact]
    public void A_match_left_by_the_pause_page_s_home_button_is_offered_on_the_main_menu()
    {
        var options = Options();
        var host = AutoplayRunner.StartHost(options);
        AutoplayRunner.AffordStadium(options);
        var countries = GameSave.instance!.availableCountries;
        var player = new ScriptedPlayer(host.Engine, host.Input, options.Seed, options.Player);
        player.PlaySetup(options, countries[0], countries[1]);
        host.LoadScene(MenuSceneBuilder.SceneName);
        Assert.True(host.RunUntil(() => { player.Step(); return Scene == "Game" && GameData.GetTotalBall() >= 4; }, 3000f));
        // This count includes the ball in hand: left on ball 4, three are complete, so the menu's
        // text and the restored scorecard must both show 3.
        int balls = GameData.GetTotalBall();

        Crease.Game.match.GameManager.instance!.OnPauseClick();
        Crease.Game.match.GameManager.instance.OnHome();
        Assert.True(host.RunUntil(() => Scene == MenuSceneBuilder.SceneName && Menu.instance.IsAlive(), 10f));
        host.RunSeconds(0.8f);
        Menu.instance!.OnPlayAtMenu();
        host.RunSeconds(0.8f);

        Assert.True(Menu.instance.continueMatch!.ActiveSelf);
        Assert.Contains($"({Crease.Game.match.ScoreboardText.Overs(balls - 1)} ov)", Menu.instance.continueScoreTxt!.Text);
        Menu.instance.OnContinueMatch();
        Assert.True(host.RunUntil(() => Scene == "Game", 10f));
        // Back at the ball the match was left on: the ones before it are done, it is bowled again.
        Assert.Equal(balls - 1, Crease.Game.state.scorecard.Scorecard.Of(1).CompletedLegalBalls);
    }

    [Fact]
    public void A_tournament_stopped_between_rounds_opens_at_its_fixture_list_and_plays_on_to_the_cup()
    {
        var options = Options(tournament: true);
        // The fixture list also appears without marked winners; the flag picks the list of a
        // finished round.
        var kept = PlayUntil(options, () => OtherPages.instance is { FixturesShown: true, isStatusChnage: true });
        Assert.NotEmpty(kept.RoundAdvancing);

        var host = Continue(options, kept);

        Assert.True(host.RunUntil(() => OtherPages.instance is { FixturesShown: true }, 5f));
        Assert.True(OtherPages.instance!.isStatusChnage, "the finished round's list, its winners marked, should be back");
        Assert.Equal(kept.RoundAdvancing, OtherPages.instance.newList);

        var player = new ScriptedPlayer(host.Engine, host.Input, options.Seed, options.Player);
        var steps = new TournamentSteps(host.Engine, host.Input, options.Seed);
        // Latched because the cup scene has gone by the time the menu returns; the menu alone
        // would not show that the cup was reached.
        bool cup = false;
        Assert.True(host.RunUntil(() =>
        {
            cup |= Scene == OtherPages.TournamentWinScene;
            steps.Step();
            player.Step();
            return cup && Scene == MenuSceneBuilder.SceneName;
        }, 6000f), "the continued tournament should reach its cup and the menu");

        var records = RecordsQuery.Read(History.Current!);
        // The three include what was played before the stop, so neither run's matches may be lost
        // or counted twice.
        Assert.Equal(3, records.Matches);
        Assert.Equal(1, records.Tournaments);
        Assert.Null(UnfinishedMatches.Summary(History.Current!));
    }

    static string Scene => GameSession.Current.Engine.Scenes.ActiveSceneName;

    /// <summary>
    /// The action is static and can outlive its page, so the scene and a live page are checked
    /// before it is trusted.
    /// </summary>
    static bool InPages(string action) => Scene == "GameStart" && OtherPages.instance.IsAlive() && OtherPages.action == action;
}
