using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;

namespace Crease.Runtime.Audio;

/// <summary>
/// Plays one clip at a time (plus fire-and-forget one-shots) at its own volume, scaled by the
/// master volume. Playback runs on real time: a clip sounds for its length whatever the game's
/// time scale, so a paused match does not freeze the music's state while the music plays on.
/// </summary>
public sealed class AudioSource : Component
{
    AudioClip? clip;
    float volume = 1f;
    bool loop;
    bool playing, paused;
    // Position = offset + (now - startTime) while running; offset alone while paused.
    float startTime, offset;

    internal AudioSystem? system;
    internal int voice;
    internal float sentVolume = -1f;
    /// <summary>Set when the source (or its object) comes alive; the audio system then honours PlayOnAwake.</summary>
    internal bool awakePending = true;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(value, clip)) return;
            StopMain();
            ReleaseVoice();
            clip = value;
        }
    }

    /// <summary>0..1; the master volume scales it.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public bool Loop
    {
        get => loop;
        set
        {
            if (value == loop) return;
            // Turning the loop off lets the current pass finish rather than ending at once.
            if (playing && clip != null) Rebase(PlaybackTime);
            loop = value;
            if (voice != 0) system!.Device.SetLooping(voice, value);
        }
    }

    /// <summary>Starts the clip on the first frame the source is alive and active (off unless asked for).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True from Play until Stop, or until a clip that does not loop has sounded for its length; false while paused.</summary>
    public bool IsPlaying => playing && !paused;

    public bool IsPaused => playing && paused;

    /// <summary>Seconds into the clip (wrapped for a loop); 0 when stopped.</summary>
    public float PlaybackTime
    {
        get
        {
            if (!playing || clip == null || system == null) return 0f;
            float t = paused ? offset : offset + (system.Now - startTime);
            return loop && clip.Length > 0f ? t % clip.Length : t;
        }
    }

    /// <summary>Plays the clip from its start (restarting it when it already plays).</summary>
    public void Play()
    {
        awakePending = false;
        if (!Ready("Play")) return;
        if (clip == null)
        {
            Log.Warning($"AudioSource on {Owner.Name} has no clip to play");
            return;
        }
        if (!Owner.ActiveInHierarchy)
        {
            Log.Warning($"AudioSource on {Owner.Name} cannot play while its object is inactive");
            return;
        }
        playing = true;
        paused = false;
        Rebase(0f);
        if (voice == 0) voice = system!.Device.CreateVoice(clip, loop);
        if (voice == 0) return;
        system!.PushVolume(this);
        system.Device.Play(voice);
    }

    /// <summary>Stops the clip and any one-shots of this source.</summary>
    public void Stop()
    {
        awakePending = false;
        StopMain();
        system?.StopOneShots(this);
    }

    public void Pause()
    {
        if (!playing || paused) return;
        offset = PlaybackTime;
        paused = true;
        if (voice != 0) system!.Device.Pause(voice);
    }

    public void UnPause()
    {
        if (!playing || !paused) return;
        Rebase(offset);
        paused = false;
        if (voice != 0) system!.Device.Resume(voice);
    }

    /// <summary>Plays a clip over whatever this source plays, at volumeScale times the source's volume.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!Ready("PlayOneShot")) return;
        if (oneShot == null)
        {
            Log.Warning($"AudioSource on {Owner.Name} was asked to play a missing one-shot clip");
            return;
        }
        if (!Owner.ActiveInHierarchy) return;
        system!.PlayOneShot(this, oneShot, float.IsFinite(volumeScale) ? Math.Clamp(volumeScale, 0f, 1f) : 0f);
    }

    bool Ready(string what)
    {
        if (system != null && this.IsAlive()) return true;
        if (!IsDestroyed) Log.Warning($"AudioSource.{what} ignored: the source is not on a live object");
        return false;
    }

    void Rebase(float position)
    {
        offset = position;
        startTime = system?.Now ?? 0f;
    }

    internal void StopMain()
    {
        if (!playing) return;
        playing = false;
        paused = false;
        offset = 0f;
        if (voice != 0) system!.Device.Stop(voice);
    }

    internal void ReleaseVoice()
    {
        if (voice == 0) return;
        system!.Device.ReleaseVoice(voice);
        voice = 0;
        sentVolume = -1f;
    }

    /// <summary>Ends a clip that does not loop once it has sounded for its length.</summary>
    internal void Tick()
    {
        if (playing && !paused && !loop && clip != null && PlaybackTime >= clip.Length) StopMain();
    }

    internal protected override void OnActiveChanged(bool active)
    {
        // A hidden object falls silent; shown again, it plays on awake like a new one.
        if (active) awakePending = true;
        else
        {
            StopMain();
            system?.StopOneShots(this);
        }
    }
}
