/*
 * Plays 2-over matches through AutoplayRunner and hands it Watch.Look, which compares the game's
 * ball count and its board with a tally of its own. Look collects faults instead of throwing, so a
 * match runs on to its end and the test then fails with the list. The tally is finally checked
 * against the runner's report.
 */
using Crease.Game.autoplay;
using Crease.Game.match;
using Crease.Game.state;
using Crease.Runtime.Scenes;

namespace Crease.Game.Tests.frontend;

/// <summary>
/// Whole short matches watched frame by frame: every ball counted was released and was not a
/// no-ball, the board's overs are the legal balls bowled, and nothing fell back.
/// </summary>
public class MatchInvariantSweepTests
{
    sealed class Watch
    {
        /// <summary>
        /// Indexed by the innings number itself, 1 or 2, hence three slots. It is not cleared when
        /// the GameManager changes, so an innings keeps its tally.
        /// </summary>
        readonly int[] legalReleased = new int[3];
        readonly List<string> faults = new();
        GameManager? gm;
        int number;
        bool released;

        public IReadOnlyList<string> Faults => faults;
        public int LegalReleased(int innings) => legalReleased[innings];

        public void Look()
        {
            var g = GameManager.instance;
            if (!g.IsAlive()) return;
            // Under a new manager a delivery may carry the number last seen under the old one; the
            // reset makes it count as new.
            if (g != gm) { gm = g; number = 0; }
            var d = g.delivery;
            if (d.Number != number) { number = d.Number; released = false; }
            int inn = GameData.currentInning;
            // The flag lets a delivery count once, however many looks it stays in these phases.
            // Ended is accepted too, for a ball whose play fell between two looks.
            if (!released && d.Phase is DeliveryPhase.BallInPlay or DeliveryPhase.Ended)
            {
                released = true;
                if (!g.delivery.IsNoBall) legalReleased[inn]++;
            }
            // The delivery waiting to be bowled is counted already, unless it is a no-ball or the over's end.
            bool waiting = d.Phase is DeliveryPhase.WaitingToBowl or DeliveryPhase.RunUp && !g.delivery.IsNoBall && GameData.GetCurrentBall() <= 6;
            // With 3 legal balls released and the fourth in its run-up, 4 are expected; on release
            // the tally becomes 4 and waiting turns false, so the sum holds.
            int expected = legalReleased[inn] + (waiting ? 1 : 0);
            if (GameData.GetTotalBall() != expected)
                Fault($"innings {inn}: {GameData.GetTotalBall()} balls counted, {legalReleased[inn]} legal balls released ({d.History})");
            if (d.Phase == DeliveryPhase.WaitingToBowl && g.totalBallsTxt?.Text != ScoreboardText.InningsOvers(legalReleased[inn]))
                Fault($"innings {inn}: the board reads {g.totalBallsTxt?.Text} after {legalReleased[inn]} legal balls");
        }

        void Fault(string what)
        {
            // A fault that lasts would be reported again at each look, so repeats are dropped and
            // the list stops at ten.
            if (faults.Count < 10 && !faults.Contains(what)) faults.Add(what);
        }
    }

    [Theory]
    [InlineData("bat", 2)]
    [InlineData("bowl", 3)]
    [InlineData("bat", 13)]
    public void Every_counted_ball_was_bowled_and_the_board_agrees(string toss, int seed)
    {
        var watch = new Watch();
        var report = AutoplayRunner.Run(new AutoplayOptions { Overs = 2, Toss = toss, Seed = seed, MaxGameSeconds = 1200 }, watch.Look);

        Assert.True(report.Completed, ScorecardPrinter.Print(report));
        Assert.True(watch.Faults.Count == 0, string.Join("\n", watch.Faults));
        for (int i = 0; i < 2; i++)
        {
            Assert.Equal(watch.LegalReleased(i + 1), report.Innings[i].LegalBalls);
            Assert.Equal(0, report.Innings[i].Fallbacks);
        }
    }
}
