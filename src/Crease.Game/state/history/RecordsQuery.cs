/*
 * Computes career totals and record lists by querying the stored matches afresh on every call.
 * Read covers the sides the player took, CareersOf one country on either side. Both use Batting
 * and Bowling, which group stored lines by country and player, with the filter and match count
 * that Lines picks for the case. Row readers take columns by position, so a SELECT list and its
 * reader must change together.
 */
namespace Crease.Game.state.history;

/// <summary>
/// Reads the careers and records from the history. "Your" figures are those of the side the
/// player played as in each match; <see cref="CareersOf"/> reads a country's players over every
/// match it played, on either side.
/// </summary>
public static class RecordsQuery
{
    /// <summary>
    /// RecordsText also reads this for the heading over the recent results.
    /// </summary>
    public const int RecentCount = 20;
    /// <summary>
    /// Limits each ranked list separately, so wins by runs and by wickets can give ten rows between
    /// them.
    /// </summary>
    public const int ListLength = 5;

    /// <summary>
    /// A tournament counts once it has a champion, and as won when that champion is its team. The
    /// ranked lists end their sort on the match id, so between equal entries from different matches
    /// the lower id stays. Recent needs both innings rows: a match lacking one is missing there,
    /// though Matches still counts it.
    /// </summary>
    public static CareerRecords Read(HistoryDatabase db) => new()
    {
        Matches = db.Scalar<int>("SELECT COUNT(*) FROM matches"),
        Won = db.Scalar<int>("SELECT COUNT(*) FROM matches WHERE won = 1"),
        Tournaments = db.Scalar<int>("SELECT COUNT(*) FROM tournaments WHERE champion <> ''"),
        TournamentsWon = db.Scalar<int>("SELECT COUNT(*) FROM tournaments WHERE champion <> '' AND champion = team"),
        ByFormat = db.Rows("""
            SELECT difficulty, tournament_id IS NOT NULL, overs, COUNT(*), SUM(won) FROM matches
            GROUP BY difficulty, tournament_id IS NOT NULL, overs ORDER BY 1, 2, 3
            """, r => new FormatRecord(r.GetInt32(0), r.GetBoolean(1), r.GetInt32(2), r.GetInt32(3), r.GetInt32(4))),
        Batting = Batting(db, yourSide: true, ""),
        Bowling = Bowling(db, yourSide: true, ""),
        HighestTotals = db.Rows($"""
            SELECT m.id, i.batting, i.fielding, i.runs, i.wickets, i.legal_balls, m.played_at
            FROM innings i JOIN matches m ON m.id = i.match_id WHERE i.batting = m.team
            ORDER BY i.runs DESC, i.wickets, i.legal_balls, m.id LIMIT {ListLength}
            """, r => new TeamTotal(r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetInt32(3), r.GetInt32(4), r.GetInt32(5), r.GetString(6))),
        BiggestWinsByRuns = Wins(db, "margin_runs"),
        BiggestWinsByWickets = Wins(db, "margin_wickets"),
        BestScores = db.Rows($"""
            SELECT m.id, b.country, b.player, b.runs, b.balls, b.how_out = '', m.opponent, m.played_at
            FROM batting b JOIN matches m ON m.id = b.match_id WHERE b.country = m.team
            ORDER BY b.runs DESC, b.balls, m.id LIMIT {ListLength}
            """, r => new BestInnings(r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetInt32(3), r.GetInt32(4), r.GetBoolean(5), r.GetString(6), r.GetString(7))),
        BestBowling = db.Rows($"""
            SELECT m.id, w.country, w.player, w.wickets, w.runs, w.balls, m.opponent, m.played_at
            FROM bowling w JOIN matches m ON m.id = w.match_id WHERE w.country = m.team AND w.wickets > 0
            ORDER BY w.wickets DESC, w.runs, w.balls, m.id LIMIT {ListLength}
            """, r => new BestFigures(r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetInt32(3), r.GetInt32(4), r.GetInt32(5), r.GetString(6), r.GetString(7))),
        Recent = db.Rows($"""
            SELECT m.id, m.played_at, m.team, m.opponent, m.overs, m.difficulty, m.round, m.tournament_id IS NOT NULL, m.won, m.margin,
                   i1.batting || ' ' || i1.runs || '/' || i1.wickets, i2.batting || ' ' || i2.runs || '/' || i2.wickets
            FROM matches m
            JOIN innings i1 ON i1.match_id = m.id AND i1.number = 1
            JOIN innings i2 ON i2.match_id = m.id AND i2.number = 2
            ORDER BY m.id DESC LIMIT {RecentCount}
            """, r => new RecentResult(r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetInt32(4), r.GetInt32(5),
                r.GetString(6), r.GetBoolean(7), r.GetBoolean(8), r.GetString(9), r.GetString(10), r.GetString(11))),
    };

