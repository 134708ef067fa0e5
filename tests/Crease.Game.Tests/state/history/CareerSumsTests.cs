/*
 * Checks the match history against what was really played. The large test plays matches through
 * AutoplayRunner into a scratch folder, then opens the history left there and compares each
 * career, record and ball-by-ball sum with the reports the runner returned. The two small ones
 * record sample matches into an in-memory database and check that a match is stored once, and
 * either whole or not at all.
 */
using Crease.Game.autoplay;
using Crease.Game.state.history;

namespace Crease.Game.Tests.state.history;

public class CareerSumsTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "crease-history-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The in-memory tests don't create this folder. Deleting a missing one throws
        // DirectoryNotFoundException, which is an IOException and so is swallowed here too.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void Careers_and_records_add_up_to_the_scorecards_of_the_matches_played()
    {
        // Kept in playing order, tournament matches last: the checks on recent matches and on ids
        // below rely on that order.
        var played = new List<AutoplayReport>();
        foreach (var (seed, toss) in new[] { (2, "bat"), (3, "bowl"), (4, "bat") })
            played.Add(AutoplayRunner.Run(new AutoplayOptions { Overs = 2, Seed = seed, Toss = toss, Player = PlayerProfile.Skilled, DataDir = folder }));
        var tournament = AutoplayRunner.RunTournament(new AutoplayOptions { Overs = 2, Seed = 6, DataDir = folder, MaxGameSeconds = 1200 });
        played.AddRange(tournament.Matches);
        // Checked first, because a match cut short would make the comparisons below meaningless.
        Assert.All(played, m => Assert.True(m.Completed));
        string team = played[0].Team;

        using var db = HistoryDatabase.Open(folder)!;
        var records = RecordsQuery.Read(db);

        Assert.Equal((played.Count, played.Count(m => m.Winner == team)), (records.Matches, records.Won));
        Assert.Equal((1, tournament.Champion == team ? 1 : 0), (records.Tournaments, records.TournamentsWon));
        Assert.Equal(played.Count, records.ByFormat.Sum(f => f.Matches));
        // ByFormat keeps tournament matches in rows of their own, so the three quick matches must
        // not leak into these.
        Assert.Equal(tournament.Matches.Count, records.ByFormat.Where(f => f.Tournament).Sum(f => f.Matches));

        var yours = played.SelectMany(m => m.Innings).Where(i => i.BattingTeam == team).ToList();
        var theirs = played.SelectMany(m => m.Innings).Where(i => i.BattingTeam != team).ToList();
        foreach (var career in records.Batting)
        {
            var innings = yours.SelectMany(i => i.Batsmen).Where(b => b.Name == career.Player).ToList();
            // Matches counts each match of the side, even one where this player did not bat;
            // Innings counts only the cards he appears on.
            Assert.Equal(played.Count, career.Matches);
            Assert.Equal(innings.Count, career.Innings);
            Assert.Equal(innings.Count(b => !b.Out), career.NotOuts);
            Assert.Equal(innings.Sum(b => b.Runs), career.Runs);
            Assert.Equal(innings.Sum(b => b.Balls), career.Balls);
            // False sorts before true, so at equal runs the not-out innings wins: 30 not out beats
            // 30 out. First also demands that a listed batsman has batted at least once.
            var best = innings.OrderByDescending(b => b.Runs).ThenBy(b => b.Out).First();
            Assert.Equal((best.Runs, !best.Out), (career.Highest, career.HighestNotOut));
        }
        // Holds only while each run of a total is credited to a batsman; a run outside the
        // batsmen's lines would break this sum.
        Assert.Equal(yours.Sum(i => i.Total), records.Batting.Sum(b => b.Runs));
        foreach (var career in records.Bowling)
        {
            var spells = theirs.SelectMany(i => i.Bowlers).Where(b => b.Name == career.Player).ToList();
            Assert.Equal((spells.Sum(b => b.Balls), spells.Sum(b => b.Runs), spells.Sum(b => b.Wickets)), (career.Balls, career.Runs, career.Wickets));
            // More wickets come first, then fewer runs: 2 for 10 beats 2 for 15.
            var best = spells.OrderByDescending(b => b.Wickets).ThenBy(b => b.Runs).First();
            Assert.Equal((best.Wickets, best.Runs), (career.BestWickets, career.BestRuns));
        }
        Assert.Equal(theirs.Sum(i => i.Total), records.Bowling.Sum(b => b.Runs));
        Assert.Equal(theirs.Sum(i => i.Wickets), records.Bowling.Sum(b => b.Wickets));

        Assert.Equal(yours.Max(i => i.Total), records.HighestTotals[0].Runs);
        Assert.Equal(Math.Min(played.Count, RecordsQuery.RecentCount), records.Recent.Count);
        // Recent runs newest first, so the last match played is at index 0.
        Assert.Equal(played[^1].Opponent, records.Recent[0].Opponent);

        // Every innings kept ball by ball adds up to its line, and its card reads back as played.
        var totals = db.Rows("SELECT i.runs, (SELECT COALESCE(SUM(runs), 0) FROM deliveries d WHERE d.match_id = i.match_id AND d.innings = i.number) FROM innings i",
            r => (r.GetInt32(0), r.GetInt32(1)));
        // Two innings a match. The count matters because Assert.All passes on an empty list.
        Assert.Equal(played.Count * 2, totals.Count);
        Assert.All(totals, t => Assert.Equal(t.Item1, t.Item2));

        // The wagon wheel and the pitch map of a recorded match read back as they were played.
        var ids = db.Rows("SELECT id FROM matches ORDER BY id", r => r.GetInt64(0));
        // Ids are read in ascending order, so ids[m] belongs to played[m] as long as matches are
        // recorded in the order they are played.
        for (int m = 0; m < played.Count; m++)
        {
            var cards = MatchCards.Read(db, ids[m])!.Value;
            var innings = new[] { cards.first, cards.second };
            for (int n = 0; n < 2; n++)
            {
                Assert.Equal(played[m].Innings[n].WagonWheel, innings[n].WagonWheel());
                Assert.Equal(played[m].Innings[n].PitchMap, innings[n].PitchMap());
            }
        }
    }

    [Fact]
    public void A_match_is_recorded_once_however_often_its_result_is_shown()
    {
        using var db = HistoryDatabase.InMemory();
        var match = Match("same");

        Assert.True(MatchArchive.Record(db, match));
        // The copy differs in its margin but keeps the token, and the token alone marks it as
        // already recorded.
        Assert.False(MatchArchive.Record(db, match with { Margin = "again" }));

        Assert.Equal(1, RecordsQuery.Read(db).Matches);
        // Two innings of two deliveries each, from the first recording only.
        Assert.Equal(4, db.Scalar<int>("SELECT COUNT(*) FROM deliveries"));
    }

    [Fact]
    public void A_write_that_fails_part_way_leaves_no_part_of_the_match()
    {
        using var db = HistoryDatabase.InMemory();
        MatchArchive.Record(db, Match("first"));
        // The last delivery of the next match cannot be written: the disk "fills" mid-match.
        db.Command("CREATE TRIGGER fill BEFORE INSERT ON deliveries WHEN NEW.seq = 2 AND NEW.innings = 2 BEGIN SELECT RAISE(ABORT, 'disk full'); END").ExecuteNonQuery();

        // The failure comes back as false, not as an exception. By then the match, its innings and
        // three deliveries could have been written, so the counts below stay at 1, 2 and 4 only if
        // all of it is rolled back.
        Assert.False(MatchArchive.Record(db, Match("second")));

        Assert.Equal(1, db.Scalar<int>("SELECT COUNT(*) FROM matches"));
        Assert.Equal(2, db.Scalar<int>("SELECT COUNT(*) FROM innings"));
        Assert.Equal(4, db.Scalar<int>("SELECT COUNT(*) FROM deliveries"));
    }

    static CompletedMatch Match(string token) => SampleMatches.Completed(token, "India", "Kenya");
}
