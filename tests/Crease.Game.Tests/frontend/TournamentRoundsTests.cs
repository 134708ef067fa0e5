/*
 * Tests the tournament rules on plain lists of names, with no pages or scenes. A round goes from a
 * field to Winners, which settles each match, and from there to NextField, which arranges the
 * winners for the next round. PlayToFinal repeats this until IsFinal is true and notes whom the
 * player meets. The player is at index 0 throughout, and the draw is passed in as a function so
 * that the results can be fixed.
 */
using Crease.Game.frontend;

namespace Crease.Game.Tests.frontend;

public class TournamentRoundsTests
{
    /// <summary>A draw that answers from a script: 1 the first team of a match, 2 the second.</summary>
    static Func<int, int, int> Script(params int[] answers)
    {
        // The queue is shared by all calls of the returned function. Once it is empty the answer
        // is 1, so a script needs only the draws that matter.
        var queue = new Queue<int>(answers);
        return (_, _) => queue.Count > 0 ? queue.Dequeue() : 1;
    }

    /// <summary>Plays rounds until the final, noting the player's opponent in each.</summary>
    static (List<string> final, List<string> opponents) PlayToFinal(List<string> field, Func<int, int, int> draw)
    {
        // The opponent is noted before the loop and again after each new field, so the final
        // counts too and the list's length is the number of rounds.
        var opponents = new List<string> { TournamentRounds.OpponentOf(field) };
        while (!TournamentRounds.IsFinal(field))
        {
            field = TournamentRounds.NextField(TournamentRounds.Winners(field, field[0], draw));
            opponents.Add(TournamentRounds.OpponentOf(field));
        }
        return (field, opponents);
    }

    /// <summary>
    /// The player's own match takes no answer from the script. With eight teams and "1 2 1", B
    /// beats C, E beats D and F beats G, giving [P, B, E, F]. The semi-final beside the player's
    /// goes to index 2, so E is the finalist after three rounds.
    /// </summary>
    [Theory]
    [InlineData("P A", "", "A", 1)]
    [InlineData("P A B C", "2", "B", 2)]             // the other semi-final goes to T[2] whatever the draw
    [InlineData("P A B C D E", "1 1", "D", 3)]       // [P, B, D] → [P, B, D, P]: the final is P v Y
    [InlineData("P A B C D E", "2 2", "E", 3)]
    [InlineData("P A B C D E F", "2 1", "D", 3)]     // F has no match and drops out
    [InlineData("P A B C D E F G", "1 2 1", "E", 3)] // [P, W1, W2, W3]: the final is P v W2
    [InlineData("P A B C D E F G", "2 1 2", "D", 3)]
    public void Every_field_leads_the_player_to_a_final_against_the_design_s_finalist(string teams, string draws, string finalist, int rounds)
    {
        var field = teams.Split(' ').ToList();
        // Empty entries are removed so that the two-team case, which has no draws, gives an empty
        // script instead of failing in int.Parse.
        var script = Script(draws.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray());
        var (final, opponents) = PlayToFinal(field, script);
        Assert.Equal(new[] { "P", finalist }, final);
        Assert.Equal(rounds, opponents.Count);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void The_player_never_meets_a_team_twice_whatever_the_draws(int countries)
    {
        // Names the teams P, A, B and so on. Eight teams reach only G, so no other team is called
        // P.
        var field = Enumerable.Range(0, countries).Select(i => i == 0 ? "P" : ((char)('A' + i - 1)).ToString()).ToList();
        // Eight patterns cover all combinations of three draws, as many as the largest first round
        // has besides the player's own match.
        for (int bits = 0; bits < 8; bits++)
        {
            // A copy, because the draw shifts it. The lowest bit decides first: 5, binary 101,
            // answers 2, 1, 2 and then 1 from there on.
            int b = bits;
            var (_, opponents) = PlayToFinal(field, (_, _) => { int r = 1 + (b & 1); b >>= 1; return r; });
            Assert.Equal(opponents.Count, opponents.Distinct().Count());
            // With three winners the player stands at both ends of the next field, so this guards
            // against the player becoming its own opponent.
            Assert.DoesNotContain("P", opponents);
        }
    }

    [Fact]
    public void The_fixture_list_pairs_neighbours_and_an_odd_team_has_no_row()
    {
        Assert.Equal(new[] { ("P", "A"), ("B", "C"), ("D", "E") }, TournamentRounds.Fixtures("P A B C D E F".Split(' ')));
        Assert.Equal(new[] { ("P", "A") }, TournamentRounds.Fixtures("P A B".Split(' ')));
        // A lone team has no neighbour, so the list is empty and nothing is thrown.
        Assert.Empty(TournamentRounds.Fixtures(new[] { "P" }));
    }

    [Fact]
    public void Three_winners_make_a_round_of_four_with_the_player_at_both_ends()
    {
        Assert.Equal(new[] { "P", "X", "Y", "P" }, TournamentRounds.NextField(new[] { "P", "X", "Y" }));
        // Two winners are already a pair and pass through unchanged; the player is not added
        // again.
        Assert.Equal(new[] { "P", "X" }, TournamentRounds.NextField(new[] { "P", "X" }));
    }

    [Fact]
    public void The_first_field_is_the_player_the_drawn_opponent_and_the_rest_in_roster_order()
    {
        var roster = new[] { "India", "Australia", "England", "Pakistan" };
        // Both chosen teams are taken out of their roster places, so neither appears twice.
        Assert.Equal(new[] { "England", "India", "Australia", "Pakistan" }, TournamentRounds.FirstField("England", "India", roster));
    }
}
