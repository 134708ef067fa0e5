/*
 * Plays whole matches without a person through AutoplayRunner and checks the report against
 * itself: the scorecard, the delivery tally, the wagon wheel, the pitch map and the coins must
 * agree on the same match. Seeds make runs repeatable, so two reports can be compared as JSON once
 * the wall time is zeroed. The runner leaves its state in GameSave.instance and GameData, which
 * some tests read after the run. Other tests cover the command's exit codes and error output, and
 * the JSON keys, using a report built by hand.
 */
using Crease.Game.autoplay;
using Crease.Game.state;
using Crease.Game.state.scorecard;

namespace Crease.Game.Tests.frontend;

public class AutoplayMatchTests
{
    [Theory]
    [InlineData("bat", 4)]    // a ball off the pads ran back to the bowler's catch point and was stopped there, hidden
    [InlineData("bowl", 11)]
    [InlineData("bat", 10)]   // once stalled on a catch that never reported itself
    [InlineData("bat", 7)]    // once stalled with a catch begun and never completed
    public void A_whole_two_over_match_keeps_the_books_straight(string toss, int seed)
    {
        var report = AutoplayRunner.Run(new AutoplayOptions { Overs = 2, Toss = toss, Seed = seed, MaxGameSeconds = 1200 });

        Assert.True(report.Completed, "The match should go from the VS page through the result back to the menu:\n" + ScorecardPrinter.Print(report));
        Assert.Equal(2, report.Innings.Count);
        // Taken from the save after the run, as a second source for who was out, independent of
        // the report's batsmen.
        var outs = GameSave.instance!.outPlayer;
        foreach (var inn in report.Innings)
        {
            string card = ScorecardPrinter.Print(report);
            // Two overs of six balls give at most 12. No-balls are counted apart and do not use up
            // the over.
            Assert.InRange(inn.LegalBalls, 0, 12);
            Assert.InRange(inn.Wickets, 0, 10);
            Assert.True(inn.Batsmen.Count >= 2);
            // The full card adds up to what the match state counted.
            Assert.True(inn.Total == inn.Batsmen.Sum(b => b.Runs) + inn.Extras.Runs, "runs:\n" + card);
            // Together with the line above, this means that the runs from extras are charged to
            // the bowlers too.
            Assert.True(inn.Total == inn.Bowlers.Sum(b => b.Runs), "bowlers' runs:\n" + card);
            Assert.True(inn.LegalBalls == inn.Bowlers.Sum(b => b.Balls), "legal balls:\n" + card);
            Assert.True(inn.Extras.NoBalls == inn.Bowlers.Sum(b => b.NoBalls), "no-balls:\n" + card);
            // A no-ball counts as faced by the batsman but not as a legal ball of the bowler: 12
            // legal balls and 1 no-ball make 13 balls faced.
            Assert.True(inn.Batsmen.Sum(b => b.Balls) == inn.Bowlers.Sum(b => b.Balls + b.NoBalls), "balls faced:\n" + card);
            Assert.True(inn.Wickets == inn.Bowlers.Sum(b => b.Wickets), "wickets:\n" + card);
            Assert.Equal(inn.Wickets, inn.FallOfWickets.Count);
            // Both lists are sorted because only the set of names matters here, not the order of
            // dismissal.
            Assert.Equal(outs.Where(o => o.country == inn.BattingTeam).Select(o => o.playerName).OrderBy(n => n),
                inn.Batsmen.Where(b => b.Out).Select(b => b.Name).OrderBy(n => n));
            // An upper bound only, since the rest of a batsman's runs were run: 2 fours and 1 six
            // need at least 14.
            Assert.All(inn.Batsmen, b => Assert.True(4 * b.Fours + 6 * b.Sixes <= b.Runs, b.Name));
            // Sorting must change nothing, so the score at each wicket is never lower than at the
            // one before.
            Assert.Equal(inn.FallOfWickets.Select(f => f.Score).OrderBy(x => x), inn.FallOfWickets.Select(f => f.Score));
            Assert.All(inn.FallOfWickets, f => Assert.InRange(f.Score, 0, inn.Total));
            Assert.Equal(0, inn.Fallbacks);
            // The run's own count of deliveries agrees with the card.
            Assert.True(inn.Deliveries.NoBalls == inn.Extras.NoBalls, "tallied no-balls:\n" + card);
            Assert.Equal(inn.LegalBalls + inn.Extras.NoBalls, inn.Deliveries.Deliveries);
            WagonWheelAndPitchMapAddUp(inn, card);
        }
        Assert.NotEqual(report.Innings[0].BattingTeam, report.Innings[1].BattingTeam);
        // Comparing the two answers covers all four cases. Your team bats first if it won and
        // chose to bat, or if it lost and the other side chose to bowl (false == false).
        bool youFirst = (report.TossWonBy == report.Team) == (report.ChoseTo == "bat");
        int yours = report.Innings[youFirst ? 0 : 1].Total, theirs = report.Innings[youFirst ? 1 : 0].Total;
        // A tie goes to your team, here and in the reward below.
        Assert.Equal(yours >= theirs ? report.Team : report.Opponent, report.Winner);
        // Index 1 picks 250 as the base, and each run of yours adds 10: a win with 20 runs pays
        // 250 + 200 = 450. A defeat pays nothing.
        int reward = yours >= theirs ? new[] { 0, 250, 500, 1000 }[1] + 10 * yours : 0;
        Assert.Equal(report.CoinsBefore + reward, report.CoinsAfter);
        Assert.Equal(2, GameSave.instance!.teamScores.Count);
    }

