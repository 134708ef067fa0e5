using System.Runtime;

namespace Crease.Desktop.Audio;

/// <summary>
/// Making a sound leaves megabytes of large arrays behind, which the collector frees only in a full
/// collection and gives back to the system only when that also compacts them; a game that allocates
/// little would not run one for minutes.
/// </summary>
static class SoundScratch
{
    /// <summary>A full, compacting collection (a pause of 2–5 ms at start-up).</summary>
    public static void Return()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
