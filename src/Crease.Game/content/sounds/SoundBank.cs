using Crease.Runtime.Audio;
using Crease.Runtime.Logging;

namespace Crease.Game.content.sounds;

/// <summary>
/// The game's sounds: music and crowd loops, the effects of the match and the menu. Names are the
/// keys scene builders ask for. Each clip's length is known at once and its samples are
/// synthesised the first time they are read, so a game nobody hears (headless autoplay, on the
/// silent device) never makes them; where they will be heard, <see cref="Preload"/> makes them on
/// a worker thread at start-up.
/// </summary>
public static class SoundBank
{
    public const string MenuMusic = "MenuMusic";
    public const string Crowd = "Crowd";
    public const string ButtonClick = "ButtonClick";
    public const string BallHit = "BallHit";
    public const string WicketHit = "WicketHit";
    public const string ChangeOfInning = "ChangeOfInning";
    public const string Cheer = "Cheer";
    public const string Applause = "Applause";

    static readonly Dictionary<string, AudioClip> clips = new()
    {
        [MenuMusic] = MenuMusicSynth.Build(),
        [Crowd] = CrowdSynth.Build(),
        [ButtonClick] = ClickSynth.Build(),
        [BallHit] = BatHitSynth.Build(),
        [WicketHit] = StumpsSynth.Build(),
        [ChangeOfInning] = JingleSynth.Build(),
        [Cheer] = CheerSynth.Build(),
        [Applause] = ApplauseSynth.Build(),
    };

    /// <summary>Every name the bank knows.</summary>
    public static IReadOnlyCollection<string> Names => clips.Keys;

    /// <summary>The loops; everything else plays once.</summary>
    public static bool IsLoop(string name) => name is MenuMusic or Crowd;

    /// <summary>
    /// Starts making every clip's samples on a worker thread, one clip at a time, and hands each to
    /// keep (with whether it loops) before the next is made: only one clip's scratch buffers are
    /// live at once, and the one who keeps a clip can let its samples go. The task ends after the last.
    /// </summary>
    public static Task Preload(Func<AudioClip, bool, Task> keep) => Task.Run(async () =>
    {
        foreach (var (name, clip) in clips)
        {
            clip.Prepare();
            await keep(clip, IsLoop(name));
        }
    });

    /// <summary>The named clip, the same one each time; none (with a log line) for an unknown name.</summary>
    public static AudioClip? Get(string name)
    {
        if (clips.TryGetValue(name, out var clip)) return clip;
        Log.Error($"No sound named {name}");
        return null;
    }
}
