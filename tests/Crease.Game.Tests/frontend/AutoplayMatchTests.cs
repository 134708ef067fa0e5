using Crease.Game.autoplay;
using Crease.Game.state;

namespace Crease.Game.Tests.frontend;

public class AutoplayMatchTests
{
    [Theory]
    [InlineData("bat", 4)]
    [InlineData("bowl", 11)]
    [InlineData("bat", 10)]   // once stalled on a catch that never reported itself
    [InlineData("bat", 7)]    // once stalled with a catch begun and never completed
    public void A_whole_two_over_match_keeps_the_books_straight(string toss, int seed)
    {
        var report = AutoplayRunner.Run(new AutoplayOptions { Overs = 2, Toss = toss, Seed = seed, MaxGameSeconds = 1200 });

        Assert.True(report.Completed, "The match should go from the VS page through the result back to the menu:\n" + ScorecardPrinter.Print(report));
        Assert.Equal(2, report.Innings.Count);
        foreach (var inn in report.Innings)
        {
            Assert.Equal(inn.Total, inn.Batsmen.Sum(b => b.Runs));
            Assert.InRange(inn.LegalBalls, 0, 12);
            Assert.InRange(inn.Wickets, 0, 10);
            Assert.True(inn.Batsmen.Count >= 2);
            Assert.Equal(inn.LegalBalls, inn.Bowlers.Sum(b => b.LegalBalls));
            Assert.Equal(0, inn.Fallbacks);
        }
        Assert.NotEqual(report.Innings[0].BattingTeam, report.Innings[1].BattingTeam);
        bool youFirst = (report.TossWonBy == report.Team) == (report.ChoseTo == "bat");
        int yours = report.Innings[youFirst ? 0 : 1].Total, theirs = report.Innings[youFirst ? 1 : 0].Total;
        Assert.Equal(yours >= theirs ? report.Team : report.Opponent, report.Winner);
        int reward = yours >= theirs ? new[] { 0, 250, 500, 1000 }[1] + 10 * yours : 0;
        Assert.Equal(report.CoinsBefore + reward, report.CoinsAfter);
        Assert.Equal(2, GameSave.instance!.teamScores.Count);
    }

    [Fact]
    public void A_stadium_the_balance_cannot_pay_for_is_an_error_unless_coins_are_granted()
    {
        var errors = new StringWriter();
        Assert.Equal(2, AutoplayCommand.Run(new AutoplayOptions { Stadium = 3 }, json: true, TextWriter.Null, errors));
        Assert.Contains("--grant-coins", errors.ToString());

        var report = AutoplayRunner.Run(new AutoplayOptions { Stadium = 3, GrantCoins = true, Seed = 4, MaxGameSeconds = 1200 });
        Assert.True(report.Completed, ScorecardPrinter.Print(report));
        Assert.Equal(6000, report.CoinsBefore);
        Assert.True(GameData.IsStadiumUnlock(3));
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
        // A seed the player wins: the reward page offers its video only to a winner.
        var plain = AutoplayRunner.Run(new AutoplayOptions { Overs = 2, Toss = "bat", Seed = 1, MaxGameSeconds = 1200 });
        var watching = AutoplayRunner.Run(new AutoplayOptions { Overs = 2, Toss = "bat", Seed = 1, MaxGameSeconds = 1200, WatchVideos = true });
        Assert.True(plain.Completed && watching.Completed);
        Assert.True(plain.AdsShown > 0);
        Assert.Equal(0, plain.VideosWatched);
        Assert.Equal(plain.Winner, watching.Winner);
        Assert.Equal(1, watching.VideosWatched);
        Assert.Equal(plain.CoinsAfter + 1000, watching.CoinsAfter);
    }

    [Fact]
    public void The_same_seed_plays_the_same_match()
    {
        var options = new AutoplayOptions { Overs = 2, Seed = 5, MaxGameSeconds = 600 };
        var a = AutoplayRunner.Run(options);
        var b = AutoplayRunner.Run(options);
        Assert.Equal(AutoplayJsonWithoutWallTime(a), AutoplayJsonWithoutWallTime(b));
    }

    static string AutoplayJsonWithoutWallTime(AutoplayReport r) => AutoplayJson.Write(r with { WallSeconds = 0 });

    [Fact]
    public void The_json_document_has_the_documented_keys()
    {
        var report = new AutoplayReport
        {
            Team = "A", Opponent = "B", Winner = "A", CoinsBefore = 0, CoinsAfter = 270, GameSeconds = 100, WallSeconds = 0.5,
            Completed = true, Seed = 1, AdsShown = 2, VideosWatched = 1,
            Innings = new[]
            {
                new InningsLine("A", 2, 0, 12, new[] { new BatsmanLine("x", 2, false) }, new[] { new BowlerLine("q", 8, 1) },
                    DeliveryCounts.None.With(0, false, false).With(1, false, true).With(1, false, true).With(0, true, false)),
                new InningsLine("B", 1, 1, 12, new[] { new BatsmanLine("y", 1, true) }, Array.Empty<BowlerLine>(), DeliveryCounts.None),
            },
        };
        using var doc = System.Text.Json.JsonDocument.Parse(AutoplayJson.Write(report));
        var root = doc.RootElement;
        foreach (var key in new[] { "team", "opponent", "tossWonBy", "tossCall", "choseTo", "innings", "winner", "coinsBefore", "coinsAfter", "gameSeconds", "wallSeconds", "adsShown", "videosWatched" })
            Assert.True(root.TryGetProperty(key, out _), key);
        var first = root.GetProperty("innings")[0];
        Assert.Equal(("A", 2, 0, 12), (first.GetProperty("battingTeam").GetString(), first.GetProperty("total").GetInt32(),
            first.GetProperty("wickets").GetInt32(), first.GetProperty("legalBalls").GetInt32()));
        Assert.Equal(("x", 2), (first.GetProperty("batsmen")[0].GetProperty("name").GetString(), first.GetProperty("batsmen")[0].GetProperty("runs").GetInt32()));
        Assert.Equal((1, 2, 0, 0, 0, 1, 0.5), (first.GetProperty("dots").GetInt32(), first.GetProperty("ones").GetInt32(),
            first.GetProperty("twos").GetInt32(), first.GetProperty("fours").GetInt32(), first.GetProperty("sixes").GetInt32(),
            first.GetProperty("noBalls").GetInt32(), first.GetProperty("contactRate").GetDouble()));
        var bowler = first.GetProperty("bowlers")[0];
        Assert.Equal(("q", "1.2", 1), (bowler.GetProperty("name").GetString(), bowler.GetProperty("overs").GetString(), bowler.GetProperty("wickets").GetInt32()));
    }
}
