/*
 * Builds a tournament's record by polling the game's live pages and counters: Observe runs after
 * each frame, and Finish once at the end. One match is current at a time: its baselines are taken
 * when it starts, its report is captured when a winner appears, and it joins the list when the
 * next VS page or the cup shows, or at Finish. Rounds are copied from the fixture pages while
 * those are on screen, so skipped frames can lose a round.
 */
using System.Diagnostics;
using Crease.Game.frontend;
using Crease.Game.state;
using Crease.Runtime.Hosting;
using Crease.Runtime.Scenes;

namespace Crease.Game.autoplay;

/// <summary>
/// Watches a tournament after every frame: each match of the player's path through its own
/// <see cref="MatchRecorder"/>, each round's fixture list and winners, and the cup's claim.
/// </summary>
public sealed class TournamentRecorder
{
    sealed class Match
    {
        public required MatchRecorder Recorder;
        public required IntegrityWarnings Warnings;
        public required int CoinsBefore;
        /// <summary>
        /// The ad and replay counters run on across matches, so the report subtracts these starting
        /// values: 5 now less 3 here gives 2.
        /// </summary>
        public required AdTally AdsBefore;
        public required int ReplaysBefore;
        public required double GameStart, WallStart;
        public AutoplayReport? Report;
        public bool Closed;
    }

    sealed class Round
    {
        public required List<string> Field;
        public List<string> Winners = new(), Advancing = new();
    }

    readonly Engine engine;
    readonly Stopwatch clock;
    readonly int seed;
    readonly List<AutoplayReport> matches = new();
    readonly List<Round> rounds = new();
    Match current;
    /// <summary>
    /// Set once the cup's scene is seen, and not cleared. The menu is also where a run begins, so
    /// only a menu after this counts as the end.
    /// </summary>
    bool cupSeen;

    public TournamentRecorder(Engine engine, Stopwatch clock, int seed)
    {
        this.engine = engine;
        this.clock = clock;
        this.seed = seed;
        current = StartMatch();
    }

    public string Champion { get; private set; } = "";
    public int Reward { get; private set; }
    public bool ReachedMenuAfterCup { get; private set; }
    public IReadOnlyList<AutoplayReport> Matches => matches;

    public IReadOnlyList<RoundLine> Rounds =>
        rounds.Select(r => new RoundLine(TournamentRounds.Fixtures(r.Field), r.Winners.ToList(), r.Advancing.ToList())).ToList();

    Match StartMatch()
    {
        var warnings = new IntegrityWarnings();
        engine.Session.AddLogSink(warnings);
        return new Match
        {
            Recorder = new MatchRecorder(engine), Warnings = warnings, CoinsBefore = GameData.GetCoins(), AdsBefore = AdTally.Now(), ReplaysBefore = match.replay.ReplayDirector.ShownByThemselves,
            GameStart = engine.Clock.Time, WallStart = clock.Elapsed.TotalSeconds,
        };
    }

    /// <summary>Stops counting the match's deliveries and lost-ball warnings: its figures are final.</summary>
    void StopCounting(Match m)
    {
        m.Recorder.Finish();
        engine.Session.RemoveLogSink(m.Warnings);
    }

    /// <summary>
    /// Innings is not told which match it reads, so the figures belong to m only until the next
    /// match begins.
    /// </summary>
    static InningsLine[] InningsOf(Match m) => new[] { 1, 2 }.Select(n => MatchRecorder.Innings(n) with
    {
        Fallbacks = m.Warnings.Of(n), Errors = m.Warnings.ErrorsOf(n), Deliveries = m.Recorder.Deliveries(n),
    }).ToArray();

    public void Observe()
    {
        string scene = engine.Scenes.ActiveSceneName;
        current.Recorder.Observe();
        // The null check makes this happen once per match, in the first frame with a winner; later
        // frames leave the captured report alone.
        if (current.Report == null && current.Recorder.Winner != "") current.Report = Capture(current);

        if (scene == "GameStart" && OtherPages.instance is { } pages && pages.IsAlive())
            ObservePages(pages);
        else if (scene == OtherPages.TournamentWinScene && TournamentWin.instance is { } cup && cup.IsAlive())
            ObserveCup(cup);
        else if (scene == "Menu" && cupSeen)
            ReachedMenuAfterCup = true;
    }

