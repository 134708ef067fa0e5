using Crease.Game.content.sounds;

namespace Crease.Desktop.Audio;

/// <summary>
/// Makes the game's sounds on a worker thread once the first frame is shown, one at a time, and
/// hands each to the device, which keeps its own copy; the clip then lets its samples go. Making
/// a sound allocates up to 11 MB (28 MB for them all, samples included), so the scratch is given
/// back (<see cref="SoundScratch"/>) before each sound is made and after the last: the scratch of
/// one never piles on the next's.
/// </summary>
static class SoundPreload
{
    public static Task Start(RaylibAudioDevice device) => Task.Run(async () =>
    {
        SoundScratch.Return();
        await SoundBank.Preload(async (clip, loop) =>
        {
            await device.Keep(clip, loop);
            SoundScratch.Return();
        });
    });
}
