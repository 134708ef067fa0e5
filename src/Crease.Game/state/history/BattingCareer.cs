namespace Crease.Game.state.history;

/// <summary>A batsman's figures over the recorded matches.</summary>
public sealed record BattingCareer(string Country, string Player, int Matches, int Innings, int NotOuts, int Runs, int Balls,
    int Highest, bool HighestNotOut, int Fifties, int Hundreds)
{
    /// <summary>Runs a dismissal; none before he is first out.</summary>
    public double? Average => Innings - NotOuts > 0 ? (double)Runs / (Innings - NotOuts) : null;
    /// <summary>Runs a hundred balls; none before he faces one.</summary>
    public double? StrikeRate => Balls > 0 ? Runs * 100.0 / Balls : null;
}
