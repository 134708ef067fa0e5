namespace Crease.Game.state.history;

/// <summary>
/// The history's tables, as a list of steps: step k takes a file of version k-1 to version k.
/// A step is never changed once it has shipped; a new table or column is a new step.
/// </summary>
public static class HistorySchema
{
    public static readonly string[][] Steps =
    {
        // 1: finished matches, ball by ball, and the tournaments they belonged to.
        new[]
        {
            """
            CREATE TABLE tournaments(
                id INTEGER PRIMARY KEY,
                token TEXT NOT NULL UNIQUE,
                started_at TEXT NOT NULL,
                team TEXT NOT NULL,
                champion TEXT NOT NULL DEFAULT '')
            """,
            """
            CREATE TABLE matches(
                id INTEGER PRIMARY KEY,
                token TEXT NOT NULL UNIQUE,
                played_at TEXT NOT NULL,
                tournament_id INTEGER REFERENCES tournaments(id),
                round TEXT NOT NULL DEFAULT '',
                team TEXT NOT NULL,
                opponent TEXT NOT NULL,
                overs INTEGER NOT NULL,
                difficulty INTEGER NOT NULL,
                stadium INTEGER NOT NULL,
                toss_won_by TEXT NOT NULL,
                batted_first TEXT NOT NULL,
                won INTEGER NOT NULL,
                winner TEXT NOT NULL,
                margin TEXT NOT NULL,
                margin_runs INTEGER NOT NULL,
                margin_wickets INTEGER NOT NULL)
            """,
            """
            CREATE TABLE innings(
                match_id INTEGER NOT NULL REFERENCES matches(id) ON DELETE CASCADE,
                number INTEGER NOT NULL,
                batting TEXT NOT NULL,
                fielding TEXT NOT NULL,
                runs INTEGER NOT NULL,
                wickets INTEGER NOT NULL,
                legal_balls INTEGER NOT NULL,
                PRIMARY KEY(match_id, number))
            """,
            // Each innings' batting and bowling lines, as its scorecard reads them from the deliveries:
            // the careers and records are sums over these, not over every ball.
            """
            CREATE TABLE batting(
                match_id INTEGER NOT NULL REFERENCES matches(id) ON DELETE CASCADE,
                innings INTEGER NOT NULL,
                position INTEGER NOT NULL,
                country TEXT NOT NULL,
                player TEXT NOT NULL,
                runs INTEGER NOT NULL,
                balls INTEGER NOT NULL,
                fours INTEGER NOT NULL,
                sixes INTEGER NOT NULL,
                how_out TEXT NOT NULL,
                PRIMARY KEY(match_id, innings, position))
            """,
            """
            CREATE TABLE bowling(
                match_id INTEGER NOT NULL REFERENCES matches(id) ON DELETE CASCADE,
                innings INTEGER NOT NULL,
                position INTEGER NOT NULL,
                country TEXT NOT NULL,
                player TEXT NOT NULL,
                balls INTEGER NOT NULL,
                runs INTEGER NOT NULL,
                wickets INTEGER NOT NULL,
                no_balls INTEGER NOT NULL,
                PRIMARY KEY(match_id, innings, position))
            """,
            "CREATE INDEX batting_by_player ON batting(country, player)",
            "CREATE INDEX bowling_by_player ON bowling(country, player)",
            """
            CREATE TABLE deliveries(
                match_id INTEGER NOT NULL REFERENCES matches(id) ON DELETE CASCADE,
                innings INTEGER NOT NULL,
                seq INTEGER NOT NULL,
                over INTEGER NOT NULL,
                ball INTEGER NOT NULL,
                striker TEXT NOT NULL,
                bowler TEXT NOT NULL,
                runs INTEGER NOT NULL,
                no_ball INTEGER NOT NULL,
                out_batsman TEXT NOT NULL,
                how_out TEXT NOT NULL,
                PRIMARY KEY(match_id, innings, seq))
            """,
        },
        // 2: the match or tournament left unfinished, kept at its last completed delivery.
        new[]
        {
            """
            CREATE TABLE unfinished(
                slot INTEGER PRIMARY KEY CHECK(slot = 1),
                saved_at TEXT NOT NULL,
                tournament INTEGER NOT NULL,
                team TEXT NOT NULL,
                opponent TEXT NOT NULL,
                score TEXT NOT NULL,
                state TEXT NOT NULL)
            """,
        },
        // 3: where each delivery pitched and where each scoring shot went, for the wagon wheel and the pitch map.
        new[]
        {
            "ALTER TABLE deliveries ADD COLUMN pitched INTEGER NOT NULL DEFAULT 0",
            "ALTER TABLE deliveries ADD COLUMN pitch_x REAL NOT NULL DEFAULT 0",
            "ALTER TABLE deliveries ADD COLUMN pitch_z REAL NOT NULL DEFAULT 0",
            "ALTER TABLE deliveries ADD COLUMN shot_angle REAL NOT NULL DEFAULT 0",
            "ALTER TABLE deliveries ADD COLUMN shot_distance REAL NOT NULL DEFAULT 0",
        },
    };

    /// <summary>The version this build writes.</summary>
    public static int Version => Steps.Length;
}
