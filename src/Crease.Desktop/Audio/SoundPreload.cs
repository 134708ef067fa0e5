using System.Runtime;
using Crease.Game.content.sounds;

namespace Crease.Desktop.Audio;

/// <summary>
/// Makes the game's sounds on a worker thread once the first frame is shown, one at a time, and
/// hands each to the device, which keeps its own copy; the clip then lets its samples go. Making
/// a sound allocates up to 11 MB (28 MB for them all, samples included), large objects that the
/// collector frees only in a full collection and gives back to the system only when that also
/// compacts them; a game that allocates little would not run one for minutes. So one runs before
/// each sound is made and after the last: the scratch of one never piles on the next's (nine
/// pauses of 2–5 ms in the first second).
/// </summary>
static class SoundPreload
{
    public static Task Start(RaylibAudioDevice device) => Task.Run(async () =>
    {
        ReturnScratch();
        await SoundBank.Preload(async (clip, loop) =>
        {
            await device.Keep(clip, loop);
            ReturnScratch();
        });
    });

    static void ReturnScratch()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
