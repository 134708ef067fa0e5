namespace Crease.Game.state.scorecard;

/// <summary>
/// One delivery as the scorecard keeps it. A delivery is known by its over and its number in
/// the over (no-balls counted), as the board's ball marks are, so a delivery begun again
/// (a restarted ball) replaces the record instead of adding one.
/// </summary>
public sealed class DeliveryRecord
{
    public int Over { get; set; }
    public int Ball { get; set; }
    public string Striker { get; set; } = "";
    public string Bowler { get; set; } = "";
    /// <summary>Runs off the bat; a no-ball adds none of its own in this game.</summary>
    public int Runs { get; set; }
    public bool NoBall { get; set; }
    /// <summary>Its outcome has been shown on the board: the ball is done, not in play.</summary>
    public bool Settled { get; set; }
    /// <summary>The batsman out off this delivery, or empty.</summary>
    public string Out { get; set; } = "";
    /// <summary>How he was out: "b Dunmore", "c Carrow b Dunmore".</summary>
    public string HowOut { get; set; } = "";
    /// <summary>Where it pitched, in metres on the pitch: across from the middle stump (+ to the bowler's right) and back from the batsman's stumps toward the bowler.</summary>
    public float PitchX { get; set; }
    public float PitchZ { get; set; }
    /// <summary>The pitch point has been noted (a bounce, else the point it was aimed at).</summary>
    public bool Pitched { get; set; }
    /// <summary>For a scoring shot, its direction from the batsman's crease (see <see cref="ShotLine"/>) and how far it went.</summary>
    public float ShotAngle { get; set; }
    public float ShotDistance { get; set; }
}
