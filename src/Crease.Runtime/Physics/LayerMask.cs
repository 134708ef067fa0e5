namespace Crease.Runtime.Physics;

/// <summary>A set of the 32 collider layers (<see cref="Collider.Layer"/>).</summary>
public readonly record struct LayerMask(uint Bits)
{
    public const int LayerCount = 32;

    public static LayerMask Everything => new(uint.MaxValue);
    public static LayerMask Nothing => new(0u);

    /// <summary>Just the one layer; none for a number outside 0–31.</summary>
    public static LayerMask Of(int layer) => new(IsLayer(layer) ? 1u << layer : 0u);

    public static bool IsLayer(int layer) => layer is >= 0 and < LayerCount;

    public bool Contains(int layer) => Overlaps(Of(layer));

    public bool Overlaps(LayerMask other) => (Bits & other.Bits) != 0;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);
}
