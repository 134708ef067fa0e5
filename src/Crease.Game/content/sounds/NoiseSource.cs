namespace Crease.Game.content.sounds;

/// <summary>Cheap white noise in -1..1 (xorshift), fixed by its seed: noise runs at the sample rate.</summary>
internal struct NoiseSource(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    public static NoiseSource From(Random rng) => new((uint)rng.Next(1, int.MaxValue));

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)state * (1f / int.MaxValue);
    }
}
