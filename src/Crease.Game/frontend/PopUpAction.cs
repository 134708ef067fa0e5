namespace Crease.Game.frontend;

/// <summary>What a message's yes (or retry) button does.</summary>
public enum PopUpAction
{
    Nothing,
    Close,
    WatchForCoins,
    WatchForGems,
}
