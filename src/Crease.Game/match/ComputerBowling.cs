using Crease.Runtime.Mathematics;

namespace Crease.Game.match;

/// <summary>
/// How the computer bowls at the player: a mix of the six kinds of ball, one for each shot of the
/// shot map (<see cref="ShotMap"/>), so every shot has its ball and the wrong one misses. A ball
/// is its line (on the stumps and body, or wide of off), its length (right up, a little short,
/// short) and its pace; the height it comes through at follows from the length and the pace,
/// so a full ball is bowled at any pace, one a little short with pace (slower it would sit up),
/// a short one without much (faster it would skid through). The ring the player sees is the
/// length and line he can read it by.
///
/// The mix by difficulty, in the order sweep, late cut, pull, square cut, hook, upper cut:
/// "EASY" bowls mostly at the body and the waist (15, 10, 30, 20, 15, 10%), "MEDIUM" every kind
/// alike (about 17% each), "HARD" more to the edges, low and high, wide and full
/// (18, 18, 12, 14, 18, 20%).
/// </summary>
public static class ComputerBowling
{
    /// <summary>The kinds of ball, each with the shot that answers it.</summary>
    public static readonly IReadOnlyList<ComputerDelivery> Kinds = new ComputerDelivery[]
    {
        new(Shots.Sweep, 0.46f, 0.88f, OnBodyFrom, OnBodyTo, 0.6f, 1.25f),
        new(Shots.LateCut, 0.46f, 0.88f, WideFrom, WideTo, 0.6f, 1.25f),
        new(Shots.Pull, 0.6f, 0.88f, OnBodyFrom, OnBodyTo, 1.6f, 2.2f),
        new(Shots.SquererCut, 0.6f, 0.88f, WideFrom, WideTo, 1.6f, 2.2f),
        new(Shots.Hook, 0.46f, 0.66f, OnBodyFrom, OnBodyTo, 3.0f, 4.4f),
        new(Shots.UpperCut, 0.46f, 0.66f, WideFrom, WideTo, 3.0f, 4.4f),
    };

    /// <summary>Lines from the batsman's guard: at the stumps and body, or wide of off.</summary>
    const float OnBodyFrom = -0.4f, OnBodyTo = 0.45f, WideFrom = -1.5f, WideTo = -1.05f;

    /// <summary>Weights of <see cref="Kinds"/> by difficulty 1 to 3.</summary>
    static readonly int[][] Mix =
    {
        new[] { 15, 10, 30, 20, 15, 10 },
        new[] { 17, 17, 16, 16, 17, 17 },
        new[] { 18, 18, 12, 14, 18, 20 },
    };

    /// <summary>The share of a difficulty's balls of each kind, in the order of <see cref="Kinds"/>.</summary>
    public static IReadOnlyList<double> Shares(int difficulty)
    {
        var w = Mix[Math.Clamp(difficulty, 1, 3) - 1];
        return w.Select(x => x / (double)w.Sum()).ToArray();
    }

    /// <summary>
    /// The next ball at a difficulty. A ball planned as a no-ball is stopped high in the bar, so
    /// it is one of the kinds that may be bowled with pace.
    /// </summary>
    public static ComputerDelivery Choose(int difficulty, bool noBall)
    {
        var w = Mix[Math.Clamp(difficulty, 1, 3) - 1];
        var kinds = Enumerable.Range(0, Kinds.Count).Where(i => !noBall || Kinds[i].FillTo >= 0.85f).ToList();
        int total = kinds.Sum(i => w[i]), pick = GameRandom.Range(0, total);
        foreach (int i in kinds)
        {
            if (pick < w[i]) return Kinds[i];
            pick -= w[i];
        }
        return Kinds[kinds[^1]];
    }
}
