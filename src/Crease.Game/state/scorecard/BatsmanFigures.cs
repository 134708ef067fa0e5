namespace Crease.Game.state.scorecard;

/// <summary>A batsman's line: runs, balls faced (no-balls included), fours, sixes and how out (empty while not out).</summary>
public sealed record BatsmanFigures(string Name, int Runs, int Balls, int Fours, int Sixes, string HowOut)
{
    public bool Out => HowOut != "";
}
