namespace Crease.Game.match;

/// <summary>
/// How hard the computer batsman goes after the bowling, from the state of the match: 0 is a
/// careful, placing innings, 1 hitting out. Setting a total he starts watchfully (the more so the
/// longer the innings) and opens up as
/// the balls run out, more when he has wickets in hand for the balls left and less after a
/// collapse; chasing, the rate he needs against the rate that comes easily decides, and with the
/// last wickets he only hits out when the chase leaves him no choice.
/// </summary>
public static class BattingIntent
{
    /// <summary>Runs an over that come without risk; a chase asking more than this must be hit for.</summary>
    public const float EasyRate = 6f;
    /// <summary>Balls of an innings long enough to start it watchfully: fifty overs.</summary>
    const int LongInnings = 300;

    /// <param name="ballsBowled">Legal balls of the innings so far.</param>
    /// <param name="ballsInInnings">Legal balls the innings has in all.</param>
    /// <param name="wicketsDown">Wickets fallen in the innings.</param>
    /// <param name="runsNeeded">In a chase, the runs still needed to win; none when setting a total.</param>
    public static float Aggression(int ballsBowled, int ballsInInnings, int wicketsDown, int? runsNeeded)
    {
        int total = Math.Max(ballsInInnings, 1);
        float progress = Math.Clamp(ballsBowled / (float)total, 0f, 1f);
        float inHand = Math.Clamp(10 - wicketsDown, 0, 10) / 10f;
        int ballsLeft = Math.Max(total - ballsBowled, 1);
        if (runsNeeded is int need)
        {
            float required = need * 6f / ballsLeft;
            float push = (required - EasyRate) / 6f;
            // With few wickets left only a steep chase is worth the risk.
            float care = inHand < 0.3f ? 0.25f : 0f;
            return Math.Clamp(0.4f + push - care + 0.3f * progress * progress, 0.05f, 1f);
        }
        // Wickets in hand for the share of the innings left: ahead of that he can open up.
        float spare = inHand - (1f - progress);
        // A short innings leaves no time to play himself in.
        float hurry = 0.3f * (1f - MathF.Min(total, LongInnings) / (float)LongInnings);
        return Math.Clamp(0.12f + hurry + 0.8f * MathF.Pow(progress, 2.5f) + 0.35f * spare, 0.05f, 1f);
    }
}
