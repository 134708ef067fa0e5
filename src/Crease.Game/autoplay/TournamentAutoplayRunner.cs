using System.Diagnostics;
using Crease.Game.scenes;
using Crease.Game.state;
using Crease.Game.state.history;

namespace Crease.Game.autoplay;

/// <summary>
/// Plays a whole tournament headless: from the title page through the tournament's setup and
/// the toss, every match of the player's path to the final, the fixture lists between them, the
/// cup's page and its claim, back to the menu.
/// </summary>
public static class TournamentAutoplayRunner
{
    /// <summary>Plays the tournament. Throws <see cref="ArgumentException"/> for options that cannot be played.</summary>
    public static TournamentReport Run(AutoplayOptions options)
    {
        if (options.Opponent != "") throw new ArgumentException("--opponent: a tournament draws its opponents");
        options = options with { Tournament = true };
        var host = AutoplayRunner.StartHost(options);
        var countries = GameSave.instance!.availableCountries;
        if (countries.Count < 2) throw new InvalidOperationException("The roster needs at least two countries");
        string team = options.Team == "" ? countries[0] : AutoplayRunner.Known(countries, options.Team, "--team");
        AutoplayRunner.AffordStadium(options);
        int coinsBefore = GameData.GetCoins();
        int matches = Math.Max(1, (int)Math.Ceiling(Math.Log2(countries.Count)));

        var player = new ScriptedPlayer(host.Engine, host.Input, options.Seed, options.Player, options.AlwaysShot, options.TimingNoiseSeconds, options.Device)
        {
            WatchVideos = options.WatchVideos,
        };
        var setup = player.PlaySetup(options, team, "");
        var steps = new TournamentSteps(host.Engine, host.Input, options.Seed) { WatchVideos = options.WatchVideos };
        var clock = Stopwatch.StartNew();
        var recorder = new TournamentRecorder(host.Engine, clock, options.Seed);
        host.LoadScene(MenuSceneBuilder.SceneName);
        recorder.Observe();
        float limit = options.GameTimeLimit * matches;
        try
        {
            while (!recorder.ReachedMenuAfterCup && !setup.Stuck && host.Engine.Clock.Time < limit)
            {
                steps.Step();
                player.Step();
                host.Frame();
                recorder.Observe();
            }
        }
        finally
        {
            clock.Stop();
            recorder.Finish();
        }
        host.Engine.Shutdown();
        History.Use(null);

        // The menu's toss holds for every match: a lost toss reads as each opponent's.
        bool tossed = setup.TossFace != "", tossWon = setup.TossCall == setup.TossFace;
        var played = recorder.Matches.Select(m => m with
        {
            TossCall = setup.TossCall,
            TossWonBy = !tossed ? "" : tossWon ? team : m.Opponent,
            ChoseTo = AutoplayRunner.ChoiceOfTossWinner(setup, team),
        }).ToList();
        return new TournamentReport
        {
            Team = team,
            Matches = played,
            Rounds = recorder.Rounds,
            Champion = recorder.Champion,
            Reward = recorder.Reward,
            CoinsBefore = coinsBefore,
            CoinsAfter = GameData.GetCoins(),
            GameSeconds = host.Engine.Clock.Time,
            WallSeconds = clock.Elapsed.TotalSeconds,
            Completed = recorder.ReachedMenuAfterCup,
            Seed = options.Seed,
            ErrorLines = host.Engine.Session.Errors,
        };
    }
}
