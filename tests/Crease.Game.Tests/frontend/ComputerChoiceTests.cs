/*
 * Times how long the computer takes to fill a selection page, in game seconds from the harness's
 * clock. The harness's toss choice decides which side is the computer's, and TimeToConfirm then
 * runs the host until the page closes. Each test also checks that the choice reached GameData.
 */
using Crease.Game.state;

namespace Crease.Game.Tests.frontend;

public class ComputerChoiceTests
{
    /// <summary>Game seconds from the page's opening until the computer's confirm closes it.</summary>
    static float TimeToConfirm(PagesHarness h, Crease.Runtime.Scenes.SceneObject page)
    {
        float opened = h.Now;
        // RunUntil gives up after 10 seconds and the assert fails. A page that is already closed
        // would give about 0, which the callers' ranges reject.
        Assert.True(h.Host.RunUntil(() => !page.ActiveSelf, 10f));
        return h.Now - opened;
    }

    [Fact]
    public void The_computer_picks_a_bowler_in_three_and_a_half_seconds()
    {
        using var h = new PagesHarness(youChoose: "Bat");
        var p = h.Open("Over");
        Assert.True(p.opponentSelectingBowler!.ActiveSelf);
        Assert.InRange(TimeToConfirm(h, p.bowlerSelection!), 3.45f, 3.55f);
        Assert.NotEqual("", GameData.GetCurrentBowler());
    }

    [Fact]
    public void The_computer_picks_one_batsman_in_three_seconds()
    {
        using var h = new PagesHarness(youChoose: "Bowl");
        var stays = h.Players(h.Opp)[3].playerName;
        // The partner must be in place before the page opens, so that the pick can be shown to
        // avoid him.
        GameData.SetSecondStricker(stays);
        var p = h.Open("Out");
        Assert.True(p.opponentSelectingBatsMan!.ActiveSelf);
        Assert.InRange(TimeToConfirm(h, p.batsmanSelection!), 2.95f, 3.05f);
        Assert.NotEqual("", GameData.GetFirstStricker());
        Assert.NotEqual(stays, GameData.GetFirstStricker());
        Assert.Equal(stays, GameData.GetSecondStricker());
    }

    [Fact]
    public void The_computer_picks_two_batsmen_in_four_seconds()
    {
        using var h = new PagesHarness(youChoose: "Bowl");
        var p = h.Open("BowlerTeam");
        // The walk-on page comes first, so timing starts only once the batsman sheet is open.
        Assert.True(h.Host.RunUntil(() => p.batsmanSelection!.ActiveSelf, 3f));
        Assert.InRange(TimeToConfirm(h, p.batsmanSelection!), 3.95f, 4.05f);
        Assert.NotEqual("", GameData.GetFirstStricker());
        Assert.NotEqual("", GameData.GetSecondStricker());
        Assert.NotEqual(GameData.GetFirstStricker(), GameData.GetSecondStricker());
    }
}
