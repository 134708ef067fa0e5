using Crease.Game.match;
using Crease.Game.state;
using Crease.Runtime.Scenes;

namespace Crease.Game.autoplay;

/// <summary>
/// Counts each delivery's outcome by watching the match controller after every frame: a new
/// launch opens a delivery, the next launch or the end of the scene closes it, and its runs are
/// what the innings total gained in between.
/// </summary>
public sealed class DeliveryTally
{
    readonly DeliveryCounts[] innings = { DeliveryCounts.None, DeliveryCounts.None };
    GameManager? watched;
    int launches, wordsSeen;
    bool open, noBall, hit;
    int openInnings, totalAtLaunch;

    public DeliveryCounts Of(int inningsNumber) => innings[Math.Clamp(inningsNumber, 1, 2) - 1];

    public void Observe()
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive()) gm = null;
        if (gm != watched)
        {
            Close();
            watched = gm;
            launches = gm?.throwCount ?? 0;
            wordsSeen = gm?.batsmanController?.TimingWordsShown ?? 0;
        }
        if (gm == null) return;
        CountTimingWords(gm);
        if (gm.throwCount != launches)
        {
            Close();
            launches = gm.throwCount;
            open = true;
            // A no-ball is called when the bar stops, before the launch; the next one's bar stops
            // while this delivery is still open, so the call is read once, here.
            noBall = gm.delivery.IsNoBall;
            hit = false;
            openInnings = Math.Clamp(GameData.currentInning, 1, 2);
            totalAtLaunch = GameData.GetTotalScore(openInnings);
        }
        if (!open) return;
        hit |= gm.delivery.IsHit;
    }

    /// <summary>The timing word of each of the player's shots, counted in the innings being played.</summary>
    void CountTimingWords(GameManager gm)
    {
        var batsman = gm.batsmanController;
        if (batsman == null || batsman.TimingWordsShown == wordsSeen) return;
        wordsSeen = batsman.TimingWordsShown;
        int i = Math.Clamp(GameData.currentInning, 1, 2) - 1;
        innings[i] = innings[i] with { Timing = innings[i].Timing.With(batsman.LastTimingWord) };
    }

    /// <summary>Closes a delivery still open when the run stops.</summary>
    public void Finish() => Close();

    void Close()
    {
        if (!open) return;
        open = false;
        int runs = GameData.GetTotalScore(openInnings) - totalAtLaunch;
        innings[openInnings - 1] = innings[openInnings - 1].With(runs, noBall, hit);
    }
}