    [Theory]
    [InlineData("bat", 1)]
    [InlineData("bowl", 6)]
    public void A_match_plays_the_same_whether_its_replays_are_watched_or_tapped_away(string toss, int seed)
    {
        var tapped = AutoplayRunner.Run(new AutoplayOptions { Overs = 2, Toss = toss, Seed = seed });
        var watched = AutoplayRunner.Run(new AutoplayOptions { Overs = 2, Toss = toss, Seed = seed, WatchReplays = true });
        // Without a replay the two runs would be alike for no reason, and the comparison below
        // would prove nothing.
        Assert.True(tapped.ReplaysShown > 0, "the match has replays to watch");
        Assert.Equal(AutoplayJsonWithoutWallTime(tapped), AutoplayJsonWithoutWallTime(watched));
    }

    /// <summary>The wagon wheel holds every scoring shot and its runs are the batsmen's; the pitch map holds every delivery.</summary>
    static void WagonWheelAndPitchMapAddUp(autoplay.InningsLine inn, string card)
    {
        // Shots are matched to batsmen by name, so the sum holds only while names differ within a
        // side.
        foreach (var b in inn.Batsmen)
            Assert.True(b.Runs == inn.WagonWheel.Where(s => s.Batsman == b.Name).Sum(s => s.Runs), $"wagon wheel of {b.Name}:\n" + card);
        // The tally counts legal scoring balls, while the wheel also holds shots scored off
        // no-balls. With 8 legal scoring balls and 1 no-ball, the wheel may hold 8 or 9 shots.
        int legalScoring = inn.Deliveries.Ones + inn.Deliveries.Twos + inn.Deliveries.Fours + inn.Deliveries.Sixes;
        Assert.InRange(inn.WagonWheel.Count, legalScoring, legalScoring + inn.Extras.NoBalls);
        Assert.All(inn.WagonWheel, s =>
        {
            Assert.InRange(s.AngleDeg, -180f, 180f);
            if (s.Runs >= 4) Assert.InRange(s.DistanceM, 58f, 79f);
            else Assert.InRange(s.DistanceM, 0.5f, 79f);
        });
        Assert.Equal(inn.LegalBalls + inn.Extras.NoBalls, inn.PitchMap.Count);
        // Each mark has a single outcome, so a no-ball hit for four can be counted under one
        // heading only. The exact counts here and below fix which one.
        Assert.Equal(inn.Extras.NoBalls, inn.PitchMap.Count(m => m.Outcome == PitchOutcome.NoBall));
        Assert.Equal(inn.Wickets, inn.PitchMap.Count(m => m.Outcome == PitchOutcome.Wicket));
        Assert.Equal(inn.Deliveries.Fours + inn.Deliveries.Sixes, inn.PitchMap.Count(m => m.Outcome == PitchOutcome.Boundary));
        Assert.All(inn.PitchMap, m => Assert.True(Math.Abs(m.X) < 3f && m.Z > -2f && m.Z < 21f, $"{m} is off the pitch"));
    }

    [Fact]
    public void A_stadium_the_balance_cannot_pay_for_is_an_error_unless_coins_are_granted()
    {
        var errors = new StringWriter();
        // The command reports the refusal by exit code 2 and a message on the error writer that
        // names the option to use. Normal output is discarded.
        Assert.Equal(2, AutoplayCommand.Run(new AutoplayOptions { Stadium = 3 }, json: true, TextWriter.Null, errors));
        Assert.Contains("--grant-coins", errors.ToString());

        var report = AutoplayRunner.Run(new AutoplayOptions { Stadium = 3, GrantCoins = true, Seed = 4, MaxGameSeconds = 1200 });
        Assert.True(report.Completed, ScorecardPrinter.Print(report));
        Assert.Equal(6000, report.CoinsBefore);
        Assert.True(GameData.IsStadiumUnlock(3));
        // The same toss rule as in the two-over test: equal answers mean that your team batted
        // first.
        bool youFirst = (report.TossWonBy == report.Team) == (report.ChoseTo == "bat");
        int yours = report.Innings[youFirst ? 0 : 1].Total, theirs = report.Innings[youFirst ? 1 : 0].Total;
        // The unlock and the entry fee take all 6000; a win pays the stadium's 1000 and 10 a run.
        Assert.Equal(yours >= theirs ? 1000 + 10 * yours : 0, report.CoinsAfter);
        Assert.Contains(report.TossCall, new[] { "Heads", "Tails" });
        Assert.Contains(report.TossWonBy, new[] { report.Team, report.Opponent });
    }