    /// <summary>A country's players over every recorded match it played, for either side.</summary>
    public static (IReadOnlyList<BattingCareer> batting, IReadOnlyList<BowlingCareer> bowling) CareersOf(HistoryDatabase db, string country) =>
        (Batting(db, yourSide: false, country), Bowling(db, yourSide: false, country));

    /// <summary>
    /// Which lines count: the player's sides' (their matches are those the country played as the
    /// player's side), or one country's on either side (every match it played). Every player of
    /// a side of eleven plays all its matches.
    /// </summary>
    static (string where, string matches) Lines(string alias, bool yourSide) => yourSide
        ? ($"{alias}.country = m.team", $"(SELECT COUNT(*) FROM matches x WHERE x.team = {alias}.country)")
        : ($"{alias}.country = $country", "(SELECT COUNT(*) FROM matches x WHERE x.team = $country OR x.opponent = $country)");

    /// <summary>
    /// The match count comes from the matches table, not from batting lines, so it can exceed the
    /// innings. A player with no batting line does not appear. The country matters only when
    /// yourSide is false.
    /// </summary>
    static List<BattingCareer> Batting(HistoryDatabase db, bool yourSide, string country)
    {
        var (where, matches) = Lines("b", yourSide);
        // SQLite comparisons yield 1 or 0, so summing them counts rows. A score of 100 adds to the
        // hundreds and not to the fifties.
        return db.Rows($"""
        SELECT b.country, b.player, {matches}, COUNT(*), SUM(b.how_out = ''), SUM(b.runs), SUM(b.balls),
               MAX(b.runs * 2 + (b.how_out = '')), SUM(b.runs >= 50 AND b.runs < 100), SUM(b.runs >= 100)
        FROM batting b JOIN matches m ON m.id = b.match_id WHERE {where}
        GROUP BY b.country, b.player ORDER BY SUM(b.runs) DESC, SUM(b.balls), b.player
        """, r =>
        {
            // The query packs a score as runs * 2, plus 1 if not out, so a single MAX ranks a not
            // out above the same score out. 57 not out is 115, which unpacks to 57 and true; 57
            // out is 114.
            int best = r.GetInt32(7);
            return new BattingCareer(r.GetString(0), r.GetString(1), r.GetInt32(2), r.GetInt32(3), r.GetInt32(4), r.GetInt32(5),
                r.GetInt32(6), best / 2, best % 2 == 1, r.GetInt32(8), r.GetInt32(9));
        }, ("$country", country));
    }

    // The best figures sort as one number: wickets first, then fewer runs.
    const int RunsSpan = 100000;

    static List<BowlingCareer> Bowling(HistoryDatabase db, bool yourSide, string country)
    {
        // The alias must match the one given to the bowling table in the query below, since the
        // returned SQL refers to it.
        var (where, matches) = Lines("w", yourSide);
        return db.Rows($"""
        SELECT w.country, w.player, {matches}, SUM(w.balls), SUM(w.runs), SUM(w.wickets),
               MAX(w.wickets * {RunsSpan} + ({RunsSpan - 1} - w.runs))
        FROM bowling w JOIN matches m ON m.id = w.match_id WHERE {where}
        GROUP BY w.country, w.player ORDER BY SUM(w.wickets) DESC, SUM(w.runs), w.player
        """, r =>
        {
            // Undoes the packing in the query: 3 for 20 becomes 300000 + 99979 = 399979, which
            // divides to 3 and leaves 99979, giving back 20. This holds only while runs stay
            // between 0 and 99999.
            long best = r.GetInt64(6);
            return new BowlingCareer(r.GetString(0), r.GetString(1), r.GetInt32(2), r.GetInt32(3), r.GetInt32(4), r.GetInt32(5),
                (int)(best / RunsSpan), (int)(RunsSpan - 1 - best % RunsSpan));
        }, ("$country", country));
    }

    /// <summary>
    /// A column name cannot be an SQL parameter, so it is pasted into the text; callers must pass a
    /// literal, as both do. The test above zero drops wins with no margin of that kind.
    /// </summary>
    static List<WinMargin> Wins(HistoryDatabase db, string column) => db.Rows($"""
        SELECT id, team, opponent, margin_runs, margin_wickets, margin, played_at FROM matches
        WHERE won = 1 AND {column} > 0 ORDER BY {column} DESC, id LIMIT {ListLength}
        """, r => new WinMargin(r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetInt32(3), r.GetInt32(4), r.GetString(5), r.GetString(6)));
}
