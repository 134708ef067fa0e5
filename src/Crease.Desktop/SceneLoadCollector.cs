using Crease.Runtime.Scenes;

namespace Crease.Desktop;

/// <summary>
/// Gives the memory a scene left behind back to the system once the next one is on screen. The
/// game allocates little between loads, so the collector runs seldom and the young generation's
/// budget, large on a processor with a large cache, fills with each load's garbage: over a match
/// the window's heap grew to 60–80 MB for some 15 MB in use. A load already makes its frame
/// slow; the collection (a few milliseconds) goes with it. Headless runs never do this: they
/// load a scene every few hundred milliseconds of wall time and would pay for it in speed.
/// </summary>
sealed class SceneLoadCollector(SceneManager scenes)
{
    int collectedAt = scenes.LoadCount;

    public void AfterFrame()
    {
        if (scenes.LoadCount == collectedAt) return;
        collectedAt = scenes.LoadCount;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
