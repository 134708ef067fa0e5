using System.Diagnostics;
using Crease.Game.frontend;
using Crease.Game.scenes;
using Crease.Game.scenes.ads;
using Crease.Game.services;
using Crease.Game.state;
using Crease.Game.state.history;
using Crease.Runtime.Hosting;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Storage;

namespace Crease.Game.autoplay;

/// <summary>
/// Plays a quick match or a whole tournament headless, as fast as the machine allows: the real
/// scenes from the title page through the setup and the toss, the matches, the result (and the
/// fixture lists and the cup's page) and back to the menu, with <see cref="ScriptedPlayer"/> in
/// the human's seat. Both are one loop of frames over one kind of game session.
/// </summary>
public static class AutoplayRunner
{
    /// <summary>Plays the match. Throws <see cref="ArgumentException"/> for options that cannot be played.</summary>
    /// <param name="afterFrame">Looks at the match after every frame (tests that check it as it is played).</param>
    public static AutoplayReport Run(AutoplayOptions options, Action? afterFrame = null)
    {
        var host = StartHost(options);
        var (team, opponent) = Teams(options);
        AffordStadium(options);
        int coinsBefore = GameData.GetCoins();

        var player = Player(host, options);
        var setup = player.PlaySetup(options, team, opponent);
        var recorder = new MatchRecorder(host.Engine);
        var warnings = new IntegrityWarnings();
        host.Engine.Session.AddLogSink(warnings);
        var clock = Stopwatch.StartNew();
        Play(host, clock, player, setup, options.GameTimeLimit, () => recorder.ReachedMenuAfterResult, recorder.Observe,
            afterFrame: afterFrame, finish: recorder.Finish);

        var ads = AdTally.Now();
        return new AutoplayReport
        {
            Team = team,
            Opponent = opponent,
            Innings = new[]
            {
                MatchRecorder.Innings(1) with { Fallbacks = warnings.Of(1), Errors = warnings.ErrorsOf(1), Deliveries = recorder.Deliveries(1) },
                MatchRecorder.Innings(2) with { Fallbacks = warnings.Of(2), Errors = warnings.ErrorsOf(2), Deliveries = recorder.Deliveries(2) },
            },
            Winner = recorder.Winner,
            CoinsBefore = coinsBefore,
            CoinsAfter = GameData.GetCoins(),
            GameSeconds = host.Engine.Clock.Time,
            WallSeconds = clock.Elapsed.TotalSeconds,
            Completed = recorder.ReachedMenuAfterResult,
            Seed = options.Seed,
            TossCall = setup.TossCall,
            TossWonBy = setup.TossFace == "" ? "" : setup.TossCall == setup.TossFace ? team : opponent,
            ChoseTo = ChoiceOfTossWinner(setup, team),
            AdsShown = ads.AdsShown,
            VideosWatched = ads.VideosWatched,
            ReplaysShown = match.replay.ReplayDirector.ShownByThemselves,
            ErrorLines = host.Engine.Session.Errors,
        };
    }

