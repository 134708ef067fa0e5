using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Crease.Runtime.Audio;
using Crease.Runtime.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Crease.Desktop.Audio;

/// <summary>
/// Sound through raylib. A clip that plays once is a raylib sound (its PCM copied once per clip,
/// each voice an alias of it, so one-shots overlap); a loop is a music stream over the clip as an
/// in-memory WAV, which raylib wraps without a gap. Once the device has its copy the clip lets its
/// own samples go. Call on the main thread only, but for <see cref="Keep"/>.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    /// <summary>What one clip has on the device: its sound for one-off voices, its WAV image for loops.</summary>
    sealed class ClipData
    {
        public Sound Sound;
        public bool HasSound;
        public byte* Wav;
        public int WavLength;
    }

    sealed class Voice
    {
        public required ClipData Data;
        public bool IsStream;
        public Sound Sound;
        public Music Music;
        public bool Loop, Playing, Paused;
    }

    readonly Dictionary<AudioClip, ClipData> clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> voices = new();
    readonly ConcurrentQueue<(AudioClip Clip, bool Loop, TaskCompletionSource Kept)> toKeep = new();
    int nextHandle;
    bool closed;

    RaylibAudioDevice() { }

    /// <summary>What the player is told, once, when there is no sound output.</summary>
    public const string SilentLine = "no sound device: playing silently";

    /// <summary>
    /// The raylib device, or the silent one when this machine has no sound output. <paramref name="quiet"/>
    /// keeps the sound library's own lines out of the terminal while the device opens (all but --verbose).
    /// </summary>
    public static IAudioDevice TryCreate(bool quiet)
    {
        try
        {
            using (quiet ? NativeOutputHush.Begin() : null) InitAudioDevice();
            if (IsAudioDeviceReady())
            {
                Log.Info("Audio device ready");
                return new RaylibAudioDevice();
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Sound library missing ({ex.Message})");
        }
        Log.Warning(SilentLine);
        if (quiet) Console.Error.WriteLine(SilentLine);
        return new NullAudioDevice();
    }

    public int CreateVoice(AudioClip clip, bool loop)
    {
        if (closed || clip.FrameCount == 0) return 0;
        var data = CopyOf(clip, loop);
        if (data == null) return 0;
        var voice = new Voice { Data = data, IsStream = loop, Loop = loop };
        if (loop)
        {
            fixed (byte* type = ".wav"u8)
                voice.Music = LoadMusicStreamFromMemory((sbyte*)type, data.Wav, data.WavLength);
            if (!IsMusicValid(voice.Music))
            {
                Log.Warning($"Sound {clip.Name} could not be streamed; it stays silent");
                return 0;
            }
            voice.Music.Looping = true;
        }
        else voice.Sound = LoadSoundAlias(data.Sound);
        voices[++nextHandle] = voice;
        return nextHandle;
    }

    /// <summary>
    /// Has the device make its copy of the clip, as a loop or as a sound that plays once, at the next
    /// <see cref="Update"/>, ahead of its first voice; the task ends once it is made. From any thread.
    /// </summary>
    public Task Keep(AudioClip clip, bool loop)
    {
        if (closed) return Task.CompletedTask;
        var kept = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        toKeep.Enqueue((clip, loop, kept));
        return kept.Task;
    }

    /// <summary>The device's copy of the clip for a loop (its WAV image) or for one-off voices (its sound); none if it cannot be made.</summary>
    ClipData? CopyOf(AudioClip clip, bool loop)
    {
        if (!clips.TryGetValue(clip, out var data)) clips[clip] = data = new ClipData();
        if (loop && data.Wav == null)
        {
            // The loops are the largest sounds: what making one left behind goes before its image is
            // made, not on top of it (at start-up the highest the resident set reaches).
            clip.Prepare();
            SoundScratch.Return();
            data.WavLength = WavBytes.SizeOf(clip);
            data.Wav = (byte*)NativeMemory.Alloc((nuint)data.WavLength);
            WavBytes.Write(clip, new Span<byte>(data.Wav, data.WavLength));
            // raylib reads the WAV image where it lies for as long as a stream over it lives: it stays until shutdown.
            clip.ReleaseSamples();
        }
        else if (!loop && !data.HasSound)
        {
            if (!LoadSound(clip, data)) return null;
            clip.ReleaseSamples();
        }
        return data;
    }

    static bool LoadSound(AudioClip clip, ClipData data)
    {
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,   // frames per channel, despite the name
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            data.Sound = LoadSoundFromWave(wave);      // copies the samples
        }
        data.HasSound = IsSoundValid(data.Sound);
        if (!data.HasSound) Log.Warning($"Sound {clip.Name} could not be loaded; it stays silent");
        return data.HasSound;
    }

    public void Play(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.IsStream)
        {
            StopMusicStream(v.Music);   // back to the start
            PlayMusicStream(v.Music);
        }
        else PlaySound(v.Sound);
        v.Playing = true;
        v.Paused = false;
    }

    public void Stop(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.IsStream) StopMusicStream(v.Music); else StopSound(v.Sound);
        v.Playing = false;
        v.Paused = false;
    }

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || !v.Playing) return;
        if (v.IsStream) PauseMusicStream(v.Music); else PauseSound(v.Sound);
        v.Paused = true;
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || !v.Paused) return;
        if (v.IsStream) ResumeMusicStream(v.Music); else ResumeSound(v.Sound);
        v.Paused = false;
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        volume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;
        if (v.IsStream) SetMusicVolume(v.Music, volume); else SetSoundVolume(v.Sound, volume);
    }

    public void SetLooping(int voice, bool loop)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Loop = loop;
        if (v.IsStream) v.Music.Looping = loop;
    }

    public void ReleaseVoice(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        Unload(v);
    }

    static void Unload(Voice v)
    {
        if (v.IsStream)
        {
            StopMusicStream(v.Music);
            UnloadMusicStream(v.Music);
        }
        else
        {
            StopSound(v.Sound);
            UnloadSoundAlias(v.Sound);
        }
    }

    public void Update()
    {
        while (toKeep.TryDequeue(out var keep))
        {
            if (!closed && keep.Clip.FrameCount > 0) CopyOf(keep.Clip, keep.Loop);
            keep.Kept.SetResult();
        }
        foreach (var v in voices.Values)
        {
            if (!v.Playing || v.Paused) continue;
            if (v.IsStream)
            {
                UpdateMusicStream(v.Music);
                // A stream whose loop was turned off ends by itself.
                if (!v.Loop && !IsMusicStreamPlaying(v.Music)) v.Playing = false;
            }
            else if (!IsSoundPlaying(v.Sound))
            {
                // A one-off voice asked to loop after all: start it again (rare; loops are streams).
                if (v.Loop) PlaySound(v.Sound); else v.Playing = false;
            }
        }
    }

    public void Shutdown()
    {
        if (closed) return;
        closed = true;
        foreach (var v in voices.Values) Unload(v);
        voices.Clear();
        foreach (var data in clips.Values)
        {
            if (data.HasSound) UnloadSound(data.Sound);
            if (data.Wav != null) NativeMemory.Free(data.Wav);
        }
        clips.Clear();
        CloseAudioDevice();
        while (toKeep.TryDequeue(out var keep)) keep.Kept.SetResult();
    }
}
