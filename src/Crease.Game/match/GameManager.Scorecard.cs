using System.Numerics;
using Crease.Game.state;
using Crease.Game.state.scorecard;

namespace Crease.Game.match;

/// <summary>What the match tells the full scorecard: each delivery as it is counted, its runs, its no-ball and its wicket.</summary>
public partial class GameManager
{
    /// <summary>The fielder whose catch is being given; set by his throw.</summary>
    public FielderController? catcher;

    /// <summary>A delivery has been counted; not when the count only closes a finished over.</summary>
    void NoteDeliveryBegun(int ballOfOver)
    {
        if (ballOfOver > 6) return;
        string bowler = GameData.GetCurrentBowler();
        Scorecard.BeginDelivery(GameData.GetOversOf(GameData.GetCurrentInningCountry()),
            GameData.GetBallsOf(bowler, GameData.GetOtherInningCountry()),
            GameData.GetFirstStricker(), GameData.GetSecondStricker(), bowler);
    }

    /// <summary>Where this delivery was aimed to pitch: the pitch map's point for a ball that never bounced before the batsman.</summary>
    Vector3 aimedAt;
    /// <summary>Where this delivery's shot reached or cleared the rope, if it did.</summary>
    Vector3? ropePoint;

    /// <summary>The ball ran into the batsman: a bounce after it is not where it pitched.</summary>
    bool padded;

    public void NotePadded() => padded = true;

    /// <summary>The ball bounced: on its way from the bowler (before the bat, the pads or a pair of hands) that is where it pitched.</summary>
    public void NotePitch(Vector3 at)
    {
        if (delivery.IsHit || padded || delivery.IsPickedUp) return;
        var (x, z) = ShotGeometry.OnPitch(at);
        Scorecard.NotePitch(x, z);
    }

    /// <summary>The ball's outcome is shown: a ball that never bounced is marked where it was aimed.</summary>
    void NotePitchIfUnknown()
    {
        var (x, z) = ShotGeometry.OnPitch(aimedAt);
        Scorecard.NotePitch(x, z);
    }

    /// <summary>The shot reached or cleared the rope here; the first report counts.</summary>
    void NoteRope()
    {
        if (ball != null) ropePoint ??= ball.Position;
    }

    /// <summary>A scoring shot is booked: where it went, from the rope for a boundary, else from where it was fielded.</summary>
    void NoteShot(int runs)
    {
        if (runs <= 0 || ball == null) return;
        bool boundary = runs >= 4;
        var end = boundary && ropePoint is { } rope ? rope : ball.Position;
        var (angle, distance) = ShotGeometry.Shot(end, boundary, boundarySize);
        Scorecard.NoteShot(angle, distance);
    }

    /// <summary>The striker is out: bowled when the stumps were hit, else caught by the fielder who threw the catch in.</summary>
    void NoteWicket(bool bowled)
    {
        string bowler = GameData.GetCurrentBowler();
        string how = bowled ? DismissalText.Bowled(bowler) : DismissalText.Caught(FielderName(catcher), bowler);
        Scorecard.Dismiss(GameData.GetFirstStricker(), how);
        catcher = null;
    }

    /// <summary>
    /// The player in a fielding place: the fielding side less its keeper and the bowler of the
    /// over, in the roster's order, one to each place.
    /// </summary>
    string? FielderName(FielderController? fielder)
    {
        int place = fielder == null ? -1 : filders.IndexOf(fielder);
        if (place < 0) return null;
        string bowler = GameData.GetCurrentBowler();
        var players = GameSave.instance?.GetPlayerDetailOfCountry(GameData.GetOtherInningCountry()) ?? new List<PlayerDetail>();
        var keeper = players.FirstOrDefault(p => p.playerType == playerType.keeper);
        var names = players.Where(p => p != keeper && p.playerName != bowler).Select(p => p.playerName).ToList();
        return names.Count == 0 ? null : names[place % names.Count];
    }
}
