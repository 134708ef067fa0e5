using Crease.Desktop.Audio;
using Crease.Runtime.Audio;

namespace Crease.Desktop;

/// <summary>
/// Start-up work that waits until the first frame is on screen, so the window shows sooner:
/// making the sounds (work on another thread whose page faults and collections slowed the window's
/// opening) and opening the sound device. Nothing plays before it: the splash is silent, and a
/// sound asked for in the first frame is kept by the device until it opens.
/// </summary>
sealed class AfterFirstFrame(DeferredAudioDevice sound)
{
    bool done;

    public void Run()
    {
        if (done) return;
        done = true;
        sound.Open();
        // With no device to play them the sounds are never made (a clip's samples are made when first read).
        if (sound.Opened is RaylibAudioDevice device) SoundPreload.Start(device);
    }
}
