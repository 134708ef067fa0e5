namespace Crease.Game.state;

/// <summary>The runs of a completed innings and the country that batted.</summary>
public class TeamScore
{
    public int score;
    public string? country;
}
