using Crease.Runtime.Mathematics;

namespace Crease.Game.match;

/// <summary>
/// The computer batsman's skill by difficulty and his intent by the match: how often he reads
/// the ball right (plays the shot of the shot map for where it will come), how closely he times
/// it, and how he hits: careful, he places it for ones and twos; hitting out, he goes for the
/// long ball, which clears the field more often and is caught more often too.
/// </summary>
public static class ComputerBatting
{
    /// <summary>The share of balls on which he plays the shot that suits them, by difficulty 1 to 3, when neither careful nor hitting out.</summary>
    public static float Judgement(int difficulty) => Math.Clamp(difficulty, 1, 3) switch
    {
        1 => 0.68f,
        2 => 0.79f,
        _ => 0.9f,
    };

    /// <summary>A careful batsman watches the ball and picks it better; one hitting out picks it worse.</summary>
    public static float Judgement(int difficulty, float aggression) =>
        Math.Clamp(Judgement(difficulty) + 0.14f * (0.5f - Math.Clamp(aggression, 0f, 1f)), 0f, 0.97f);

    /// <summary>The shot he plays at a ball that <paramref name="suits"/> a shot: that one as often as he judges well, another otherwise.</summary>
    public static string Choose(string suits, int difficulty, float aggression = 0.5f)
    {
        if (GameRandom.Range(0f, 1f) < Judgement(difficulty, aggression)) return suits;
        var others = Shots.All.Where(s => s != suits).ToList();
        return others[GameRandom.Range(0, others.Count)];
    }

    /// <summary>
    /// The chance that he keeps out a ball that would hit his stumps: he plays it with care, the
    /// right shot and no risk, and only pushes it for a single at most. Careful and at a higher
    /// difficulty he nearly always does; hitting out he seldom bothers.
    /// </summary>
    public static float DefenceChance(int difficulty, float aggression)
    {
        float skill = Math.Clamp(difficulty, 1, 3) switch { 1 => 0.75f, 2 => 0.98f, _ => 0.97f };
        float a = Math.Clamp(aggression, 0f, 1f);
        return skill * (1f - MathF.Pow(a, 5f));
    }

    /// <summary>The chance that he leaves alone a ball that would miss his stumps: often when careful, never when hitting out.</summary>
    public static float LeaveChance(float aggression) => 0.6f * MathF.Max(0f, 1f - 2f * Math.Clamp(aggression, 0f, 1f));

    /// <summary>A careful batsman times a little closer, one hitting out a little looser: the factor on his timing spread.</summary>
    public static float TimingFactor(float aggression) => 0.5f + 0.8f * Math.Clamp(aggression, 0f, 1f);

    /// <summary>
    /// The landing table of his hit (with its extra reach and how often that was granted):
    /// careful, he often pushes it into the ring along the ground (the short table) for a single;
    /// hitting out, he often goes for one of the long draws (71 to 100); otherwise the draw of 1 to
    /// 100 is even, as the player's is.
    /// </summary>
    public static (HitReach reach, int extra, int grants) Hit(float aggression, int difficulty)
    {
        float a = Math.Clamp(aggression, 0f, 1f);
        float roll = GameRandom.Range(0f, 1f);
        if (a < 0.5f && roll < (0.5f - a) * 1.4f) return (HitReach.Short, 0, 0);
        int r = a > 0.5f && roll < (a - 0.5f) * 0.9f ? GameRandom.Range(71, 101) : GameRandom.Range(1, 101);
        return HitTable.Choose(r, difficulty);
    }
}
