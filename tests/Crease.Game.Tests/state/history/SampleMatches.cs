/*
 * Builds small, fixed matches that the history tests can record without playing. Completed fills
 * in the match and calls Card once per side, giving two innings of two deliveries, four deliveries
 * in all.
 */
using Crease.Game.state.history;
using Crease.Game.state.scorecard;

namespace Crease.Game.Tests.state.history;

/// <summary>Small finished matches to record: each innings a four and a wicket, the first side winning.</summary>
static class SampleMatches
{
    /// <summary>
    /// The token is the match's identity in the history. The second side scores 4 whatever is
    /// passed, so runs: 10 gives a margin of 6.
    /// </summary>
    public static CompletedMatch Completed(string token, string team, string opponent, int runs = 4) => new()
    {
        Token = token, PlayedAt = DateTime.UtcNow, Team = team, Opponent = opponent, Overs = 2, Difficulty = 1, Stadium = 1,
        TossWonBy = team, BattedFirst = team, Won = true, Winner = team, Margin = $"{team} won by {runs - 4} runs", MarginRuns = runs - 4,
        Innings = new[] { Card(1, team, opponent, runs), Card(2, opponent, team, 4) },
    };

    static InningsCard Card(int n, string batting, string fielding, int runs) => new()
    {
        Innings = n,
        Batting = batting,
        Fielding = fielding,
        BattingOrder = { "A " + batting, "B " + batting },
        Deliveries =
        {
            new DeliveryRecord { Over = 1, Ball = 1, Striker = "A " + batting, Bowler = "X " + fielding, Runs = runs, Settled = true },
            new DeliveryRecord { Over = 1, Ball = 2, Striker = "A " + batting, Bowler = "X " + fielding, Settled = true, Out = "A " + batting, HowOut = "b X" },
        },
    };
}
