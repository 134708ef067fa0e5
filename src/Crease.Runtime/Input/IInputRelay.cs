namespace Crease.Runtime.Input;

/// <summary>
/// Stands between the player's input and the game while someone else holds the player's seat: it
/// sees each frame's real input first and returns the input the game plays with.
/// </summary>
public interface IInputRelay
{
    InputFrame Relay(in InputFrame real);
}
