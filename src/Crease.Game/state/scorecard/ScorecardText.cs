using System.Globalization;
using Crease.Game.match;

namespace Crease.Game.state.scorecard;

/// <summary>The texts of the panels beside the score bug and of the scorecard page, with full names.</summary>
public static class ScorecardText
{
    /// <summary>"7.50".</summary>
    public static string Rate(float runsPerOver) => runsPerOver.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>"Run rate 7.50".</summary>
    public static string RunRate(int runs, int legalBalls) => "Run rate " + Rate(InningsCard.RateOf(runs, legalBalls));

    /// <summary>
    /// "Target 48 · need 12 off 9"; once the runs are there, "Target 48 · won"; a chase that ended
    /// short (no ball left, or <paramref name="over"/>: all out) says by how much.
    /// </summary>
    public static string Chase(int target, int scored, int ballsLeft, bool over = false)
    {
        int need = target - scored;
        if (need <= 0) return $"Target {target} · won";
        if (over || ballsLeft <= 0)
            return need == 1 ? $"Target {target} · scores level" : $"Target {target} · fell {need - 1} {(need == 2 ? "run" : "runs")} short";
        return $"Target {target} · need {need} off {ballsLeft}";
    }

    /// <summary>Runs an over still needed; 0 with none to get, and the runs themselves when no ball is left.</summary>
    public static float RequiredRate(int target, int scored, int ballsLeft)
    {
        int need = Math.Max(0, target - scored);
        return ballsLeft > 0 ? need * 6f / ballsLeft : need;
    }

    /// <summary>"Arjun Mehrotra c Carrow b Dunmore 12 (9)".</summary>
    public static string Dismissal(BatsmanFigures b) => $"{b.Name}  {b.HowOut}  {b.Runs} ({b.Balls})";

    /// <summary>"4-120 (Carrow, 17.3 ov)".</summary>
    public static string Fall(FallOfWicket f) =>
        $"{f.Wicket}-{f.Score} ({DismissalText.Surname(f.Batsman)}, {ScoreboardText.Overs(f.LegalBalls)} ov)";
}
