using Crease.Runtime.Rendering;

namespace Crease.Game.content.figures;

/// <summary>
/// Neutral colours a figure is built in; the kit code re-colours the kit parts by country.
/// Whites with a little warmth so shirt, trousers and pads still read apart.
/// </summary>
public static class FigurePalette
{
    public static readonly Color Skin = Color.Hex("#C08A5E");
    public static readonly Color Hair = Color.Hex("#2B211B");
    public static readonly Color Shirt = Color.Hex("#E9EDF2");
    public static readonly Color Pant = Color.Hex("#D8D3C3");
    public static readonly Color Shoes = Color.Hex("#F5F5F5");
    public static readonly Color Helmet = Color.Hex("#1F2F57");
    public static readonly Color Cap = Color.Hex("#1F2F57");
    public static readonly Color Gloves = Color.Hex("#F7F7F2");
    public static readonly Color KeeperGloves = Color.Hex("#E9E4D4");
    public static readonly Color Glasses = Color.Hex("#15171C");
    public static readonly Color Pads = Color.Hex("#FAFAF6");
    public static readonly Color Grille = Color.Hex("#8A9099");
    public static readonly Color BatBlade = Color.Hex("#E6C88F");
    public static readonly Color BatEdge = Color.Hex("#C9A56A");
    public static readonly Color BatGrip = Color.Hex("#8E1F24");
    public static readonly Color Ball = Color.Hex("#A8181C");

    public static readonly Color UmpireCoat = Color.Hex("#F8F8F4");
    public static readonly Color UmpireTrousers = Color.Hex("#2A2F3B");
    public static readonly Color UmpireHat = Color.Hex("#F1ECDD");
    public static readonly Color UmpireShoes = Color.Hex("#1C1C1F");
}
