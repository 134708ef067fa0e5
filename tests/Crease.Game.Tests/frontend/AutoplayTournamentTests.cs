using Crease.Game.autoplay;
using Crease.Game.frontend;

namespace Crease.Game.Tests.frontend;

public class AutoplayTournamentTests
{
    [Fact]
    public void A_whole_tournament_from_the_title_page_plays_the_players_path_to_the_cup_with_every_match_s_books_straight()
    {
        var report = AutoplayRunner.RunTournament(new AutoplayOptions { Overs = 2, Toss = "bowl", Seed = 4, MaxGameSeconds = 1200 });

        Assert.True(report.Completed, "The tournament should reach the menu after the cup:\n" + TournamentPrinter.Print(report));
        Assert.Equal(3, report.Matches.Count);
        Assert.Equal(3, report.Rounds.Count);
        int coins = report.CoinsBefore;
        for (int m = 0; m < report.Matches.Count; m++)
        {
            var match = report.Matches[m];
            var round = report.Rounds[m];
            Assert.True(match.Completed);
            // The player meets the other team of the list's first row.
            Assert.Equal((report.Team, match.Opponent), round.Fixtures[0]);
            // The menu's toss holds for the whole tournament: the same side bats first every time.
            bool youFirst = (match.TossWonBy == report.Team) == (match.ChoseTo == "bat");
            Assert.Equal(youFirst, report.Matches[0].Innings[0].BattingTeam == report.Team);
            Assert.Equal(youFirst ? report.Team : match.Opponent, match.Innings[0].BattingTeam);
            foreach (var inn in match.Innings)
            {
                Assert.Equal(inn.Total, inn.Batsmen.Sum(b => b.Runs));
                Assert.InRange(inn.LegalBalls, 0, 12);
                Assert.Equal(inn.LegalBalls, inn.Bowlers.Sum(b => b.Balls));
                // Each match counts its own deliveries: this innings' legal balls and no-balls, no more.
                Assert.Equal((inn.Extras.NoBalls, inn.LegalBalls + inn.Extras.NoBalls), (inn.Deliveries.NoBalls, inn.Deliveries.Deliveries));
                Assert.Equal(0, inn.Fallbacks);
            }
            int yours = match.Innings[youFirst ? 0 : 1].Total, theirs = match.Innings[youFirst ? 1 : 0].Total;
            Assert.Equal(yours >= theirs ? report.Team : match.Opponent, match.Winner);
            Assert.Equal(coins, match.CoinsBefore);
            Assert.Equal(coins + (yours >= theirs ? 250 + 10 * yours : 0), match.CoinsAfter);
            coins = match.CoinsAfter;

            if (m + 1 == report.Rounds.Count) continue;
            // The list names the real winner of the player's match; win or lose, the player's side goes through.
            Assert.Equal(match.Winner, round.Winners[0]);
            Assert.Equal(report.Team, round.Advancing[0]);
            Assert.Equal(round.Advancing.Skip(1), round.Winners.Skip(1));
            Assert.Equal(TournamentRounds.Fixtures(TournamentRounds.NextField(round.Advancing)), report.Rounds[m + 1].Fixtures);
        }
        Assert.Equal(report.Matches.Count, report.Matches.Select(x => x.Opponent).Distinct().Count());
        Assert.Equal(4, report.Rounds[0].Fixtures.Count);

        var final = report.Matches[^1];
        Assert.Equal(final.Winner, report.Champion);
        Assert.Equal(new[] { report.Champion }, report.Rounds[^1].Winners);
        int finalScore = final.Innings.Single(i => i.BattingTeam == report.Team).Total;
        int expected = report.Champion == report.Team ? 250 + 20 * finalScore : 0;
        Assert.Equal((expected, coins + expected), (report.Reward, report.CoinsAfter));

        using var doc = System.Text.Json.JsonDocument.Parse(AutoplayJson.Write(report));
        foreach (var key in new[] { "matches", "rounds", "champion", "reward", "coinsBefore", "coinsAfter" })
            Assert.True(doc.RootElement.TryGetProperty(key, out _), key);
        Assert.Equal(final.Opponent, doc.RootElement.GetProperty("rounds")[2].GetProperty("fixtures")[0][1].GetString());
        Assert.Equal(final.Winner, doc.RootElement.GetProperty("matches")[2].GetProperty("winner").GetString());
        // Each round names its real winners and, apart, the teams that play on.
        var first = doc.RootElement.GetProperty("rounds")[0];
        Assert.Equal(report.Matches[0].Winner, first.GetProperty("winners")[0].GetString());
        Assert.Equal(report.Team, first.GetProperty("advancing")[0].GetString());
    }

    [Fact]
    public void With_videos_asked_for_the_tournament_watches_them_and_the_cup_s_reward_is_doubled()
    {
        // A player who wins every match, so each reward page offers its video and the cup is his.
        var options = new AutoplayOptions { Overs = 2, Toss = "bowl", Seed = 4, MaxGameSeconds = 1200, Player = PlayerProfile.Human, TimingNoiseMs = 0 };
        var plain = AutoplayRunner.RunTournament(options);
        var watching = AutoplayRunner.RunTournament(options with { WatchVideos = true });
        Assert.True(watching.Completed, TournamentPrinter.Print(watching));
        Assert.Equal(0, plain.Matches.Sum(m => m.VideosWatched));
        // Every won match's reward page offers a video, and each pays its 1000 coins.
        foreach (var m in watching.Matches.Where(m => m.Winner == watching.Team))
            Assert.Equal(1, m.VideosWatched);
        Assert.Equal(watching.Team, watching.Champion);
        // The last match's balance is before the cup: the cup paid its reward twice over.
        int beforeCup = watching.Matches[^1].CoinsAfter;
        Assert.True(watching.Reward > 0);
        Assert.Equal(beforeCup + 2 * watching.Reward, watching.CoinsAfter);
    }
}
