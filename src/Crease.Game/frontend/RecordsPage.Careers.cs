/*
 * Fills the two career tables, batting and bowling, for one selected country. StepTeam moves the
 * selection and calls FillCareers, which reads the country through CareerTeam and rewrites both
 * headings, both flags and each table row from Records. The selection is an index into
 * careerTeams, so the two must change together.
 */
using Crease.Game.match;
using Crease.Game.state;
using Crease.Game.state.history;
using Crease.Runtime.UI;

namespace Crease.Game.frontend;

// The careers: one side at a time, its batsmen and its bowlers in the matches the player played as it.
public sealed partial class RecordsPage
{
    public UiText? battingTeamTxt, bowlingTeamTxt;
    public UiImage? battingFlag, bowlingFlag;
    /// <summary>Name, M, I, NO, R, HS, Ave, SR, 50, 100.</summary>
    public List<UiText[]> battingRows = new();
    /// <summary>Name, M, O, R, W, Best, Econ.</summary>
    public List<UiText[]> bowlingRows = new();

    List<string> careerTeams = new();
    /// <summary>
    /// Index into careerTeams; it must stay below the list's count, or CareerTeam throws when the
    /// list is not empty.
    /// </summary>
    int careerTeam;

    public string CareerTeam => careerTeams.Count > 0 ? careerTeams[careerTeam] : "";

    void StepTeam(int by)
    {
        // With one team or none there is nothing to step to, and an empty list would make the
        // remainder below divide by zero.
        if (careerTeams.Count < 2) return;
        // Adding the count keeps a step back from going negative: with 3 teams, index 0 and by -1
        // give (0 - 1 + 3) % 3 = 2, the last team.
        careerTeam = (careerTeam + by + careerTeams.Count) % careerTeams.Count;
        FillCareers();
    }

    void FillCareers()
    {
        string team = CareerTeam;
        foreach (var label in new[] { battingTeamTxt, bowlingTeamTxt }) Set(label, team.ToUpperInvariant());
        var flag = GameSave.instance?.GetFlagOf(team);
        foreach (var image in new[] { battingFlag, bowlingFlag })
            if (image != null) image.Sprite = flag;

        var batsmen = Records.Batting.Where(b => b.Country == team).ToList();
        // The loop runs over the rows, not the players: spare rows get null, and batsmen beyond
        // the last row are not shown.
        for (int i = 0; i < battingRows.Count; i++)
        {
            var b = i < batsmen.Count ? batsmen[i] : null;
            Row(battingRows[i], b == null ? null : new[]
            {
                b.Player, b.Matches.ToString(), b.Innings.ToString(), b.NotOuts.ToString(), b.Runs.ToString(),
                RecordsFormat.Score(b.Highest, b.HighestNotOut), RecordsFormat.Rate(b.Average), RecordsFormat.Rate(b.StrikeRate),
                b.Fifties.ToString(), b.Hundreds.ToString(),
            });
        }
        var bowlers = Records.Bowling.Where(b => b.Country == team).ToList();
        for (int i = 0; i < bowlingRows.Count; i++)
        {
            var b = i < bowlers.Count ? bowlers[i] : null;
            Row(bowlingRows[i], b == null ? null : new[]
            {
                b.Player, b.Matches.ToString(), ScoreboardText.Overs(b.Balls), b.Runs.ToString(), b.Wickets.ToString(),
                RecordsFormat.Figures(b.BestWickets, b.BestRuns), RecordsFormat.Rate(b.Economy),
            });
        }
    }
}