    /// <summary>Plays the tournament. Throws <see cref="ArgumentException"/> for options that cannot be played.</summary>
    public static TournamentReport RunTournament(AutoplayOptions options)
    {
        if (options.Opponent != "") throw new ArgumentException("--opponent: a tournament draws its opponents");
        options = options with { Tournament = true };
        var host = StartHost(options);
        var countries = GameSave.instance!.availableCountries;
        if (countries.Count < 2) throw new InvalidOperationException("The roster needs at least two countries");
        string team = options.Team == "" ? countries[0] : Known(countries, options.Team, "--team");
        AffordStadium(options);
        int coinsBefore = GameData.GetCoins();
        int matches = Math.Max(1, (int)Math.Ceiling(Math.Log2(countries.Count)));

        var player = Player(host, options);
        var setup = player.PlaySetup(options, team, "");
        var steps = new TournamentSteps(host.Engine, host.Input, options.Seed) { WatchVideos = options.WatchVideos, Presser = player.Presser };
        var clock = Stopwatch.StartNew();
        var recorder = new TournamentRecorder(host.Engine, clock, options.Seed);
        Play(host, clock, player, setup, options.GameTimeLimit * matches, () => recorder.ReachedMenuAfterCup, recorder.Observe,
            beforePlayer: steps.Step, finish: recorder.Finish);

        // The menu's toss holds for every match: a lost toss reads as each opponent's.
        bool tossed = setup.TossFace != "", tossWon = setup.TossCall == setup.TossFace;
        var played = recorder.Matches.Select(m => m with
        {
            TossCall = setup.TossCall,
            TossWonBy = !tossed ? "" : tossWon ? team : m.Opponent,
            ChoseTo = ChoiceOfTossWinner(setup, team),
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

    static ScriptedPlayer Player(HeadlessHost host, AutoplayOptions options) =>
        new(host.Engine, host.Input, options.Seed, options.Player, options.AlwaysShot, options.TimingNoiseSeconds, options.Device)
        {
            WatchVideos = options.WatchVideos,
            SkipsReplays = !options.WatchReplays,
        };

    /// <summary>
    /// The run's frames, from the menu until it is finished, the setup is stuck or the game time
    /// runs out; then the recorder's figures are closed and the game shut down.
    /// </summary>
    static void Play(HeadlessHost host, Stopwatch clock, ScriptedPlayer player, SetupPlayer setup, float gameTimeLimit,
        Func<bool> finished, Action observe, Action finish, Action? beforePlayer = null, Action? afterFrame = null)
    {
        try
        {
            host.LoadScene(MenuSceneBuilder.SceneName);
            observe();
            while (!finished() && !setup.Stuck && host.Engine.Clock.Time < gameTimeLimit)
            {
                beforePlayer?.Invoke();
                player.Step();
                host.Frame();
                observe();
                afterFrame?.Invoke();
            }
        }
        finally
        {
            clock.Stop();
            finish();
        }
        host.Engine.Shutdown();
        History.Use(null);
    }

    /// <summary>
    /// A fresh headless game for a run (a session of its own): the seed set, the rosters made and the
    /// help pages seen. Throws <see cref="ArgumentException"/> for options that cannot be played.
    /// </summary>
    internal static HeadlessHost StartHost(AutoplayOptions options)
    {
        if (options.Problem() is string problem) throw new ArgumentException(problem);
        // Nobody watches: skip the work that only the picture needs. Errors are counted, not thrown.
        var host = new HeadlessHost(prefs: options.DataDir == null ? null : new PreferenceStore(options.DataDir)) { PrepareDrawing = false, FailOnErrors = false };
        GameRandom.Seed(options.Seed);
        match.MatchRules.WicketsCanFall = options.WicketsCanFall;
        History.Use(options.DataDir == null ? null : HistoryDatabase.Open(options.DataDir));
        GameScenes.RegisterAll(host.Engine.Scenes.Registry);
        GameSave.EnsureCreated();
        ScriptedPlayer.SkipFirstMatchHelp();
        AdSettings.Current = AdSettings.Current with { HouseAds = AdSettings.Current.HouseAds with { FaultRate = options.AdFaults, Seed = options.Seed } };
        // The ads start as the splash would start them; the run itself begins at the menu.
        AdServicesBuilder.Build(opensMenu: false);
        return host;
    }

    /// <summary>
    /// The balance must pay for the stadium's unlock and its entry fee. Short of it, only
    /// <see cref="AutoplayOptions.GrantCoins"/> tops it up, through the state store; the player
    /// still unlocks the stadium and pays the fee in the menu.
    /// </summary>
    internal static void AffordStadium(AutoplayOptions options)
    {
        int n = options.Stadium;
        int unlock = GameData.IsStadiumUnlock(n) ? 0 : StadiumPrices.Unlock[n];
        int need = unlock + StadiumPrices.EntryFee[n];
        if (GameData.GetCoins() >= need) return;
        if (!options.GrantCoins)
            throw new ArgumentException($"--stadium {n} needs {need} coins ({unlock} to unlock, {StadiumPrices.EntryFee[n]} entry fee) " +
                                        $"and the balance is {GameData.GetCoins()}; add --grant-coins to top it up");
        GameData.SetCoins(need);
    }

    /// <summary>"bat" or "bowl": what the side that won the toss chose to do first.</summary>
    static string ChoiceOfTossWinner(SetupPlayer setup, string team)
    {
        if (setup.TossFace == "") return "";
        bool youBat = GameData.GetYouChoose() == "Bat";
        bool youWon = setup.TossCall == setup.TossFace;
        return youBat == youWon ? "bat" : "bowl";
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
