using Crease.Runtime.Logging;

namespace Crease.Game.match;

/// <summary>Where one delivery stands, from its preparation to the bowler's take of the return.</summary>
public enum DeliveryPhase
{
    /// <summary>No delivery yet in this scene.</summary>
    None,
    Preparing,
    /// <summary>Counted; the force bar runs.</summary>
    WaitingToBowl,
    /// <summary>The bar is stopped; the bowler runs in.</summary>
    RunUp,
    BallInPlay,
    /// <summary>The ball is back with the bowler (or a wicket ends the scene).</summary>
    Ended,
}

/// <summary>
/// The one owner of a delivery's progress. Every step goes through a transition that checks it
/// is legal now: an illegal one (a second start of an unbowled delivery, a ball counted twice,
/// a return after the delivery ended) is refused and logged with the delivery's history, so a
/// lost hand-over or a late fallback can never add a ball that was not bowled.
/// </summary>
public sealed class DeliveryState
{
    readonly List<string> history = new();
    string previous = "";

    /// <summary>Deliveries prepared in this scene, the one in progress included.</summary>
    public int Number { get; private set; }
    public DeliveryPhase Phase { get; private set; } = DeliveryPhase.None;
    /// <summary>The batsman hit this delivery.</summary>
    public bool IsHit { get; private set; }
    /// <summary>A throw back to the bowler is on its way.</summary>
    public bool IsReturning { get; private set; }
    /// <summary>The fielder who took the catch of this delivery, if one did.</summary>
    public FielderController? Catcher { get; private set; }
    bool catchReported;

    /// <summary>What happened to the delivery so far, oldest first.</summary>
    public string History => $"delivery {Number}: " + string.Join(" > ", history);

    /// <summary>A new delivery begins. Refused while the last one has not been bowled.</summary>
    public bool Prepare(string by)
    {
        if (Phase is DeliveryPhase.Preparing or DeliveryPhase.WaitingToBowl or DeliveryPhase.RunUp)
            return Refuse($"a second start ({by}) of a delivery not yet bowled");
        previous = history.Count > 0 ? History : "";
        Number++;
        history.Clear();
        IsHit = IsReturning = catchReported = false;
        Catcher = null;
        return Move(DeliveryPhase.Preparing, "prepared by " + by);
    }

    /// <summary>The delivery is counted and the bar starts.</summary>
    public bool Count() =>
        Phase == DeliveryPhase.Preparing ? Move(DeliveryPhase.WaitingToBowl, "counted") : Refuse("a ball counted twice");

    public bool StopBar() =>
        Phase == DeliveryPhase.WaitingToBowl ? Move(DeliveryPhase.RunUp, "bar stopped") : Refuse("the bar stopped out of turn");

    public bool Release() =>
        Phase == DeliveryPhase.RunUp ? Move(DeliveryPhase.BallInPlay, "released") : Refuse("a release without a run-up");

    public bool Hit()
    {
        if (Phase != DeliveryPhase.BallInPlay || IsHit) return Refuse("a hit of a ball not in play");
        IsHit = true;
        return Note("hit");
    }

    /// <summary>A fielder or the keeper has the ball.</summary>
    public bool Claim(string by) =>
        Phase == DeliveryPhase.BallInPlay ? Note("claimed by " + by) : Refuse($"a claim by {by} of a ball not in play");

    public bool BeginCatch(FielderController catcher)
    {
        string by = catcher.Name;
        if (Phase != DeliveryPhase.BallInPlay || Catcher != null) return Refuse($"a catch by {by} of a ball not in play or caught already");
        Catcher = catcher;
        return Note("caught by " + by);
    }

    /// <summary>
    /// The catcher's throw reports the catch, once, even when he was sent back to his place
    /// between the take and the throw.
    /// </summary>
    public bool ReportCatch(FielderController thrower)
    {
        if (Catcher != thrower || catchReported) return false;
        catchReported = true;
        return Note("catch reported");
    }

    /// <summary>The ball is thrown back to the bowler.</summary>
    public bool Return(string by)
    {
        if (Phase != DeliveryPhase.BallInPlay) return Refuse($"a return by {by} after the delivery ended");
        IsReturning = true;
        return Note("returned by " + by);
    }

    /// <summary>The bowler has the ball back, or a wicket ends the scene.</summary>
    public bool End(string how) =>
        Phase == DeliveryPhase.BallInPlay ? Move(DeliveryPhase.Ended, how) : Refuse($"a second end ({how})");

    /// <summary>A last resort took over: worth a warning with the delivery's history.</summary>
    public void Fallback(string what) => Log.Warning($"Fallback: {what} ({History})");

    bool Move(DeliveryPhase to, string what)
    {
        Phase = to;
        return Note(what);
    }

    bool Note(string what)
    {
        history.Add(what);
        return true;
    }

    bool Refuse(string what)
    {
        string before = previous != "" ? $"; before it, {previous}" : "";
        Log.Warning($"Refused {what} ({History}, now {Phase}{before})");
        return false;
    }
}
