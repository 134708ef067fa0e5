using Crease.Runtime.Rendering;

namespace Crease.Game.content.kits;

/// <summary>A country's kit colours: shirt and trousers, the trim on shoes and gloves, and the helmet.</summary>
public sealed record KitColours(string Country, Color Shirt, Color Pant, Color Trim, Color Helmet, Color Pads, Color Glasses)
{
    static Color H(string hex) => Color.Hex(hex);

    static readonly Color WhitePad = H("#F2F2EE"), DarkLens = H("#1A1A22");

    // Every two countries' shirts are told apart at a glance: one blue, one red, one teal, a dark
    // and a light green, yellow, black and maroon.
    public static IReadOnlyList<KitColours> All { get; } = new KitColours[]
    {
        new("India", H("#2F7BE0"), H("#0E2A5C"), H("#FF8F1C"), H("#0E2A5C"), WhitePad, DarkLens),
        new("Australia", H("#F6C400"), H("#0F6B3A"), H("#0F6B3A"), H("#0F6B3A"), WhitePad, DarkLens),
        new("England", H("#D0202E"), H("#0A1F4D"), H("#F4F4F4"), H("#0A1F4D"), WhitePad, DarkLens),
        new("Pakistan", H("#0B6E37"), H("#064022"), H("#DDF2E3"), H("#064022"), WhitePad, DarkLens),
        new("South Africa", H("#8CC63F"), H("#0D5A2A"), H("#FFB612"), H("#0D5A2A"), WhitePad, DarkLens),
        new("New Zealand", H("#1B1B1D"), H("#0E0E10"), H("#B8B8B8"), H("#0E0E10"), H("#2A2A2E"), H("#8FC7E8")),
        new("Sri Lanka", H("#0FA3A8"), H("#12306B"), H("#FFBE29"), H("#12306B"), WhitePad, DarkLens),
        new("West Indies", H("#6B1538"), H("#4E1024"), H("#F2B61F"), H("#4E1024"), WhitePad, DarkLens),
        // The whites every team wears in match kind 3.
        new("Test", H("#F5F4EC"), H("#EDEBE1"), H("#F7F7F7"), H("#1B2A4A"), WhitePad, DarkLens),
    };
}
