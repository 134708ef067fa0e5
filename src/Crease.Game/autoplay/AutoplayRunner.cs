using System.Diagnostics;
using Crease.Game.frontend;
using Crease.Game.scenes;
using Crease.Game.state;
using Crease.Runtime;
using Crease.Runtime.Hosting;
using Crease.Runtime.Mathematics;

namespace Crease.Game.autoplay;

/// <summary>
/// Plays one quick match headless, as fast as the machine allows: the real scenes from the VS
/// page to the result and back to the menu, with <see cref="ScriptedPlayer"/> in the human's seat.
/// </summary>
public static class AutoplayRunner
{
    /// <summary>Plays the match. Throws <see cref="ArgumentException"/> for options that cannot be played.</summary>
    public static AutoplayReport Run(AutoplayOptions options)
    {
        if (options.Problem() is string problem) throw new ArgumentException(problem);
        StaticState.ResetAll();
        GameRandom.Seed(options.Seed);
        match.MatchRules.WicketsCanFall = options.WicketsCanFall;
        // Nobody watches: skip the work that only the picture needs.
        var host = new HeadlessHost { PrepareDrawing = false };
        GameScenes.RegisterAll(host.Engine.Scenes.Registry);
        GameSave.EnsureCreated();

        var (team, opponent) = AutoplaySetup.Teams(options);
        int coinsBefore = AutoplaySetup.Write(options, team, opponent);
        if (!QuickMatchSetup.TryStart()) throw new InvalidOperationException("The quick match could not be started");

        var player = new ScriptedPlayer(host.Engine, host.Input, options.Seed);
        var recorder = new MatchRecorder(host.Engine);
        var clock = Stopwatch.StartNew();
        host.LoadScene(GameStartSceneBuilder.SceneName);
        recorder.Observe();
        float limit = options.GameTimeLimit;
        while (!recorder.ReachedMenuAfterResult && host.Engine.Clock.Time < limit)
        {
            player.Step();
            host.Frame();
            recorder.Observe();
        }
        clock.Stop();
        recorder.Finish();
        host.Engine.Shutdown();

        return new AutoplayReport
        {
            Team = team,
            Opponent = opponent,
            Innings = new[] { recorder.Innings(1), recorder.Innings(2) },
            Winner = recorder.Winner,
            CoinsBefore = coinsBefore,
            CoinsAfter = GameData.GetCoins(),
            GameSeconds = host.Engine.Clock.Time,
            WallSeconds = clock.Elapsed.TotalSeconds,
            Completed = recorder.ReachedMenuAfterResult,
            Seed = options.Seed,
        };
    }
}
