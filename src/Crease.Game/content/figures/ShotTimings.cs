namespace Crease.Game.content.figures;

/// <summary>
/// The batting tuning of the six shots: zone index, zone opening and contact moment. The shot
/// clips are built from these, so moving a contact here moves the swing with it. Zones are the
/// slots of the batsman's contact zones, one per shot in the order of the shots' numbers.
///
/// The zone opens 0.08 s before contact: with the ball arriving at about 24 m/s and a zone 0.5 to
/// 1.2 m deep, a swipe connects in a window of 0.1 to 0.13 s around the moment the needle reaches
/// the computer's shot height; earlier or later swipes miss or take the edge.
/// </summary>
public static class ShotTimings
{
    public static readonly ShotTiming Pull = new("Pull", Zone: 0, LoadTrigger: 0.18f, Contact: 0.26f, Duration: 1.10f);
    public static readonly ShotTiming LateCut = new("LateCut", Zone: 1, LoadTrigger: 0.19f, Contact: 0.27f, Duration: 1.05f);
    public static readonly ShotTiming Sweep = new("Sweep", Zone: 2, LoadTrigger: 0.20f, Contact: 0.28f, Duration: 1.20f);
    public static readonly ShotTiming UpperCut = new("UpperCut", Zone: 3, LoadTrigger: 0.18f, Contact: 0.26f, Duration: 1.10f);
    public static readonly ShotTiming SquererCut = new("SquererCut", Zone: 4, LoadTrigger: 0.18f, Contact: 0.26f, Duration: 1.05f);
    public static readonly ShotTiming Hook = new("Hook", Zone: 5, LoadTrigger: 0.18f, Contact: 0.26f, Duration: 1.10f);

    /// <summary>In the order of the shots' numbers 1 to 6.</summary>
    public static readonly IReadOnlyList<ShotTiming> All = new[] { Pull, LateCut, Sweep, UpperCut, SquererCut, Hook };

    public static ShotTiming? Of(string shot)
    {
        foreach (var s in All)
            if (s.Name == shot) return s;
        return null;
    }
}
