using System.Numerics;

namespace Crease.Runtime.Rendering;

/// <summary>How a surface looks: colour, optional texture with tiling and a main-texture offset.</summary>
public sealed class Material
{
    public Material(string name, Color color) { Name = name; Color = color; }

    public string Name { get; set; }
    public Color Color { get; set; }
    public TextureData? Texture { get; set; }
    public Vector2 MainTextureOffset { get; set; }
    public Vector2 MainTextureScale { get; set; } = Vector2.One;
    /// <summary>Drawn without lighting (sky cards, markers, crowd sprites).</summary>
    public bool Unlit { get; set; }

    public Material Clone(string? name = null) => new(name ?? Name, Color)
    {
        Texture = Texture, MainTextureOffset = MainTextureOffset, MainTextureScale = MainTextureScale, Unlit = Unlit,
    };

    public override string ToString() => Name;
}
