using Crease.Runtime.Scenes;

namespace Crease.Runtime.Rendering;

/// <summary>
/// Marks a holder of scenery that never moves: the backend merges its boxes and planes
/// (<see cref="StaticBatch"/>) the first time it draws the holder shown. Left to the backend so a
/// headless run, which draws nothing, does not pay for meshes at every scene load.
/// </summary>
public sealed class StaticScenery : Component
{
    public bool Merged { get; private set; }

    /// <summary>Merges the holder's parts, once.</summary>
    public void Merge()
    {
        if (Merged) return;
        Merged = true;
        StaticBatch.Merge(Owner);
    }
}
