namespace Crease.Game.state.scorecard;

/// <summary>
/// The full scorecard of one innings, kept ball by ball: every figure (a batsman's balls and
/// boundaries, a bowler's runs, the extras, the fall of wickets) is read from the deliveries,
/// so the lines always add up to the innings.
/// </summary>
public sealed class InningsCard
{
    public int Innings { get; set; }
    public string Batting { get; set; } = "";
    public string Fielding { get; set; } = "";
    /// <summary>Batsmen in the order they came in, whether or not they faced a ball.</summary>
    public List<string> BattingOrder { get; set; } = new();
    public List<DeliveryRecord> Deliveries { get; set; } = new();

    public int Total => Deliveries.Sum(d => d.Runs);
    public int Wickets => Deliveries.Count(d => d.Out != "");
    public int LegalBalls => Deliveries.Count(d => !d.NoBall);
    /// <summary>Legal balls whose outcome is known: the ball in play is not yet one of them.</summary>
    public int CompletedLegalBalls
    {
        get
        {
            // Read by the HUD every frame: a plain loop makes no enumerator.
            int balls = 0;
            foreach (var d in Deliveries)
                if (d.Settled && !d.NoBall) balls++;
            return balls;
        }
    }
    public Extras Extras => new(Deliveries.Count(d => d.NoBall), 0);

    /// <summary>Runs an over; 0 before a legal ball.</summary>
    public float RunRate => RateOf(Total, LegalBalls);

    public static float RateOf(int runs, int legalBalls) => legalBalls > 0 ? runs * 6f / legalBalls : 0f;

    /// <summary>The delivery in progress (the last begun), or none.</summary>
    public DeliveryRecord? Current => Deliveries.Count > 0 ? Deliveries[^1] : null;

    public IReadOnlyList<BatsmanFigures> Batsmen() => BattingOrder.Select(name =>
    {
        var faced = Deliveries.Where(d => d.Striker == name).ToList();
        string how = Deliveries.FirstOrDefault(d => d.Out == name)?.HowOut ?? "";
        return new BatsmanFigures(name, faced.Sum(d => d.Runs), faced.Count,
            faced.Count(d => d.Runs == 4), faced.Count(d => d.Runs == 6), how);
    }).ToList();

    /// <summary>Bowlers in the order they came on.</summary>
    public IReadOnlyList<BowlerFigures> Bowlers() => Deliveries.GroupBy(d => d.Bowler)
        .Select(g => new BowlerFigures(g.Key, g.Count(d => !d.NoBall), g.Sum(d => d.Runs),
            g.Count(d => d.Out != ""), g.Count(d => d.NoBall)))
        .ToList();

    public IReadOnlyList<FallOfWicket> FallOfWickets()
    {
        var falls = new List<FallOfWicket>();
        int runs = 0, legal = 0;
        foreach (var d in Deliveries)
        {
            runs += d.Runs;
            if (!d.NoBall) legal++;
            if (d.Out != "") falls.Add(new FallOfWicket(falls.Count + 1, runs, d.Out, legal));
        }
        return falls;
    }

    /// <summary>Every scoring shot in the order played: its runs add up to the batsmen's.</summary>
    public IReadOnlyList<ShotLine> WagonWheel() => Deliveries.Where(d => d.Runs > 0)
        .Select(d => new ShotLine(d.Striker, d.Runs, d.ShotAngle, d.ShotDistance)).ToList();

    /// <summary>Every delivery done, legal and no-ball, where it pitched and what came of it (the ball in play is not yet one).</summary>
    public IReadOnlyList<PitchMark> PitchMap() => Deliveries.Where(d => d.Settled)
        .Select(d => new PitchMark(d.Bowler, d.PitchX, d.PitchZ, OutcomeOf(d))).ToList();

    public static PitchOutcome OutcomeOf(DeliveryRecord d) =>
        d.NoBall ? PitchOutcome.NoBall
        : d.Out != "" ? PitchOutcome.Wicket
        : d.Runs >= 4 ? PitchOutcome.Boundary
        : d.Runs > 0 ? PitchOutcome.Runs
        : PitchOutcome.Dot;

    /// <summary>The batsman with the most runs first, then by fewer balls.</summary>
    public IReadOnlyList<BatsmanFigures> TopBatsmen(int count) =>
        Batsmen().OrderByDescending(b => b.Runs).ThenBy(b => b.Balls).Take(count).ToList();

    /// <summary>The best figures first: most wickets, then fewest runs.</summary>
    public IReadOnlyList<BowlerFigures> BestBowlers(int count) =>
        Bowlers().OrderByDescending(b => b.Wickets).ThenBy(b => b.Runs).Take(count).ToList();
}
