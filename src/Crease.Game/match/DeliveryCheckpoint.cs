/*
 * Capture reads the match figures through GameData and the ball marks from GameSave into a new
 * checkpoint, and Restore later writes them back. Capture has to run before the delivery changes
 * anything, since Restore returns to whatever stood at that moment.
 */
using Crease.Game.state;
using Crease.Runtime.Logging;
using Crease.Runtime.Scenes;

namespace Crease.Game.match;

/// <summary>
/// Everything one delivery can change in the stored match, taken as it stood when the delivery
/// was prepared. Restoring it undoes the delivery (its count, runs, wicket, no-ball, change of
/// ends and ball mark), so a restarted delivery is replayed as if it had never been bowled.
/// </summary>
public sealed class DeliveryCheckpoint
{
    string striker = "", nonStriker = "", bowler = "", fielding = "", batting = "";
    int runs, wickets, overBalls, inningsBalls, strikerRuns, nonStrikerRuns, bowlerBalls, bowlerNoBalls;
    string?[] marks = Array.Empty<string?>();

    public static DeliveryCheckpoint Capture()
    {
        var c = new DeliveryCheckpoint
        {
            striker = GameData.GetFirstStricker(),
            nonStriker = GameData.GetSecondStricker(),
            bowler = GameData.GetCurrentBowler(),
            fielding = GameData.GetOtherInningCountry(),
            batting = GameData.GetCurrentInningCountry(),
            runs = GameData.GetTotalScore(),
            wickets = GameData.GetTotalWicket(),
            overBalls = GameData.GetCurrentBall(),
            inningsBalls = GameData.GetTotalBall(),
        };
        // These reads need the names and sides captured above, which serve as their keys.
        c.strikerRuns = GameData.GetScoreOf(c.striker, c.batting);
        c.nonStrikerRuns = GameData.GetScoreOf(c.nonStriker, c.batting);
        c.bowlerBalls = GameData.GetBallsOf(c.bowler, c.fielding);
        c.bowlerNoBalls = GameData.GetNoBallsOf(c.bowler, c.fielding);
        var save = GameSave.instance;
        // The values are copied into an array, so later changes to the records leave the
        // checkpoint as it was. With no live save, marks stays empty and Restore puts no mark
        // back.
        if (save.IsAlive()) c.marks = save.currentScoreData.Select(d => d.val).ToArray();
        return c;
    }

    public void Restore()
    {
        // The figures belong to the side that was batting at the capture, so after a change of
        // innings everything is left as it stands.
        if (GameData.GetCurrentInningCountry() != batting)
        {
            Log.Warning("The innings changed since the delivery began; nothing to put back");
            return;
        }
        GameData.SetFirstStricker(striker);
        GameData.SetSecondStricker(nonStriker);
        GameData.SetCurrentBowler(bowler);
        // From here the setters are given differences, not totals: with 40 runs captured and 46
        // stored now, this passes -6.
        GameData.SetTotalScore(runs - GameData.GetTotalScore());
        GameData.SetTotalWicket(wickets - GameData.GetTotalWicket());
        GameData.SetCurrentBall(overBalls - GameData.GetCurrentBall());
        GameData.SetGetTotalBall(inningsBalls - GameData.GetTotalBall());
        // Keyed by the captured name, so the runs go back to the right batsman even if the ends
        // changed.
        GameData.SetScoreOf(striker, batting, strikerRuns - GameData.GetScoreOf(striker, batting));
        GameData.SetScoreOf(nonStriker, batting, nonStrikerRuns - GameData.GetScoreOf(nonStriker, batting));
        GameData.SetBallsOf(bowler, fielding, bowlerBalls - GameData.GetBallsOf(bowler, fielding));
        GameData.SetNoBallsOf(bowler, fielding, bowlerNoBalls - GameData.GetNoBallsOf(bowler, fielding));
        var save = GameSave.instance;
        if (!save.IsAlive()) return;
        var records = save.currentScoreData;
        // Stops at the shorter of the two lists; a record beyond the captured marks keeps its
        // value.
        for (int k = 0; k < records.Count && k < marks.Length; k++) records[k].val = marks[k];
    }
}
