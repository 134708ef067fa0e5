using System.Runtime;
using Crease.Game.content.sounds;

namespace Crease.Desktop.Audio;

/// <summary>
/// Makes the game's sounds on worker threads once the first frame is shown. Making them allocates some
/// 65 MB of scratch buffers for 14 MB of samples, all of it large objects, which the collector
/// neither frees nor gives back to the system until a full collection that also compacts them;
/// in a game that allocates little that would not come for minutes, so one runs as soon as the
/// sounds are made.
/// </summary>
static class SoundPreload
{
    public static Task Start() => SoundBank.Preload().ContinueWith(_ => ReturnScratch(), TaskScheduler.Default);

    static void ReturnScratch()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
