namespace Crease.Game.state;

/// <summary>A batting career; skillPercentage (0 to 1) is the bar on the team sheets.</summary>
public class BattingDetail
{
    public int matches;
    public int innings;
    public int runs;
    public float battingAvg;
    public float strikeRate;
    public int bestScore;
    public int halfCenturies;
    public int centuries;
    public float skillPercentage;
}