    [Fact]
    public void The_scripted_player_closes_the_interstitials_and_watches_the_offered_video_only_when_asked()
    {
        // A seed this player wins: the reward page offers its video only to a winner.
        var match = new AutoplayOptions { Overs = 2, Toss = "bat", Seed = 13, MaxGameSeconds = 1200, Player = PlayerProfile.Human, TimingNoiseMs = 0 };
        var plain = AutoplayRunner.Run(match);
        // The copy differs in WatchVideos alone, so any difference between the two reports comes
        // from watching.
        var watching = AutoplayRunner.Run(match with { WatchVideos = true });
        Assert.True(plain.Completed && watching.Completed);
        Assert.True(plain.AdsShown > 0);
        Assert.Equal(0, plain.VideosWatched);
        Assert.Equal(plain.Winner, watching.Winner);
        Assert.Equal(1, watching.VideosWatched);
        // The one video pays 1000 coins on top, and the rest of the match's earnings stay as they
        // were.
        Assert.Equal(plain.CoinsAfter + 1000, watching.CoinsAfter);
    }

    [Fact]
    public void The_same_seed_plays_the_same_match()
    {
        var options = new AutoplayOptions { Overs = 2, Seed = 5, MaxGameSeconds = 600 };
        var a = AutoplayRunner.Run(options);
        // Both runs share one process, so this also fails if static state left by the first match
        // leaks into the second.
        var b = AutoplayRunner.Run(options);
        Assert.Equal(AutoplayJsonWithoutWallTime(a), AutoplayJsonWithoutWallTime(b));
    }

    /// <summary>
    /// Wall time depends on the machine and differs from run to run, so it is set to zero before
    /// reports are compared as text.
    /// </summary>
    static string AutoplayJsonWithoutWallTime(AutoplayReport r) => AutoplayJson.Write(r with { WallSeconds = 0 });

