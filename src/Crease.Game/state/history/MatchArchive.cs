/*
 * Stores a finished match as one row in matches, then its innings, the batting and bowling lines
 * and the deliveries, with a tournament row first when the match belongs to one. Record runs it
 * all inside a single HistoryDatabase.TryWrite transaction, so a failure on any card takes the
 * whole match back out. The match and tournament tokens are unique in the schema, which is what
 * makes recording the same match twice harmless. FinishTournament is a later, separate write that
 * finds its row by the same token. MatchCards.Read reads the innings, batting and deliveries rows
 * back.
 */
using System.Globalization;
using Crease.Game.state.scorecard;
using Crease.Runtime.Logging;
using Microsoft.Data.Sqlite;

namespace Crease.Game.state.history;

/// <summary>Writes finished matches and tournaments into the history, each in one transaction.</summary>
public static class MatchArchive
{
    /// <summary>Records the match; one already recorded under its token is left as it is. False when nothing was written.</summary>
    public static bool Record(HistoryDatabase db, CompletedMatch match)
    {
        // Tells a match newly stored from one skipped as already recorded, since TryWrite returns
        // true for both. It is set before the commit, so it counts only together with ok: a commit
        // that fails leaves added true and ok false.
        bool added = false;
        bool ok = db.TryWrite("the match " + match.Team + " v " + match.Opponent, (c, t) =>
        {
            // The tournament row has to exist before the match that refers to it. A quick match
            // has an empty token and keeps a null tournament_id.
            long? tournament = match.Tournament == "" ? null : TournamentId(c, t, match);
            var insert = Sql.Command(c, t, """
                INSERT OR IGNORE INTO matches(token, played_at, tournament_id, round, team, opponent, overs, difficulty, stadium,
                    toss_won_by, batted_first, won, winner, margin, margin_runs, margin_wickets)
                VALUES($token, $at, $tournament, $round, $team, $opponent, $overs, $difficulty, $stadium,
                    $toss, $first, $won, $winner, $margin, $runs, $wickets)
                """,
                ("$token", match.Token), ("$at", Stamp(match.PlayedAt)), ("$tournament", tournament), ("$round", match.Round),
                ("$team", match.Team), ("$opponent", match.Opponent), ("$overs", match.Overs), ("$difficulty", match.Difficulty),
                ("$stadium", match.Stadium), ("$toss", match.TossWonBy), ("$first", match.BattedFirst), ("$won", match.Won ? 1 : 0),
                ("$winner", match.Winner), ("$margin", match.Margin), ("$runs", match.MarginRuns), ("$wickets", match.MarginWickets));
            // Zero rows means the insert was ignored. Leaving here keeps a second set of innings
            // from being written; the transaction still commits, with whatever TournamentId added.
            if (insert.ExecuteNonQuery() == 0) return;
            // The new row's id, which the child rows carry as match_id. It must be read before
            // anything else is inserted on this connection, because each insert into a rowid table
            // changes it.
            long id = (long)Sql.Command(c, t, "SELECT last_insert_rowid()").ExecuteScalar()!;
            foreach (var card in match.Innings) WriteInnings(c, t, id, card);
            added = true;
        });
        if (ok && added) Log.Info($"History: {match.Team} v {match.Opponent} recorded ({match.Margin})");
        return ok && added;
    }

    /// <summary>The tournament's champion, once its final is decided.</summary>
    public static void FinishTournament(HistoryDatabase db, string tournament, string champion)
    {
        // A quick match has no tournament to finish.
        if (tournament == "") return;
        // A token with no row updates nothing and raises no error, so a champion is kept only if a
        // match of that tournament was recorded earlier.
        db.TryWrite("the tournament's champion", (c, t) =>
            Sql.Command(c, t, "UPDATE tournaments SET champion = $champion WHERE token = $token",
                ("$champion", champion), ("$token", tournament)).ExecuteNonQuery());
    }

    /// <summary>
    /// Finds the tournament's row id, making the row on the first match recorded under its token.
    /// Later matches hit the unique token and are ignored, so started_at and team stay those of
    /// that first match.
    /// </summary>
    static long TournamentId(SqliteConnection c, SqliteTransaction t, CompletedMatch match)
    {
        Sql.Command(c, t, "INSERT OR IGNORE INTO tournaments(token, started_at, team) VALUES($token, $at, $team)",
            ("$token", match.Tournament), ("$at", Stamp(match.PlayedAt)), ("$team", match.Team)).ExecuteNonQuery();
        // Looked up by token, not by last_insert_rowid, which after an ignored insert would still
        // give the id of some earlier row.
        return (long)Sql.Command(c, t, "SELECT id FROM tournaments WHERE token = $token", ("$token", match.Tournament)).ExecuteScalar()!;
    }

