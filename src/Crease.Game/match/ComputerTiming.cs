using Crease.Runtime.Mathematics;

namespace Crease.Game.match;

/// <summary>
/// How well the computer batsman times his shot: its contact falls on the ball's sweet moment
/// give or take an offset drawn evenly from the difficulty's spread, wide at "EASY", tight at
/// "HARD" (and a little tighter when he bats carefully, looser when he hits out). Against a zone
/// of the computer's depth (an allowance of about ±45 ms at the ball's usual pace), and with his
/// judgement of the ball (<see cref="ComputerBatting"/>), he connects on about half the balls at
/// "EASY", 60% at "MEDIUM" and 70% at "HARD" (measured by the balance sweep in bench/).
/// </summary>
public static class ComputerTiming
{
    /// <summary>Half the width of the contact offset's range, in seconds, by difficulty 1 to 3.</summary>
    public static float Spread(int difficulty) => Math.Clamp(difficulty, 1, 3) switch
    {
        1 => 0.075f,
        2 => 0.05f,
        _ => 0.046f,
    };

    /// <summary>The offset of one shot: positive is early, negative late.</summary>
    public static float DrawOffset(int difficulty)
    {
        float s = Spread(difficulty);
        return GameRandom.Range(-s, s);
    }
}
