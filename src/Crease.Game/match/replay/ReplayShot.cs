namespace Crease.Game.match.replay;

/// <summary>What the ball did, as the replay is cut and shot for it.</summary>
public enum ReplayShot
{
    /// <summary>It hit the stumps.</summary>
    Bowled,
    /// <summary>The batsman missed it and the keeper took it.</summary>
    Missed,
    /// <summary>It struck the batsman's body or pads.</summary>
    Padded,
    /// <summary>Struck and fielded inside the rope.</summary>
    Hit,
    /// <summary>Struck to the rope or over it.</summary>
    BigHit,
    /// <summary>Struck and caught.</summary>
    Caught,
}
