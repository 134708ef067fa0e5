namespace Crease.Game.state;

/// <summary>The names by which a kit part is asked for, in slot order; case-sensitive.</summary>
public static class DressCodes
{
    public const string Pant = "pant";
    public const string Shirt = "shirt";
    public const string Shoes = "shoes";
    public const string Helmet = "helmet";
    public const string Gloves1 = "gloves1";
    public const string Gloves2 = "gloves2";
    public const string Glasses = "glasses";
    public const string Pads = "pads";

    public static IReadOnlyList<string> All { get; } = new[] { Pant, Shirt, Shoes, Helmet, Gloves1, Gloves2, Glasses, Pads };
}
