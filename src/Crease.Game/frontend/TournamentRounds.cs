namespace Crease.Game.frontend;

/// <summary>
/// The knock-out's rules over one round's field T, in fixture order: match k is T[2k] against
/// T[2k+1], and the player's side is always T[0]. The player's side goes through every round
/// whatever its result, so only the final decides the cup.
/// </summary>
public static class TournamentRounds
{
    /// <summary>
    /// The first round: the player's side, its first opponent, then every other country in roster order.
    /// </summary>
    public static List<string> FirstField(string player, string opponent, IEnumerable<string> countries)
    {
        var field = new List<string> { player, opponent };
        field.AddRange(countries.Where(c => c != player && c != opponent).Distinct());
        return field;
    }

    /// <summary>
    /// The matches of a round as the fixture list shows them. An odd field leaves its last team
    /// without a match; a field of three has one match only.
    /// </summary>
    public static List<(string home, string away)> Fixtures(IReadOnlyList<string> field)
    {
        int matches = field.Count == 3 ? 1 : field.Count / 2;
        return Enumerable.Range(0, matches).Select(k => (field[2 * k], field[2 * k + 1])).ToList();
    }

    /// <summary>Two teams left: the match being played is the final.</summary>
    public static bool IsFinal(IReadOnlyList<string> field) => field.Count == 2;

    /// <summary>The player's opponent in a round: the other team of the first match, as the list shows.</summary>
    public static string OpponentOf(IReadOnlyList<string> field) => field.Count > 1 ? field[1] : "";

    /// <summary>
    /// The winners of a round: the player's side first, then one of each other match, drawn with
    /// <paramref name="draw"/>(1, 3) — 1 for the first team, 2 for the second. In a field of four
    /// the other semi-final always goes to its first team.
    /// </summary>
    public static List<string> Winners(IReadOnlyList<string> field, string player, Func<int, int, int> draw)
    {
        var winners = new List<string> { player };
        int n = field.Count;
        for (int i = 1; i < n / 2; i++)
            winners.Add(n == 4 || draw(1, 3) == 1 ? field[2 * i] : field[2 * i + 1]);
        return winners;
    }

    /// <summary>
    /// The real winner of each match of the round, in fixture order: the player's match as it was
    /// played, every other as <see cref="Winners"/> drew it. The player's side goes through either way.
    /// </summary>
    public static List<string> FixtureWinners(IReadOnlyList<string> field, IReadOnlyList<string> advancing, string playerMatchWinner)
    {
        int matches = Fixtures(field).Count;
        return Enumerable.Range(0, Math.Min(matches, advancing.Count)).Select(k => k == 0 ? playerMatchWinner : advancing[k]).ToList();
    }

    /// <summary>
    /// The next round's field from the winners: three winners make four places, the player's side
    /// standing at T[0] and again at T[3]. Fewer than two winners leave no round to play.
    /// </summary>
    public static List<string> NextField(IReadOnlyList<string> winners)
    {
        var field = winners.ToList();
        if (field.Count == 3) field.Add(field[0]);
        return field;
    }

    /// <summary>The name of a round by the size of its field.</summary>
    public static string RoundName(int teams) => teams switch
    {
        2 => "FINAL",
        4 => "SEMI-FINALS",
        8 => "QUARTER-FINALS",
        _ => "FIRST ROUND",
    };
}
