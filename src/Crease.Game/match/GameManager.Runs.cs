using System.Globalization;
using System.Numerics;
using Crease.Game.audio;
using Crease.Game.match.replay;
using Crease.Game.state;
using Crease.Game.state.scorecard;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;

namespace Crease.Game.match;

/// <summary>
/// What a delivery is worth: runs by how far from the centre the ball is collected, fours and
/// sixes at the rope, the return from beyond it, bowled and caught, and the no-ball's reprieve.
/// </summary>
public partial class GameManager
{
    /// <summary>A ball collected farther than this is worth two, at it or nearer one.</summary>
    public const float TwoRunsDistance = 42f;
    /// <summary>The boundary return throws the ball back only from here or farther.</summary>
    public const float BoundaryReturnDistance = 69.5f;
    /// <summary>A hit ball found this far out is a four and is brought back.</summary>
    public const float BeyondRopeDistance = 70f;
    /// <summary>How far past the rope the ball is checked every frame.</summary>
    public const float FarCheckMargin = 8f;
    /// <summary>Seconds after a return after which a lost one is tried again.</summary>
    public const float ReturnRetrySeconds = 5f;
    /// <summary>Hand height of the throw back from the rope.</summary>
    public const float ReturnThrowHeight = 1.5f;

    /// <summary>Distance of the ball from the centre of the ground, kept as the last measure.</summary>
    float MeasureBall()
    {
        if (ball == null || centerPoint == null) return distanceToCalculateScore;
        return distanceToCalculateScore = Vector3.Distance(centerPoint.Position, ball.Position);
    }

    public void BallUpdates()
    {
        if (MeasureBall() >= boundarySize + FarCheckMargin) CheckBallPosition();
    }

    public void OnBallGroundHit() { }

    public void OnBallFirstBounce()
    {
        if (delivery.Bounced || !delivery.IsHit) return;
        delivery.Bounce();
        if (MeasureBall() >= boundarySize)
        {
            if (ball != null) ReplayDirector.Note(ReplayMoment.Rope, ball.Position);
            NoteRope();
            delivery.Score(6);
            delivery.PickUp("the rope");
            SignalScore(6);
        }
    }

    public void OnBoundaryHit()
    {
        if (!delivery.IsHit) return;
        if (ball != null) ReplayDirector.Note(ReplayMoment.Rope, ball.Position);
        NoteRope();
        if (MeasureBall() >= boundarySize && !delivery.Bounced)
        {
            delivery.Bounce();
            delivery.Score(6);
            SignalScore(6);
            Log.Info("Its 6 By Bounday");
        }
        else if (delivery.Runs == 0)
        {
            Log.Info("Its 4 By Bounday");
            delivery.Score(4);
        }
    }

    public void CheckBallPosition()
    {
        float d = MeasureBall();
        if (delivery.Runs == 6)
        {
            // The six is brought back by the umpire's signal; repeat it when that return was lost.
            if (Time.time - autoThorwTime > ReturnRetrySeconds)
            {
                autoThorwTime = Time.time;
                delivery.PickUp("the six's return");
                if (delivery.IsHit) SignalScore(6);
            }
            return;
        }
        if (d < BeyondRopeDistance) return;
        if (!delivery.IsPickedUp)
        {
            if (delivery.Runs == 0 && delivery.IsHit && !delivery.IsWicket) delivery.Score(4);
            autoThorwTime = Time.time;
            delivery.PickUp("the boundary return");
            Invoke(nameof(ThrowByBoundary), 1f);
        }
        else if (Time.time - autoThorwTime > ReturnRetrySeconds)
        {
            autoThorwTime = Time.time;
            delivery.DropClaim("the boundary return never left");
        }
    }

    /// <summary>Brings a ball from beyond the rope back to the bowler and books the delivery.</summary>
    public void ThrowByBoundary()
    {
        float d = MeasureBall();
        if (delivery.Runs == 6) return;
        if (d >= BoundaryReturnDistance && delivery.IsPickedUp)
        {
            if (bowlerController != null && ball != null) bowlerController.FaceFlat(ball.Position);
            if (ball != null) ThrowToBowler(ReturnPoint(), "the boundary return");
            CallOnStartsFielder();
            if (delivery.Runs == 0 && delivery.IsHit && !delivery.IsWicket) delivery.Score(4);
        }
        else delivery.DropClaim("the ball came back inside the rope");
        OnBallPickUpByFielder();
    }

    /// <summary>
    /// Where a ball fetched from beyond the rope is thrown back from: the rope on its line, at
    /// hand height. Thrown from where it lies, behind the boards or under a stand, the throw
    /// would hit them and the return would be lost.
    /// </summary>
    Vector3 ReturnPoint()
    {
        var centre = centerPoint?.Position ?? Vector3.Zero;
        var flat = new Vector3(ball!.Position.X - centre.X, 0f, ball.Position.Z - centre.Z);
        float reach = MathF.Min(flat.Length(), boundarySize - 1f);
        var dir = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        return centre + dir * reach + new Vector3(0f, ReturnThrowHeight, 0f);
    }