    void ObservePages(OtherPages pages)
    {
        // The next match begins at its VS page; the last one is paid for by then.
        if (current.Report != null && OtherPages.action == PageActions.VS && pages.vsObj.Count > 0 && pages.vsObj[0].ActiveSelf)
        {
            // Closing comes first, as it needs the old match's report and baselines, which
            // StartMatch replaces. The new match has no report yet, so the condition fails on this
            // page's later frames and the match is not started again.
            CloseMatch();
            current = StartMatch();
        }
        if (!pages.FixturesShown) return;
        var field = GameSave.instance?.tournamentAvailableCountry ?? new List<string>();
        if (!pages.isStatusChnage)
        {
            // A list stays up for many frames; only a field that differs from the last round's
            // opens a new one, so the same eight countries seen 60 times give one round.
            if (rounds.Count == 0 || !rounds[^1].Field.SequenceEqual(field)) rounds.Add(new Round { Field = field.ToList() });
        }
        else if (rounds.Count > 0 && rounds[^1].Winners.Count == 0)
        {
            // While the page has no winners yet, the round's list stays empty and the copy is
            // tried again next frame.
            rounds[^1].Winners = pages.roundWinners.ToList();
            rounds[^1].Advancing = pages.newList.ToList();
        }
    }

    void ObserveCup(TournamentWin cup)
    {
        if (!cupSeen)
        {
            cupSeen = true;
            CloseMatch();
        }
        if (cup.PageShown && Champion == "")
        {
            Champion = cup.youWin ? GameData.GetYourCurrentTeam() : GameData.GetOppCurrentTeam();
            Reward = cup.expectedPrice;
            // A final whose winner was not read from a fixture page gets the champion as its
            // winner.
            if (rounds.Count > 0 && rounds[^1].Winners.Count == 0) rounds[^1].Winners = new List<string> { Champion };
        }
    }

    /// <summary>Notes the match's scorecard the moment its result shows, before the next match clears the figures.</summary>
    AutoplayReport Capture(Match m)
    {
        StopCounting(m);
        return Report(m);
    }

    /// <summary>
    /// CoinsAfter begins as the balance before the match; CloseMatch or Finish replaces it, since
    /// the reward is claimed after the result shows.
    /// </summary>
    AutoplayReport Report(Match m) => new()
    {
        Team = GameData.GetYourCurrentTeam(),
        Opponent = GameData.GetOppCurrentTeam(),
        Innings = InningsOf(m),
        Winner = m.Recorder.Winner,
        CoinsBefore = m.CoinsBefore,
        CoinsAfter = m.CoinsBefore,
        GameSeconds = engine.Clock.Time - m.GameStart,
        WallSeconds = clock.Elapsed.TotalSeconds - m.WallStart,
        Completed = true,
        Seed = seed,
        AdsShown = AdTally.Now().Since(m.AdsBefore).AdsShown,
        VideosWatched = AdTally.Now().Since(m.AdsBefore).VideosWatched,
        ReplaysShown = match.replay.ReplayDirector.ShownByThemselves - m.ReplaysBefore,
    };

    /// <summary>Adds the match to the list with the balance after its reward was claimed, and the ads up to then (the reward page's video among them).</summary>
    void CloseMatch()
    {
        // Both the cup and Finish can close the last match; Closed keeps it from being listed
        // twice.
        if (current.Report == null || current.Closed) return;
        var ads = AdTally.Now().Since(current.AdsBefore);
        matches.Add(current.Report with { CoinsAfter = GameData.GetCoins(), AdsShown = ads.AdsShown, VideosWatched = ads.VideosWatched });
        current.Closed = true;
    }

    /// <summary>A match cut off by the time limit is listed as unfinished.</summary>
    public void Finish()
    {
        StopCounting(current);
        if (current.Report != null)
        {
            CloseMatch();
            return;
        }
        // A match without a result is listed as cut off only when the run ended away from the menu
        // and before the cup.
        if (cupSeen || engine.Scenes.ActiveSceneName == "Menu") return;
        matches.Add(Report(current) with { Winner = "", CoinsAfter = GameData.GetCoins(), Completed = false });
    }
}
