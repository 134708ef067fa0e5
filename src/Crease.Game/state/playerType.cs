namespace Crease.Game.state;

/// <summary>A player's role; the roster file spells it by name.</summary>
public enum playerType
{
    bowler = 0,
    batsman = 1,
    both = 2,
    keeper = 3,
}