    /// <summary>Books the runs of the delivery, once: the first collection counts, later ones change nothing.</summary>
    public void OnBallPickUpByFielder()
    {
        CancelInvoke(nameof(ThrowByBoundary));
        if (!delivery.IsHit)
        {
            if (delivery.IsNoBall || !delivery.IsWicket) SetScoreDetailOnBoard(delivery.Runs.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (!delivery.BookRuns()) return;
        // A six already signalled at the rope must not be signalled again: the repeat would hold
        // the umpire's six flag for the rest of the over and lose the next six's return.
        bool sixSignalled = delivery.Runs == 6;
        float d = MeasureBall();
        if (d >= boundarySize)
        {
            if (delivery.Runs == 0 && !delivery.IsWicket) delivery.Score(delivery.Bounced ? 4 : 6);
            Log.Info("Its Boundary");
        }
        else if (delivery.Runs == 0 && !delivery.IsWicket)
            delivery.Score(d > TwoRunsDistance ? 2 : 1);

        if (!sixSignalled) SignalScore(delivery.Runs);
        string striker = GameData.GetFirstStricker();
        GameData.SetTotalScore(delivery.Runs);
        GameData.SetScoreOf(striker, GameData.GetCurrentInningCountry(), delivery.Runs);
        Scorecard.BookRuns(delivery.Runs);
        NoteShot(delivery.Runs);
        if (delivery.Runs == 2)
        {
            Invoke(nameof(ChangePlayerByDelay), 1f);
            Log.Info("Change Player");
        }
        bool wicketHidesRuns = delivery.IsWicket && (!delivery.IsNoBall || delivery.Runs == 0);
        if (!wicketHidesRuns) SetScoreDetailOnBoard(delivery.Runs.ToString(CultureInfo.InvariantCulture));
        SetDetail();
        SwellCrowdWithChase();
    }

    /// <summary>The keeper's throw ends the delivery he took.</summary>
    public void KeepStartThrowing()
    {
        if (!delivery.IsWicket)
        {
            if (delivery.IsNoBall) SetScoreDetailOnBoard("NB");
            else OnBallPickUpByFielder();
        }
        SetDetail();
    }

    /// <summary>Two runs: the batsmen have changed ends.</summary>
    public void ChangePlayerByDelay()
    {
        string striker = GameData.GetFirstStricker();
        GameData.SetFirstStricker(GameData.GetSecondStricker());
        GameData.SetSecondStricker(striker);
        SetDetail();
    }

    /// <summary>Always true for one of the six shots; whether the ball is caught is for the fielders.</summary>
    public bool TryCachting(string? catchCode) => Shots.IsShot(catchCode);

    // ---- wickets ----

    /// <summary>A fielder or the keeper has the ball in his hand: it is hidden and held still.</summary>
    public static void HoldBallInHand()
    {
        var gm = instance;
        if (!gm.IsAlive()) return;
        if (gm.ballRenderer != null) gm.ballRenderer.Enabled = false;
        if (gm.ballRigid != null)
        {
            gm.ballRigid.Velocity = Vector3.Zero;
            gm.ballRigid.IsKinematic = true;
        }
    }

    /// <summary>The umpire has been asked for his decision on this delivery's wicket.</summary>
    bool dismissalSignalled;

    /// <summary>The ball hit the stumps.</summary>
    public void OnWicketOut()
    {
        // The ball can touch several stumps (or the same one twice): one delivery, one wicket.
        if (delivery.IsWicket) return;
        if (ball != null) ReplayDirector.Note(ReplayMoment.Stumps, ball.Position);
        MusicController.Live?.OnWicketHit();
        RecordDismissal(bowled: true);
        delivery.Wicket("bowled");
        wicketAnim?.SetBool("Out", true);
        Invoke(nameof(ResetWickets), 2f);
    }

    /// <summary>The catching fielder has thrown the ball in.</summary>
    public void CheckForCatchOut()
    {
        RecordDismissal(bowled: false);
        Invoke(nameof(ResetWickets), 0.2f);
    }

    /// <summary>A wicket counts unless the delivery is a no-ball, which saves the batsman.</summary>
    void RecordDismissal(bool bowled)
    {
        if (delivery.IsNoBall)
        {
            SetScoreDetailOnBoard("NB");
            return;
        }
        GameData.SetTotalWicket(1);
        NoteWicket(bowled);
        SetScoreDetailOnBoard("Out");
        MusicController.Live?.Cheer();
    }

    /// <summary>The umpire's decision.</summary>
    public void ResetWickets()
    {
        dismissalSignalled = true;
        var umpire = UmpireController.instance;
        if (delivery.IsNoBall)
        {
            if (umpire.IsAlive()) umpire.NoBallAndNotOutAnimEnd();
        }
        else
        {
            LoadParticle(2);
            if (umpire.IsAlive()) umpire.PlayOutAnimation();
        }
        wicketAnim?.SetBool("Out", false);
    }

    static void SignalScore(int score)
    {
        var umpire = UmpireController.instance;
        if (umpire.IsAlive()) umpire.ShowIndicationForScore(score);
    }
}
