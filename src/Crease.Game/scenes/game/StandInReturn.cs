using System.Numerics;
using Crease.Game.match;
using Crease.Runtime.Scenes;
using Crease.Runtime.Timing;

namespace Crease.Game.scenes.game;

/// <summary>
/// Brings every delivery back to the bowler while the scene has no keeper or no fielders: a ball
/// that goes past the batsman is "taken" behind the stumps and thrown back; a hit ball is
/// collected where it stops. It stands aside by itself once the real keeper and fielders are in.
/// </summary>
sealed class StandInReturn : Behaviour
{
    /// <summary>Seconds after the release at which an unplayed ball is thrown back at the latest.</summary>
    const float KeeperWait = 2.5f;
    /// <summary>Seconds after the release at which a hit ball is collected when no fielder took it.</summary>
    const float FielderWait = 5f;

    public GameManager? gm;
    public Vector3 keeperSpot;
    int seenThrows;
    float releasedAt;
    bool returned;

    public override void Update()
    {
        if (gm == null || gm.ball == null || gm.bowlerController?.catchPoint == null) return;
        if (gm.throwCount != seenThrows)
        {
            seenThrows = gm.throwCount;
            releasedAt = Time.time;
            returned = false;
        }
        if (returned || seenThrows == 0 || gm.isWicket && !gm.wasNoBall) return;

        var ball = gm.ball.Position;
        float since = Time.time - releasedAt;
        if (!gm.isBatsManHit && gm.keeperController == null && (ball.Z > keeperSpot.Z || since > KeeperWait))
        {
            Return(new Vector3(keeperSpot.X, 1.4f, keeperSpot.Z));
            gm.KeepStartThrowing();
        }
        else if (gm.isBatsManHit && gm.filders.Count == 0 && since > FielderWait && !GameManager.isPickUp)
        {
            GameManager.isPickUp = true;
            gm.OnBallPickUpByFielder();
            Return(ball with { Y = 1.4f });
        }
    }

    void Return(Vector3 from)
    {
        returned = true;
        var bowler = gm!.bowlerController!;
        bowler.FaceFlat(from);
        bowler.action = "Catch";
        gm.ball!.ThrowBallTo(from, bowler.catchPoint!);
    }
}
