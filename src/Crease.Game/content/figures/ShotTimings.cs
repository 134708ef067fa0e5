namespace Crease.Game.content.figures;

/// <summary>
/// The batting tuning of the six shots: zone index, zone opening and contact moment. The shot
/// clips are built from these, so moving a contact here moves the swing with it. Zones are the
/// slots of the batsman's contact zones, one per shot in the order of the shots' numbers.
///
/// Every swing meets the ball <see cref="SwingToContact"/> after the swipe and opens its zone
/// <see cref="ZoneOpenBeforeContact"/> before that, and every zone lies as far in front of the
/// batsman: so one moment suits every shot for a given ball, and the one needle can show it.
/// With the ball at 14 to 28 m/s and a zone 0.5 to 1.2 m deep, a swipe connects within about
/// ±35 to ±65 ms of that moment; outside it misses or edges. Where a shot meets the ball across
/// and up is what tells the shots apart.
/// </summary>
public static class ShotTimings
{
    public const float SwingToContact = 0.15f;
    public const float ZoneOpenBeforeContact = 0.05f;
    const float Load = SwingToContact - ZoneOpenBeforeContact;

    public static readonly ShotTiming Pull = new("Pull", Zone: 0, LoadTrigger: Load, Contact: SwingToContact, Duration: 1.00f);
    public static readonly ShotTiming LateCut = new("LateCut", Zone: 1, LoadTrigger: Load, Contact: SwingToContact, Duration: 0.95f);
    public static readonly ShotTiming Sweep = new("Sweep", Zone: 2, LoadTrigger: Load, Contact: SwingToContact, Duration: 1.10f);
    public static readonly ShotTiming UpperCut = new("UpperCut", Zone: 3, LoadTrigger: Load, Contact: SwingToContact, Duration: 1.00f);
    public static readonly ShotTiming SquererCut = new("SquererCut", Zone: 4, LoadTrigger: Load, Contact: SwingToContact, Duration: 0.95f);
    public static readonly ShotTiming Hook = new("Hook", Zone: 5, LoadTrigger: Load, Contact: SwingToContact, Duration: 1.00f);

    /// <summary>In the order of the shots' numbers 1 to 6.</summary>
    public static readonly IReadOnlyList<ShotTiming> All = new[] { Pull, LateCut, Sweep, UpperCut, SquererCut, Hook };

    public static ShotTiming? Of(string shot)
    {
        foreach (var s in All)
            if (s.Name == shot) return s;
        return null;
    }
}
