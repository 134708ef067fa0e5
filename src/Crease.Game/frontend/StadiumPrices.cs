namespace Crease.Game.frontend;

/// <summary>What each stadium costs, by stadium number (index 0 is not a stadium).</summary>
public static class StadiumPrices
{
    /// <summary>Coins that unlock stadium n once; stadiums 1 and 2 are free.</summary>
    public static readonly int[] Unlock = { 0, 0, 0, 5000, 10000, 20000 };
    /// <summary>The entry fee of every match at stadium n, also the least balance that can choose it.</summary>
    public static readonly int[] EntryFee = { 0, 0, 500, 1000 };
}
