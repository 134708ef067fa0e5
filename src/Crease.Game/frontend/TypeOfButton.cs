namespace Crease.Game.frontend;

/// <summary>The button row of a message box.</summary>
public enum TypeOfButton
{
    ok = 0,
    yesNo = 1,
    retry = 2,
}
