namespace Crease.Game.autoplay;

/// <summary>How the scripted player bats.</summary>
public enum PlayerProfile
{
    /// <summary>A random shot, timed by the needle with some noise.</summary>
    Average,
    /// <summary>Reads the length and line from the pitch spot, plays the shot that suits the ball, times it closely.</summary>
    Skilled,
    /// <summary>A random shot at a random moment of the swing window.</summary>
    Random,
}
