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
/// The one owner of a delivery: its progress and every flag of the ball in play (hit, bounced,
/// runs, wicket, no-ball, picked up, caught). Every step goes through a transition that checks
/// it is legal now: an illegal one (a second start of an unbowled delivery, a ball counted twice,
/// a return after the delivery ended, a pick-up of a ball not in play) is refused and logged with
/// the delivery's history, so a lost hand-over or a late fallback can never touch the next ball.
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
    /// <summary>The hit ball has bounced (or been counted as bounced at the rope).</summary>
    public bool Bounced { get; private set; }
    /// <summary>The runs of the delivery as judged so far: 0, 1, 2, 4 or 6.</summary>
    public int Runs { get; private set; }
    /// <summary>The runs are booked; a later collection books nothing.</summary>
    public bool RunsBooked { get; private set; }
    /// <summary>A wicket fell on this delivery (a no-ball's saves the batsman).</summary>
    public bool IsWicket { get; private set; }
    /// <summary>The bar stopped in the red.</summary>
    public bool IsNoBall { get; private set; }
    /// <summary>Someone has the ball, or a return of it is under way: nobody else goes for it.</summary>
    public bool IsPickedUp { get; private set; }
    /// <summary>A fielder has begun a catch.</summary>
    public bool IsCatching => Catcher != null;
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
        IsHit = IsReturning = catchReported = Bounced = IsPickedUp = false;
        Catcher = null;
        return Move(DeliveryPhase.Preparing, "prepared by " + by);
    }

    /// <summary>
    /// The delivery is counted and the bar starts. The last delivery's runs, wicket and no-ball
    /// stand until now: the preparation reads them to close it (its "NB", its replay).
    /// </summary>
    public bool Count()
    {
        if (Phase != DeliveryPhase.Preparing) return Refuse("a ball counted twice");
        Runs = 0;
        RunsBooked = IsWicket = IsNoBall = false;
        return Move(DeliveryPhase.WaitingToBowl, "counted");
    }

    public bool StopBar() =>
        Phase == DeliveryPhase.WaitingToBowl ? Move(DeliveryPhase.RunUp, "bar stopped") : Refuse("the bar stopped out of turn");

    /// <summary>The bar stopped in the red: the delivery is a no-ball.</summary>
    public bool NoBall()
    {
        if (Phase != DeliveryPhase.RunUp || IsNoBall) return Refuse("a no-ball called out of the run-up");
        IsNoBall = true;
        return Note("no-ball");
    }

    public bool Release()
    {
        if (Phase != DeliveryPhase.RunUp) return Refuse("a release without a run-up");
        Bounced = false;
        return Move(DeliveryPhase.BallInPlay, "released");
    }

    public bool Hit()
    {
        if (Phase != DeliveryPhase.BallInPlay || IsHit) return Refuse("a hit of a ball not in play");
        IsHit = true;
        return Note("hit");
    }

    /// <summary>The swing missed: whatever the ball does now, the batsman did not hit it.</summary>
    public void Miss() => IsHit = false;

    /// <summary>The hit ball's first bounce, or the rope reached without one.</summary>
    public bool Bounce()
    {
        if (Phase != DeliveryPhase.BallInPlay || !IsHit || Bounced) return Refuse("a bounce of a ball not hit and in play");
        Bounced = true;
        return Note("bounced");
    }

    /// <summary>The runs the delivery is worth so far.</summary>
    public bool Score(int runs)
    {
        if (Phase != DeliveryPhase.BallInPlay || runs is not (0 or 1 or 2 or 4 or 6)) return Refuse($"{runs} runs for a ball not in play");
        Runs = runs;
        return true;
    }

    /// <summary>Books the runs once; false when they are booked already (a later collection).</summary>
    public bool BookRuns()
    {
        if (RunsBooked) return false;
        RunsBooked = true;
        return Note("runs booked");
    }

    /// <summary>The stumps are broken, or a catch is taken.</summary>
    public bool Wicket(string how)
    {
        if (Phase != DeliveryPhase.BallInPlay || IsWicket) return Refuse($"a wicket ({how}) of a ball not in play or out already");
        IsWicket = true;
        return Note("wicket: " + how);
    }

    /// <summary>Someone has the ball, or its return is under way.</summary>
    public bool PickUp(string by)
    {
        if (Phase != DeliveryPhase.BallInPlay) return Refuse($"a pick-up by {by} of a ball not in play");
        if (!IsPickedUp) Note("picked up by " + by);
        IsPickedUp = true;
        return true;
    }

    /// <summary>A claim that came to nothing (a return not under way after all): the ball is free to fetch.</summary>
    public void DropClaim(string why)
    {
        if (!IsPickedUp) return;
        IsPickedUp = false;
        Note("claim dropped: " + why);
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
