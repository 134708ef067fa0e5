/*
 * Builds the match scene for each mix of chooser, batting side and innings, and reads the toss
 * label it shows.
 */
using Crease.Game.state;

namespace Crease.Game.Tests.match;

public class TossLineTests
{
    /// <summary>The match's toss line says who chose what, and says the same in both innings.</summary>
    [Theory]
    [InlineData("You", true, 1, "You Choose: Batting")]
    [InlineData("You", false, 1, "You Choose: Bowling")]
    [InlineData("You", true, 2, "You Choose: Batting")]
    [InlineData("Opponent", true, 1, "{opp} Chose: Bowling")]
    [InlineData("Opponent", false, 1, "{opp} Chose: Batting")]
    [InlineData("Opponent", false, 2, "{opp} Chose: Batting")]
    public void The_toss_line_names_the_side_that_chose(string chooser, bool youBat, int inning, string expected)
    {
        using var rig = new GameSceneRig(youBat, () =>
        {
            GameData.SetTossChooser(chooser);
            GameData.currentInning = inning;
        });
        // The label gives the chooser's own choice, so an opponent's row with youBat true expects
        // Bowling. The team name is filled in here because attribute data must be constant.
        Assert.Equal(expected.Replace("{opp}", GameData.GetOppCurrentTeam()), rig.Gm.youChooseTxt!.Text);
    }
}