    /// <summary>
    /// Writes one card under a match row that must already exist. The inserts are plain, so two
    /// cards with the same innings number break the primary key and the exception undoes the whole
    /// match. Every command carries the transaction, as the provider refuses to run one without it
    /// while it is open.
    /// </summary>
    static void WriteInnings(SqliteConnection c, SqliteTransaction t, long id, InningsCard card)
    {
        Sql.Command(c, t, """
            INSERT INTO innings(match_id, number, batting, fielding, runs, wickets, legal_balls)
            VALUES($match, $number, $batting, $fielding, $runs, $wickets, $balls)
            """,
            ("$match", id), ("$number", card.Innings), ("$batting", card.Batting), ("$fielding", card.Fielding),
            ("$runs", card.Total), ("$wickets", card.Wickets), ("$balls", card.LegalBalls)).ExecuteNonQuery();

        // One command serves all the batsmen: match, innings and country stay fixed, and the loop
        // sets the rest before each run. With no batsmen it never runs.
        var batsmen = card.Batsmen();
        var batting = Sql.Command(c, t, """
            INSERT INTO batting(match_id, innings, position, country, player, runs, balls, fours, sixes, how_out)
            VALUES($match, $innings, $position, $country, $player, $runs, $balls, $fours, $sixes, $how)
            """,
            ("$match", id), ("$innings", card.Innings), ("$position", 0), ("$country", card.Batting), ("$player", ""),
            ("$runs", 0), ("$balls", 0), ("$fours", 0), ("$sixes", 0), ("$how", ""));
        for (int i = 0; i < batsmen.Count; i++)
        {
            var b = batsmen[i];
            // Positions count from 1 in the card's order; MatchCards sorts by them to rebuild the
            // batting order.
            batting.Parameters["$position"].Value = i + 1;
            batting.Parameters["$player"].Value = b.Name;
            batting.Parameters["$runs"].Value = b.Runs;
            batting.Parameters["$balls"].Value = b.Balls;
            batting.Parameters["$fours"].Value = b.Fours;
            batting.Parameters["$sixes"].Value = b.Sixes;
            batting.Parameters["$how"].Value = b.HowOut;
            batting.ExecuteNonQuery();
        }

        // Bowlers are filed under the fielding side's country, where batsmen take the batting
        // side's.
        var bowlers = card.Bowlers();
        var bowling = Sql.Command(c, t, """
            INSERT INTO bowling(match_id, innings, position, country, player, balls, runs, wickets, no_balls)
            VALUES($match, $innings, $position, $country, $player, $balls, $runs, $wickets, $noBalls)
            """,
            ("$match", id), ("$innings", card.Innings), ("$position", 0), ("$country", card.Fielding), ("$player", ""),
            ("$balls", 0), ("$runs", 0), ("$wickets", 0), ("$noBalls", 0));
        for (int i = 0; i < bowlers.Count; i++)
        {
            var b = bowlers[i];
            bowling.Parameters["$position"].Value = i + 1;
            bowling.Parameters["$player"].Value = b.Name;
            bowling.Parameters["$balls"].Value = b.Balls;
            bowling.Parameters["$runs"].Value = b.Runs;
            bowling.Parameters["$wickets"].Value = b.Wickets;
            bowling.Parameters["$noBalls"].Value = b.NoBalls;
            bowling.ExecuteNonQuery();
        }

        var delivery = Sql.Command(c, t, """
            INSERT INTO deliveries(match_id, innings, seq, over, ball, striker, bowler, runs, no_ball, out_batsman, how_out,
                pitched, pitch_x, pitch_z, shot_angle, shot_distance)
            VALUES($match, $innings, $seq, $over, $ball, $striker, $bowler, $runs, $noBall, $out, $how,
                $pitched, $pitchX, $pitchZ, $shotAngle, $shotDistance)
            """,
            ("$match", id), ("$innings", card.Innings), ("$seq", 0), ("$over", 0), ("$ball", 0), ("$striker", ""),
            ("$bowler", ""), ("$runs", 0), ("$noBall", 0), ("$out", ""), ("$how", ""),
            ("$pitched", 0), ("$pitchX", 0.0), ("$pitchZ", 0.0), ("$shotAngle", 0.0), ("$shotDistance", 0.0));
        // Numbers the deliveries 1, 2, 3 through the whole innings, without restarting at each
        // over. It is part of the primary key and the order MatchCards replays them in, so over
        // and ball need not be unique.
        int seq = 0;
        foreach (var d in card.Deliveries)
        {
            delivery.Parameters["$seq"].Value = ++seq;
            delivery.Parameters["$over"].Value = d.Over;
            delivery.Parameters["$ball"].Value = d.Ball;
            delivery.Parameters["$striker"].Value = d.Striker;
            delivery.Parameters["$bowler"].Value = d.Bowler;
            delivery.Parameters["$runs"].Value = d.Runs;
            delivery.Parameters["$noBall"].Value = d.NoBall ? 1 : 0;
            delivery.Parameters["$out"].Value = d.Out;
            delivery.Parameters["$how"].Value = d.HowOut;
            delivery.Parameters["$pitched"].Value = d.Pitched ? 1 : 0;
            // Widened to double for the REAL column; MatchCards narrows it again with GetFloat.
            delivery.Parameters["$pitchX"].Value = (double)d.PitchX;
            delivery.Parameters["$pitchZ"].Value = (double)d.PitchZ;
            delivery.Parameters["$shotAngle"].Value = (double)d.ShotAngle;
            delivery.Parameters["$shotDistance"].Value = (double)d.ShotDistance;
            delivery.ExecuteNonQuery();
        }
    }

    /// <summary>Times are kept in UTC, sortable as text.</summary>
    public static string Stamp(DateTime at) => at.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);
}
