using Crease.Runtime.Rendering;

namespace Crease.Game.content.stadiums;

/// <summary>
/// The colours of one stadium: its grass, square and pitch, its seats and roofs. The three grounds
/// of the game are here, by stadium number: 1 a green ground by day, 2 a dusty ground under a hot
/// sun, 3 a green ground at night.
/// </summary>
public sealed record StadiumLook(
    string Name,
    Color GrassLight, Color GrassDark,
    Color SquareLight, Color SquareDark,
    Color PitchEarth, Color PitchEdge,
    Color Surround,
    Color Seats,
    Color RoofA, Color RoofB,
    bool CrackedPitch = false,
    bool Floodlit = false)
{
    public static readonly StadiumLook Green = new("Green",
        Color.Hex("#579A37"), Color.Hex("#47852E"),
        Color.Hex("#62A63E"), Color.Hex("#5A9C39"),
        Color.Hex("#C8B68A"), Color.Hex("#93A862"),
        Color.Hex("#3D6E2A"),
        Color.Hex("#26324A"),
        Color.Hex("#1F3B73"), Color.Hex("#F4F4F4"));

    /// <summary>Sun-baked: straw-coloured outfield, a pale cracked pitch, terracotta stands.</summary>
    public static readonly StadiumLook Dusty = new("Dusty",
        Color.Hex("#8C8A4A"), Color.Hex("#7D7B41"),
        Color.Hex("#9A9050"), Color.Hex("#8E854A"),
        Color.Hex("#DCC795"), Color.Hex("#C2AE72"),
        Color.Hex("#8C7A48"),
        Color.Hex("#6A3F2A"),
        Color.Hex("#8C1C13"), Color.Hex("#F2C230"),
        CrackedPitch: true);

    /// <summary>The green ground's grass and pitch, with the stands of the floodlit ground.</summary>
    public static readonly StadiumLook Night = Green with { Name = "Night", Floodlit = true, Seats = Color.Hex("#1E3A2B"), RoofA = Color.Hex("#1D5C3A"), RoofB = Color.Hex("#DDE7D0") };

    /// <summary>The look of stadium 1, 2 or 3 (index 0, 1, 2).</summary>
    public static readonly IReadOnlyList<StadiumLook> ByTheme = new[] { Green, Dusty, Night };
}
