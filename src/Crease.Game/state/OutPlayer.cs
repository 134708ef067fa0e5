namespace Crease.Game.state;

/// <summary>A player of a match list: a dismissed batsman or a bowler who has bowled an over.</summary>
public class OutPlayer
{
    public string? playerName;
    public string? country;
}
