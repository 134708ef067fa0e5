namespace Crease.Game.state;

/// <summary>The scoreboard mark of one ball of the current over; none shows no mark.</summary>
public class ScoreData
{
    public string? val;
}
