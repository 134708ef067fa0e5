namespace Crease.Game.state;

/// <summary>Batting hand; the roster file spells it by name.</summary>
public enum playingStyle
{
    rightHand = 0,
    leftHand = 1,
}
