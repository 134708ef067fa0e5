using Crease.Runtime.Audio;
using Crease.Runtime.Logging;

namespace Crease.Game.content.sounds;

/// <summary>
/// The game's sounds, synthesised once and kept: music and crowd loops, the effects of the match
/// and the menu. Names are the keys scene builders ask for. Building all of them takes a moment,
/// so <see cref="Preload"/> makes them on worker threads at start-up; a clip asked for before it
/// is ready is made (or waited for) on the spot.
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

    static readonly Dictionary<string, Lazy<AudioClip>> clips = new()
    {
        [MenuMusic] = Make(MenuMusicSynth.Build),
        [Crowd] = Make(CrowdSynth.Build),
        [ButtonClick] = Make(ClickSynth.Build),
        [BallHit] = Make(BatHitSynth.Build),
        [WicketHit] = Make(StumpsSynth.Build),
        [ChangeOfInning] = Make(JingleSynth.Build),
        [Cheer] = Make(CheerSynth.Build),
        [Applause] = Make(ApplauseSynth.Build),
    };

    static Lazy<AudioClip> Make(Func<AudioClip> build) => new(build, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Every name the bank knows.</summary>
    public static IReadOnlyCollection<string> Names => clips.Keys;

    /// <summary>The loops; everything else plays once.</summary>
    public static bool IsLoop(string name) => name is MenuMusic or Crowd;

    /// <summary>Starts making every clip on worker threads, side by side; the task ends when all are made.</summary>
    public static Task Preload() => Task.WhenAll(clips.Keys.Select(name => Task.Run(() => Get(name))));

    /// <summary>The named clip, made once; none (with a log line) for an unknown name or a failed build.</summary>
    public static AudioClip? Get(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            Log.Error($"No sound named {name}");
            return null;
        }
        try { return clip.Value; }
        catch (Exception ex)
        {
            Log.Error($"Sound {name} could not be made: {ex.Message}");
            return null;
        }
    }
}
