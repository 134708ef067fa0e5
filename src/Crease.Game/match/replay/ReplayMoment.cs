namespace Crease.Game.match.replay;

/// <summary>The moments of a delivery a replay is cut around and its ball tracking is drawn to.</summary>
public enum ReplayMoment
{
    /// <summary>The ball left the bowler's hand.</summary>
    Release,
    /// <summary>Its first bounce, before any stroke: where it pitched.</summary>
    Pitch,
    /// <summary>The bat met it.</summary>
    Struck,
    /// <summary>It ran into the batsman's body or pads.</summary>
    Pad,
    /// <summary>It hit the stumps.</summary>
    Stumps,
    /// <summary>The keeper took it.</summary>
    Keeper,
    /// <summary>A fielder caught it in the air.</summary>
    Caught,
    /// <summary>A fielder picked it up.</summary>
    Fielded,
    /// <summary>It reached the rope, or landed beyond it.</summary>
    Rope,
}
