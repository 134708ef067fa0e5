namespace Crease.Game.frontend;

/// <summary>The messages a message box can show; the gaps in the numbering are unused.</summary>
public enum TypeOfMessage
{
    levelisUnlock_Succ = 0,
    playerIsUnlock_Succ = 1,
    insufficentCoins = 2,
    GetCoins_Succ = 3,
    GetGems_Succ = 4,
    pleaseWait = 5,
    insufficentGems = 10,
    facebookloginSucc = 11,
    googleloginsucc = 12,
    youtubsubsSucc = 13,
}
