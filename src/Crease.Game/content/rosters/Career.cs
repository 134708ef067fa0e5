using Crease.Game.state;

namespace Crease.Game.content.rosters;

/// <summary>
/// Builds a player from the figures of a career (matches, innings, not outs, average, best,
/// fifties, hundreds, strike rate; wickets and bowling average). Averages and skill bars are worked out from
/// the figures, so a record always adds up: runs over dismissals, wickets per match.
/// </summary>
static class Career
{
    public const playingStyle R = playingStyle.rightHand, L = playingStyle.leftHand;

    public static PlayerDetail P(string name, playerType role, playingStyle hand,
        int matches, int innings, int notOuts, float average, int best, int fifties, int hundreds, float strikeRate,
        int wickets = 0, float bowlingAvg = 0f)
    {
        int runs = (int)MathF.Round(average * Math.Max(1, innings - notOuts));
        return new PlayerDetail
        {
            playerName = name,
            handType = hand,
            playerType = role,
            battingDetail = new BattingDetail
            {
                matches = matches,
                innings = innings,
                runs = runs,
                battingAvg = MathF.Round(runs / (float)Math.Max(1, innings - notOuts), 2),
                strikeRate = strikeRate,
                bestScore = best,
                halfCenturies = fifties,
                centuries = hundreds,
                skillPercentage = BattingSkill(average, strikeRate),
            },
            bowlingDetail = new BowlingDetail
            {
                matches = matches,
                wickets = wickets,
                bowlingAvg = bowlingAvg,
                skillPercentage = BowlingSkill(matches, wickets, bowlingAvg),
            },
        };
    }

    public static PlayerDetail Captain(PlayerDetail p)
    {
        p.isCaptain = true;
        return p;
    }

    static float BattingSkill(float average, float strikeRate) =>
        Round(Math.Clamp(0.12f + average / 55f * 0.62f + (strikeRate - 60f) / 60f * 0.24f, 0.08f, 0.97f));

    static float BowlingSkill(int matches, int wickets, float average)
    {
        if (wickets == 0) return 0.05f;
        float perMatch = wickets / (float)Math.Max(1, matches);
        return Round(Math.Clamp(0.1f + perMatch / 1.8f * 0.45f + (40f - average) / 20f * 0.4f, 0.08f, 0.97f));
    }

    static float Round(float v) => MathF.Round(v, 2);
}
