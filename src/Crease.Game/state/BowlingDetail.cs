namespace Crease.Game.state;

/// <summary>A bowling career; skillPercentage is a fraction from 0 to 1.</summary>
public class BowlingDetail
{
    public int matches;
    public int wickets;
    public float bowlingAvg;
    public float skillPercentage;
}
