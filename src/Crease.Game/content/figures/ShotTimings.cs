namespace Crease.Game.content.figures;

/// <summary>
/// The batting tuning of the six shots: zone index, zone opening and contact moment. The shot
/// clips are built from these, so moving a contact here moves the swing with it. Zones are the
/// slots of the batsman's contact zones, one per shot in the order of the shots' numbers.
///
/// A swing meets the ball about 0.15 s after the swipe, while the swing window opens with the
/// ball still 0.3 to 0.5 s away: a swipe as soon as it opens is early and misses. The zone opens
/// 0.05 s before contact; with the ball at 14 to 28 m/s and a zone 0.35 to 1.2 m deep, a swipe
/// connects within about ±35 to ±65 ms of the sweet moment; outside that it misses or edges.
/// The sweep's longer stride takes a little longer, the late cut is played a touch quicker.
/// </summary>
public static class ShotTimings
{
    public static readonly ShotTiming Pull = new("Pull", Zone: 0, LoadTrigger: 0.10f, Contact: 0.15f, Duration: 1.00f);
    public static readonly ShotTiming LateCut = new("LateCut", Zone: 1, LoadTrigger: 0.09f, Contact: 0.14f, Duration: 0.95f);
    public static readonly ShotTiming Sweep = new("Sweep", Zone: 2, LoadTrigger: 0.12f, Contact: 0.17f, Duration: 1.10f);
    public static readonly ShotTiming UpperCut = new("UpperCut", Zone: 3, LoadTrigger: 0.10f, Contact: 0.15f, Duration: 1.00f);
    public static readonly ShotTiming SquererCut = new("SquererCut", Zone: 4, LoadTrigger: 0.10f, Contact: 0.15f, Duration: 0.95f);
    public static readonly ShotTiming Hook = new("Hook", Zone: 5, LoadTrigger: 0.10f, Contact: 0.15f, Duration: 1.00f);

    /// <summary>In the order of the shots' numbers 1 to 6.</summary>
    public static readonly IReadOnlyList<ShotTiming> All = new[] { Pull, LateCut, Sweep, UpperCut, SquererCut, Hook };

    public static ShotTiming? Of(string shot)
    {
        foreach (var s in All)
            if (s.Name == shot) return s;
        return null;
    }
}
