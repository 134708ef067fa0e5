namespace Crease.Game.autoplay;

/// <summary>How the scripted player bats.</summary>
public enum PlayerProfile
{
    /// <summary>A random shot, timed from the ball's flight with some noise.</summary>
    Average,
    /// <summary>The exact-timing reference: reads the ball's flight, plays the shot that suits it, times it closely.</summary>
    Skilled,
    /// <summary>A random shot at a random moment of the swing window.</summary>
    Random,
    /// <summary>Sees only the screen: picks the shot from the ring and the ball as drawn, times the swipe by the drawn needle.</summary>
    Human,
    /// <summary>As <see cref="Human"/>, with more timing error, and the shot he reads on only some of the balls.</summary>
    HumanAverage,
}
