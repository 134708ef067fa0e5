namespace Crease.Game.state.history;

/// <summary>
/// The one match or tournament left unfinished: replaced whole at every completed delivery and
/// page between, each time in one transaction, and dropped when it ends or a new one starts.
/// </summary>
public static class UnfinishedMatches
{
    public static void Save(HistoryDatabase db, UnfinishedSummary summary, string state) =>
        db.TryWrite("the match in progress", (c, t) => Sql.Command(c, t, """
            INSERT OR REPLACE INTO unfinished(slot, saved_at, tournament, team, opponent, score, state)
            VALUES(1, $at, $tournament, $team, $opponent, $score, $state)
            """,
            ("$at", summary.SavedAt), ("$tournament", summary.Tournament ? 1 : 0), ("$team", summary.Team),
            ("$opponent", summary.Opponent), ("$score", summary.Score), ("$state", state)).ExecuteNonQuery());

    /// <summary>The stored state, or none.</summary>
    public static string? State(HistoryDatabase db) => db.Scalar<string?>("SELECT state FROM unfinished WHERE slot = 1");

    public static UnfinishedSummary? Summary(HistoryDatabase db) => db.Rows(
        "SELECT tournament, team, opponent, score, saved_at FROM unfinished WHERE slot = 1",
        r => new UnfinishedSummary(r.GetBoolean(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4))).FirstOrDefault();

    public static void Drop(HistoryDatabase db) =>
        db.TryWrite("the end of the unfinished match", (c, t) => Sql.Command(c, t, "DELETE FROM unfinished").ExecuteNonQuery());
}