    [Fact]
    public void The_json_document_has_the_documented_keys()
    {
        // Built by hand so that each expected value is known without playing a match. The figures
        // only have to be distinguishable in the JSON; the innings do not form a real game.
        var report = new AutoplayReport
        {
            Team = "A", Opponent = "B", Winner = "A", CoinsBefore = 0, CoinsAfter = 270, GameSeconds = 100, WallSeconds = 0.5,
            Completed = true, Seed = 1, AdsShown = 2, VideosWatched = 1, ReplaysShown = 1,
            Innings = new[]
            {
                new InningsLine("A", 2, 1, 12, new[] { new BatsmanFigures("x", 2, 9, 0, 0, "c Carrow b Dunmore") },
                    new[] { new BowlerFigures("q", 8, 2, 1, 1) }, new Extras(1, 0), new[] { new FallOfWicket(1, 2, "x", 7) })
                {
                    // Four deliveries: a dot, two singles and a no-ball. The two singles carry
                    // true as the last argument, which gives the contact rate of 2 / 4 = 0.5
                    // checked below; the no-ball is in the divisor but is not counted as a dot.
                    Deliveries = DeliveryCounts.None.With(0, false, false).With(1, false, true).With(1, false, true).With(0, true, false),
                    WagonWheel = new[] { new ShotLine("x", 2, -35.5f, 40.25f) },
                    PitchMap = new[] { new PitchMark("q", -0.4f, 5.5f, PitchOutcome.NoBall) },
                },
                new InningsLine("B", 1, 0, 12, new[] { new BatsmanFigures("y", 1, 3, 0, 0, "") }, Array.Empty<BowlerFigures>(),
                    new Extras(0, 0), Array.Empty<FallOfWicket>()),
            },
        };
        using var doc = System.Text.Json.JsonDocument.Parse(AutoplayJson.Write(report));
        var root = doc.RootElement;
        foreach (var key in new[] { "team", "opponent", "tossWonBy", "tossCall", "choseTo", "innings", "winner", "coinsBefore", "coinsAfter", "gameSeconds", "wallSeconds", "adsShown", "videosWatched", "replaysShown" })
            Assert.True(root.TryGetProperty(key, out _), key);
        var first = root.GetProperty("innings")[0];
        Assert.Equal(("A", 2, 1, 12), (first.GetProperty("battingTeam").GetString(), first.GetProperty("total").GetInt32(),
            first.GetProperty("wickets").GetInt32(), first.GetProperty("legalBalls").GetInt32()));
        var batsman = first.GetProperty("batsmen")[0];
        Assert.Equal(("x", 2, 9, 0, 0, "c Carrow b Dunmore"), (batsman.GetProperty("name").GetString(), batsman.GetProperty("runs").GetInt32(),
            batsman.GetProperty("balls").GetInt32(), batsman.GetProperty("fours").GetInt32(), batsman.GetProperty("sixes").GetInt32(),
            batsman.GetProperty("howOut").GetString()));
        // A batsman who is not out has an empty string here, not null or a missing key.
        Assert.Equal("", root.GetProperty("innings")[1].GetProperty("batsmen")[0].GetProperty("howOut").GetString());
        Assert.Equal((1, 2, 0, 0, 0, 1, 0.5), (first.GetProperty("dots").GetInt32(), first.GetProperty("ones").GetInt32(),
            first.GetProperty("twos").GetInt32(), first.GetProperty("fours").GetInt32(), first.GetProperty("sixes").GetInt32(),
            first.GetProperty("noBalls").GetInt32(), first.GetProperty("contactRate").GetDouble()));
        var bowler = first.GetProperty("bowlers")[0];
        // Overs are written as whole overs, a point and the balls left over: 8 balls are 1.2, and
        // the wicket at ball 7 below is 1.1. This is not a decimal fraction.
        Assert.Equal(("q", "1.2", 8, 2, 1, 1), (bowler.GetProperty("name").GetString(), bowler.GetProperty("overs").GetString(),
            bowler.GetProperty("balls").GetInt32(), bowler.GetProperty("runs").GetInt32(), bowler.GetProperty("wickets").GetInt32(),
            bowler.GetProperty("noBalls").GetInt32()));
        Assert.Equal((1, 0), (first.GetProperty("extras").GetProperty("noBalls").GetInt32(), first.GetProperty("extras").GetProperty("runs").GetInt32()));
        var fall = first.GetProperty("fallOfWickets")[0];
        Assert.Equal((1, 2, "x", "1.1"), (fall.GetProperty("wicket").GetInt32(), fall.GetProperty("score").GetInt32(),
            fall.GetProperty("batsman").GetString(), fall.GetProperty("overs").GetString()));
        var shot = first.GetProperty("wagonWheel")[0];
        Assert.Equal(("x", 2, -35.5, 40.25), (shot.GetProperty("batsman").GetString(), shot.GetProperty("runs").GetInt32(),
            shot.GetProperty("angleDeg").GetDouble(), shot.GetProperty("distanceM").GetDouble()));
        // The position is held as float but must read back as exactly -0.4, so it has to be
        // written in short form; widening -0.4f to double first would add stray digits.
        var mark = first.GetProperty("pitchMap")[0];
        Assert.Equal(("q", -0.4, 5.5, "noBall"), (mark.GetProperty("bowler").GetString(), mark.GetProperty("x").GetDouble(),
            mark.GetProperty("z").GetDouble(), mark.GetProperty("outcome").GetString()));
        // The second innings never sets its wagon wheel, and the key must still be there with an
        // empty array.
        Assert.Equal(0, root.GetProperty("innings")[1].GetProperty("wagonWheel").GetArrayLength());
        Assert.Equal(1, root.GetProperty("replaysShown").GetInt32());
    }

    [Fact]
    public void A_run_that_logged_an_error_exits_3_names_it_on_stderr_and_counts_it_in_the_json()
    {
        var played = AutoplayRunner.Run(new AutoplayOptions { Overs = 2, Seed = 1 });
        Assert.Equal(0, played.Errors);
        // Only the error lines are replaced in a clean report, so the count of 1 in the JSON has
        // to follow from them. The entry has two lines, to tell the message from its stack trace.
        var faulty = played with { ErrorLines = ["PitchSpotMarker.Update failed: System.NullReferenceException\n   at somewhere"] };
        var stderr = new StringWriter();
        var stdout = new StringWriter();

        // Passing the finished report through a delegate tests the printing and the exit code
        // without playing again.
        int exit = AutoplayCommand.PlayAndPrint(() => faulty, AutoplayJson.Write, "the match", stderr, stdout);

        Assert.Equal(3, exit);
        Assert.StartsWith("crease: the match logged 1 error line(s)", stderr.ToString());
        Assert.Contains("PitchSpotMarker.Update failed: System.NullReferenceException", stderr.ToString());
        // Only the first line of an error goes to stderr; the stack trace stays out. The JSON is
        // still printed in full although the exit code is 3.
        Assert.DoesNotContain("at somewhere", stderr.ToString());
        Assert.Contains("\"errors\": 1", stdout.ToString());
    }
}
