using Crease.Runtime.Hosting;

namespace Crease.Runtime.Mathematics;

/// <summary>The game's one random source. Whole numbers: lower inclusive, upper exclusive; floats: both inclusive.</summary>
public static class GameRandom
{
    // Each game session draws from its own source, unseeded until it is seeded.
    static readonly SessionValue<Random> sourceSlot = new(() => new Random());
    static Random source => sourceSlot.Value;

    public static void Seed(int seed) => sourceSlot.Value = new Random(seed);

    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : source.Next(minInclusive, maxExclusive);

    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        // NextDouble never returns 1; scale by the next float above 1 and clamp so max is reachable.
        double t = Math.Min(1.0, source.NextDouble() * (1.0 + 1e-7));
        return (float)(min + (max - min) * t);
    }

    public static float Value => Range(0f, 1f);
}
