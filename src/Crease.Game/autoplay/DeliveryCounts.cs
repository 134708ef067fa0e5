namespace Crease.Game.autoplay;

/// <summary>One innings' deliveries by outcome: legal balls by their runs, no-balls, and how many the batsman hit.</summary>
public sealed record DeliveryCounts
{
    public int Dots { get; init; }
    public int Ones { get; init; }
    public int Twos { get; init; }
    public int Fours { get; init; }
    public int Sixes { get; init; }
    public int NoBalls { get; init; }
    /// <summary>Every delivery bowled, no-balls included.</summary>
    public int Deliveries { get; init; }
    public int Hits { get; init; }
    /// <summary>The player's shots by the timing word shown after each.</summary>
    public TimingCounts Timing { get; init; } = TimingCounts.None;

    /// <summary>Share of the deliveries the batsman hit; 0 for an innings with none.</summary>
    public double ContactRate => Deliveries == 0 ? 0 : (double)Hits / Deliveries;

    public static DeliveryCounts None { get; } = new();

    /// <summary>These counts with one more delivery: its runs, whether it was a no-ball and whether it was hit.</summary>
    public DeliveryCounts With(int runs, bool noBall, bool hit) => this with
    {
        Dots = Dots + (!noBall && runs == 0 ? 1 : 0),
        Ones = Ones + (!noBall && runs == 1 ? 1 : 0),
        Twos = Twos + (!noBall && runs == 2 ? 1 : 0),
        Fours = Fours + (!noBall && runs == 4 ? 1 : 0),
        Sixes = Sixes + (!noBall && runs == 6 ? 1 : 0),
        NoBalls = NoBalls + (noBall ? 1 : 0),
        Deliveries = Deliveries + 1,
        Hits = Hits + (hit ? 1 : 0),
    };
}
