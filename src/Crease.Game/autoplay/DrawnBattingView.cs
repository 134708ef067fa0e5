using System.Numerics;
using Crease.Game.match;
using Crease.Runtime.UI;

namespace Crease.Game.autoplay;

/// <summary>The batting view of the live match: read from what the screen draws this frame.</summary>
public sealed class DrawnBattingView : IBattingView
{
    readonly GameManager gm;

    public DrawnBattingView(GameManager gm) => this.gm = gm;

    public float? Needle => gm.needlePanel is { ActiveInHierarchy: true } && gm.needleSwipeTimer != null
        ? gm.needleSwipeTimer.AnchoredPosition.Y
        : null;

    /// <summary>The band is drawn on the needle's track, whose middle is half the travel up.</summary>
    public float BandMiddle => gm.needleSwipeTimer?.Owner.Parent?.Find("StrikeZone")?.GetComponent<UiRect>() is { } band
        ? band.AnchoredPosition.Y + GameManager.NeedleTop / 2f
        : NeedleCourse.BandMiddle;

    public Vector3? Ring => gm.ballingTarget is { } ring && ring.Owner.Find("Ring") is { ActiveInHierarchy: true } ? ring.Owner.Position : null;

    public Vector3? Batsman => gm.batsManMovable?.Owner.Position;

    public Vector3? Ball => gm.ballRenderer is { Enabled: true } && gm.ball != null ? gm.ball.Owner.Position : null;
}
