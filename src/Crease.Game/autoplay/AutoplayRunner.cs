using System.Diagnostics;
using Crease.Game.frontend;
using Crease.Game.scenes;
using Crease.Game.state;
using Crease.Runtime;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Mathematics;

namespace Crease.Game.autoplay;

/// <summary>
/// Plays one quick match headless, as fast as the machine allows: the real scenes from the VS
/// page to the result and back to the menu, with <see cref="ScriptedPlayer"/> in the human's seat.
/// </summary>
public static class AutoplayRunner
{
    /// <summary>Plays the match. Throws <see cref="ArgumentException"/> for options that cannot be played.</summary>
    /// <param name="afterFrame">Looks at the match after every frame (tests that check it as it is played).</param>
    public static AutoplayReport Run(AutoplayOptions options, Action? afterFrame = null)
    {
        if (options.Problem() is string problem) throw new ArgumentException(problem);
        StaticState.ResetAll();
        GameRandom.Seed(options.Seed);
        match.MatchRules.WicketsCanFall = options.WicketsCanFall;
        // Nobody watches: skip the work that only the picture needs.
        var host = new HeadlessHost { PrepareDrawing = false };
        GameScenes.RegisterAll(host.Engine.Scenes.Registry);
        GameSave.EnsureCreated();

        var (team, opponent) = Teams(options);
        GameData.SetYourCurrentTeam(team);
        GameData.SetOppCurrentTeam(opponent);
        GameData.SetMatch(1);
        GameData.SetCurrentOvers(options.Overs);
        GameData.SetCurrentDifficulty(options.Difficulty);
        GameData.SetCurrentStadium(options.Stadium);
        GameData.YouChoose(options.Toss == "bat" ? "Bat" : "Bowl");
        // A seasoned player: the help pages of a first match would only pause play.
        GameData.SetSwipeHelpShownTo(1);
        GameData.SetBatsManMoveHelpShownTo(1);
        GameData.SetBowlerHelpShownTo(1);
        // The run plays the stadium it was asked for, so the balance always covers its fee.
        GameData.UnlockStadiumTo(options.Stadium, "true");
        int fee = QuickMatchSetup.FeeOf(options.Stadium);
        if (GameData.GetCoins() < fee) GameData.SetCoins(fee);
        int coinsBefore = GameData.GetCoins();
        if (!QuickMatchSetup.TryStart()) throw new InvalidOperationException("The quick match could not be started");

        var player = new ScriptedPlayer(host.Engine, host.Input, options.Seed, options.Player);
        var recorder = new MatchRecorder(host.Engine);
        var warnings = new IntegrityWarnings();
        Log.AddSink(warnings);
        var clock = Stopwatch.StartNew();
        try
        {
            host.LoadScene(GameStartSceneBuilder.SceneName);
            recorder.Observe();
            float limit = options.GameTimeLimit;
            while (!recorder.ReachedMenuAfterResult && host.Engine.Clock.Time < limit)
            {
                player.Step();
                host.Frame();
                recorder.Observe();
                afterFrame?.Invoke();
            }
        }
        finally
        {
            Log.RemoveSink(warnings);
        }
        clock.Stop();
        recorder.Finish();
        host.Engine.Shutdown();

        return new AutoplayReport
        {
            Team = team,
            Opponent = opponent,
            Innings = new[] { recorder.Innings(1) with { Fallbacks = warnings.Of(1) }, recorder.Innings(2) with { Fallbacks = warnings.Of(2) } },
            Winner = recorder.Winner,
            CoinsBefore = coinsBefore,
            CoinsAfter = GameData.GetCoins(),
            GameSeconds = host.Engine.Clock.Time,
            WallSeconds = clock.Elapsed.TotalSeconds,
            Completed = recorder.ReachedMenuAfterResult,
            Seed = options.Seed,
        };
    }

    static (string team, string opponent) Teams(AutoplayOptions options)
    {
        var countries = GameSave.instance?.availableCountries ?? new List<string>();
        if (countries.Count < 2) throw new InvalidOperationException("The roster needs at least two countries");
        string team = options.Team == "" ? countries[0] : Known(countries, options.Team, "--team");
        string opponent = options.Opponent == "" ? countries.First(c => c != team) : Known(countries, options.Opponent, "--opponent");
        if (team == opponent) throw new ArgumentException("--team and --opponent must differ");
        return (team, opponent);
    }

    /// <summary>The roster's spelling of a country, matched without regard to case.</summary>
    static string Known(List<string> countries, string name, string option) =>
        countries.FirstOrDefault(c => string.Equals(c, name, StringComparison.OrdinalIgnoreCase))
        ?? throw new ArgumentException($"{option}: no country named '{name}'. Countries: {string.Join(", ", countries)}");
}
