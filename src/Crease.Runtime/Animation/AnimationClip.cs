namespace Crease.Runtime.Animation;

/// <summary>
/// A named motion of a figure: keyframed part poses over a duration, looping or not, and
/// events that call behaviour methods by name at fixed moments.
/// </summary>
public sealed class AnimationClip
{
    readonly List<PartTrack> tracks = new();
    readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float duration, bool loop = false)
    {
        Name = name;
        Duration = float.IsFinite(duration) && duration > MinDuration ? duration : MinDuration;
        Loop = loop;
    }

    /// <summary>Shortest clip length, so a zero-length clip still ends and loops sanely.</summary>
    public const float MinDuration = 1e-3f;

    public string Name { get; }
    public float Duration { get; }
    public bool Loop { get; }
    public IReadOnlyList<PartTrack> Tracks => tracks;
    /// <summary>Events ordered by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>The track of a part (made on first use), for adding its keys.</summary>
    public PartTrack Part(string path)
    {
        foreach (var t in tracks)
            if (t.Path == path) return t;
        var track = new PartTrack(path);
        tracks.Add(track);
        return track;
    }

    public AnimationClip AddEvent(float time, string method) => Add(time, method, null);
    public AnimationClip AddEvent(float time, string method, int argument) => Add(time, method, argument);
    public AnimationClip AddEvent(float time, string method, string argument) => Add(time, method, argument);

    AnimationClip Add(float time, string method, object? argument)
    {
        time = Math.Clamp(float.IsFinite(time) ? time : 0f, 0f, Duration);
        int i = events.Count;
        while (i > 0 && events[i - 1].Time > time) i--;
        events.Insert(i, new AnimationEvent(time, method, argument));
        return this;
    }

    public override string ToString() => $"AnimationClip({Name}, {Duration:0.###}s{(Loop ? ", loop" : "")})";
}
