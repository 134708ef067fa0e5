using Crease.Game.state;
using Crease.Runtime.Rendering;

namespace Crease.Game.content.kits;

/// <summary>The kit entries of the roster holder: one per country plus the "Test" whites.</summary>
public static class Kits
{
    public const string TestKit = "Test";

    public static List<DressData> Create() => KitColours.All.Select(Create).ToList();

    static DressData Create(KitColours k) => new()
    {
        country = k.Country,
        flag = Flags.Of(k.Country),
        pant = Mat(k, "Pant", k.Pant),
        shirt = Mat(k, "Shirt", k.Shirt),
        // Shoes are white with the trim colour showing through a little.
        shoes = Mat(k, "Shoes", Color.Lerp(Color.White, k.Trim, 0.2f)),
        helmet = Mat(k, "Helmet", k.Helmet),
        // Gloves are mostly white with a wash of the shirt, as real ones are.
        gloves1 = Mat(k, "Gloves1", Color.Lerp(Color.White, k.Shirt, 0.3f)),
        gloves2 = Mat(k, "Gloves2", Color.Lerp(Color.White, k.Shirt, 0.3f)),
        glasses = Mat(k, "Glasses", k.Glasses),
        pads = Mat(k, "Pads", k.Pads),
    };

    static Material Mat(KitColours k, string part, Color c) => new(k.Country + part, c);
}
