using System.Reflection;
using Crease.Runtime.Logging;
using Jitter2;
using Jitter2.Collision;

namespace Crease.Runtime.Physics;

/// <summary>
/// Keeps Jitter2's table of candidate pairs small. Jitter2 2.13 never lets that open-addressed
/// table fall below 16,384 slots, and every step's narrow phase walks all of them: with one ball
/// near one surface that walk was most of a step. The table works at any power-of-two size and
/// doubles itself when half full, so it starts small here and is brought back once a crowd of
/// pairs has gone again. Jitter2 has no setting for either, so its private members are called.
/// </summary>
internal static class PairTableSize
{
    /// <summary>Slots while few pairs are near (a ball meets a handful of surfaces): 512 bytes to walk instead of 128 KB.</summary>
    public const int SmallSlots = 64;
    // Jitter2 looks at this fraction of the table for pairs gone to sleep in each step.
    const int PruneFraction = 128;

    static readonly FieldInfo? PairsField =
        typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance);
    static readonly MethodInfo? ResizeMethod =
        PairsField?.FieldType.GetMethod("Resize", BindingFlags.NonPublic | BindingFlags.Instance, [typeof(int)]);
    static readonly MethodInfo? PruneMethod =
        typeof(DynamicTree).GetMethod("PruneInvalidPairs", BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes);
    static bool warned;

    /// <summary>Shrinks the table when it is larger than it needs to be; cheap when it is not.</summary>
    public static void Trim(World world)
    {
        var tree = world.DynamicTree;
        if (tree.HashSetInfo.TotalSize <= SmallSlots) return;
        if (PairsField?.GetValue(tree) is not { } pairs || ResizeMethod == null || PruneMethod == null)
        {
            if (!warned) Log.Warning("Jitter2's pair table cannot be resized in this version; physics steps stay slow");
            warned = true;
            return;
        }
        // Pairs of two sleeping bodies are otherwise dropped a slice per step, over a hundred steps.
        if (!FitsSmall(tree))
            for (int i = 0; i < PruneFraction; i++) PruneMethod.Invoke(tree, null);
        if (FitsSmall(tree)) ResizeMethod.Invoke(pairs, [SmallSlots]);
    }

    // A quarter full at most, so the small table does not double again at once.
    static bool FitsSmall(DynamicTree tree) => tree.HashSetInfo.Count * 4 <= SmallSlots;
}
