/*
 * Holds the charts' palette: fixed colours for the ground and the pitch, and two lookups that turn
 * a shot's runs or a ball's outcome into a colour. Both lookups end in a catch-all colour, so an
 * unlisted value still gets drawn.
 */
using Crease.Game.state.scorecard;
using Crease.Runtime.Rendering;

namespace Crease.Game.content.charts;

/// <summary>The charts' colours: a shot's by its runs, a pitch mark's by its outcome (each outcome also has its own shape).</summary>
public static class ChartColours
{
    public static readonly Color Ground = Color.Hex("#1E6B34");
    public static readonly Color GroundEdge = Color.Hex("#174F27");
    public static readonly Color Rope = Color.Hex("#F4F1E6");
    public static readonly Color Pitch = Color.Hex("#D8C79A");
    public static readonly Color PitchLines = Color.Hex("#FFFFFF").WithAlpha(0.85f);
    public static readonly Color Stumps = Color.Hex("#2A2A2A");

    /// <summary>
    /// Anything outside 1 to 4 takes the last colour: 6 does, and so would 0 or 5.
    /// </summary>
    public static Color OfRuns(int runs) => runs switch
    {
        1 => Color.Hex("#F2F2F2"),
        2 => Color.Hex("#FFD23F"),
        3 => Color.Hex("#FF9F1C"),
        4 => Color.Hex("#3FA9F5"),
        _ => Color.Hex("#F0509A"),
    };

    /// <summary>
    /// Boundary shares its blue with four runs in OfRuns, and an outcome not named here takes the
    /// orange of three runs.
    /// </summary>
    public static Color OfOutcome(PitchOutcome outcome) => outcome switch
    {
        PitchOutcome.Dot => Color.Hex("#C9D1E0"),
        PitchOutcome.Runs => Color.Hex("#3DDC84"),
        PitchOutcome.Boundary => Color.Hex("#3FA9F5"),
        PitchOutcome.Wicket => Color.Hex("#FF3B47"),
        _ => Color.Hex("#FF9F1C"),
    };
}
