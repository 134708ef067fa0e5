/*
 * Rebuilds the two InningsCard objects of a match from the rows MatchArchive wrote. It reads the
 * innings first, then fills each card's batting order and deliveries with two more queries; totals
 * and player figures are not loaded from their stored columns.
 */
using Crease.Game.state.scorecard;

namespace Crease.Game.state.history;

/// <summary>A recorded match's two innings read back ball by ball, as the scorecard page shows them.</summary>
public static class MatchCards
{
    /// <summary>The cards and the match's overs; none when no such match is recorded.</summary>
    public static (InningsCard first, InningsCard second, int overs)? Read(HistoryDatabase db, long matchId)
    {
        // Gives 0 when there is no such match; the innings count below is what turns that into
        // null.
        int overs = db.Scalar<int>("SELECT overs FROM matches WHERE id = $id", ("$id", matchId));
        var innings = db.Rows("SELECT number, batting, fielding FROM innings WHERE match_id = $id ORDER BY number",
            r => new InningsCard { Innings = r.GetInt32(0), Batting = r.GetString(1), Fielding = r.GetString(2) }, ("$id", matchId));
        // Anything but exactly two innings gives null, which covers an unknown id as well as a
        // match stored with only one.
        if (innings.Count != 2) return null;
        foreach (var card in innings)
        {
            card.BattingOrder = db.Rows("SELECT player FROM batting WHERE match_id = $id AND innings = $n ORDER BY position",
                r => r.GetString(0), ("$id", matchId), ("$n", card.Innings));
            // The reader takes columns by index, so the SELECT list and the Get calls must change
            // together. Settled has no column and is set to true for each delivery read back.
            card.Deliveries = db.Rows("""
                SELECT over, ball, striker, bowler, runs, no_ball, out_batsman, how_out,
                    pitched, pitch_x, pitch_z, shot_angle, shot_distance FROM deliveries
                WHERE match_id = $id AND innings = $n ORDER BY seq
                """, r => new DeliveryRecord
                {
                    Over = r.GetInt32(0), Ball = r.GetInt32(1), Striker = r.GetString(2), Bowler = r.GetString(3), Runs = r.GetInt32(4),
                    NoBall = r.GetBoolean(5), Settled = true, Out = r.GetString(6), HowOut = r.GetString(7),
                    Pitched = r.GetBoolean(8), PitchX = r.GetFloat(9), PitchZ = r.GetFloat(10),
                    ShotAngle = r.GetFloat(11), ShotDistance = r.GetFloat(12),
                }, ("$id", matchId), ("$n", card.Innings));
        }
        return (innings[0], innings[1], overs);
    }
}
