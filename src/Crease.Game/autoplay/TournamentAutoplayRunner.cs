using System.Diagnostics;
using Crease.Game.frontend;
using Crease.Game.scenes;
using Crease.Game.state;
using Crease.Runtime;
using Crease.Runtime.Hosting;
using Crease.Runtime.Mathematics;

namespace Crease.Game.autoplay;

/// <summary>
/// Plays a whole tournament headless: from the first fixture list, every match of the player's
/// path to the final, the cup's page and its claim, back to the menu.
/// </summary>
public static class TournamentAutoplayRunner
{
    /// <summary>Plays the tournament. Throws <see cref="ArgumentException"/> for options that cannot be played.</summary>
    public static TournamentReport Run(AutoplayOptions options)
    {
        if (options.Problem() is string problem) throw new ArgumentException(problem);
        StaticState.ResetAll();
        GameRandom.Seed(options.Seed);
        var host = new HeadlessHost { PrepareDrawing = false };
        GameScenes.RegisterAll(host.Engine.Scenes.Registry);
        var save = GameSave.EnsureCreated();

        // The first opponent is drawn from the rest of the field, as the menu draws it.
        var (team, opponent) = AutoplaySetup.Teams(options, others => others[GameRandom.Range(0, others.Count)]);
        int coinsBefore = AutoplaySetup.Write(options, team, opponent);
        if (!QuickMatchSetup.TryStartTournament()) throw new InvalidOperationException("The tournament could not be started");
        int matches = Math.Max(1, (int)Math.Ceiling(Math.Log2(save.tournamentAvailableCountry.Count)));

        var player = new ScriptedPlayer(host.Engine, host.Input, options.Seed);
        var steps = new TournamentSteps(host.Engine, host.Input, options.Seed);
        var clock = Stopwatch.StartNew();
        var recorder = new TournamentRecorder(host.Engine, clock, options.Seed);
        host.LoadScene(GameStartSceneBuilder.SceneName);
        recorder.Observe();
        float limit = options.GameTimeLimit * matches;
        while (!recorder.ReachedMenuAfterCup && host.Engine.Clock.Time < limit)
        {
            steps.Step();
            player.Step();
            host.Frame();
            recorder.Observe();
        }
        clock.Stop();
        recorder.Finish();
        host.Engine.Shutdown();

        return new TournamentReport
        {
            Team = team,
            Matches = recorder.Matches,
            Rounds = recorder.Rounds,
            Champion = recorder.Champion,
            Reward = recorder.Reward,
            CoinsBefore = coinsBefore,
            CoinsAfter = GameData.GetCoins(),
            GameSeconds = host.Engine.Clock.Time,
            WallSeconds = clock.Elapsed.TotalSeconds,
            Completed = recorder.ReachedMenuAfterCup,
            Seed = options.Seed,
        };
    }
}
