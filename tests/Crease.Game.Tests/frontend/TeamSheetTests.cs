/*
 * Checks the sheets on which batsmen and bowlers are chosen: how rows are labelled and tinted, who
 * may be picked, and what a tap changes. The page is mostly opened with an action that leaves the
 * sheets alone; a test then fills GameData and the save, calls SetDetail to build the rows, and
 * taps by row number. Choices land in the static GameData, while dismissed and bowled players are
 * read from lists in the save. Row i stands for player i of the team's roster.
 */
using Crease.Game.frontend;
using Crease.Game.state;
using Crease.Runtime.Rendering;
using Crease.Runtime.UI;

namespace Crease.Game.Tests.frontend;

public class TeamSheetTests
{
    /// <summary>A page with no action, so the sheets are filled only by the test.</summary>
    static OtherPages Quiet(PagesHarness h) => h.Open("Lunch");

    // Names in the table are row numbers: "0" is the player of row 0; "" is no one.
    [Theory]
    [InlineData("Out", "", "1", 1, "", "1", "grey", true)]
    [InlineData("Out", "", "1", 0, "0", "1", "grey", false)]
    [InlineData("Out", "0", "1", 0, "", "1", "white", false)]
    [InlineData("Out", "2", "1", 0, "2", "1", "white", false)]
    [InlineData("BowlerTeam", "", "", 0, "0", "", "grey", false)]
    [InlineData("BowlerTeam", "", "1", 1, "", "1", "grey", false)]
    [InlineData("BowlerTeam", "", "1", 0, "0", "1", "grey", false)]
    [InlineData("BowlerTeam", "0", "", 1, "0", "1", "grey", false)]
    [InlineData("BowlerTeam", "0", "", 0, "0", "", "grey", false)]
    [InlineData("BowlerTeam", "0", "1", 0, "", "1", "white", false)]
    [InlineData("BowlerTeam", "0", "1", 1, "0", "", "white", false)]
    [InlineData("BowlerTeam", "0", "1", 2, "0", "1", "white", false)]
    public void Batsman_taps_follow_the_one_or_two_batsmen_rules(string action, string first, string second, int tapped,
        string expectFirst, string expectSecond, string expectTint, bool logsTest)
    {
        using var h = new PagesHarness();
        var sheet = Quiet(h).batsmanTeamDetail!;
        var players = h.Players(h.You);
        string Name(string row) => row == "" ? "" : players[int.Parse(row)].playerName;
        // The batsmen are set before SetDetail, so that the sheet is built with the table's
        // starting state.
        GameData.SetFirstStricker(Name(first));
        GameData.SetSecondStricker(Name(second));
        sheet.SetDetail(h.You);
        // Set after the page has opened quietly, so that the action steers the tap below without
        // starting the page's own flow.
        OtherPages.action = action;

        // After a wicket (Out) the second batsman is fixed and the first place can be filled, or
        // emptied by tapping the same row; another row is refused while it is taken. At the
        // opening, taps fill the free place. With both taken, a tap on a chosen row frees it and a
        // third row is refused, while a batsman chosen alone stays chosen when tapped again.
        sheet.OnClick(tapped);

        Assert.Equal((Name(expectFirst), Name(expectSecond)), (GameData.GetFirstStricker(), GameData.GetSecondStricker()));
        Assert.Equal(expectTint == "grey" ? TextAndImage.Chosen : TextAndImage.Normal, sheet.teamNameTxt[tapped].CurrentTint);
        Assert.Equal(logsTest, h.Logged.Contains("Test "));
        Assert.Empty(h.Logged.Errors);
    }

    [Fact]
    public void Rows_show_name_hand_skill_and_role_and_mark_the_dismissed_and_the_captain()
    {
        using var h = new PagesHarness();
        var sheet = Quiet(h).batsmanTeamDetail!;
        var players = h.Players(h.You);
        int captain = players.FindIndex(p => p.isCaptain);
        h.Save.outPlayer.Add(new OutPlayer { playerName = players[captain].playerName, country = h.You });
        // The first row that is not the captain's, so that the two kinds of label are seen on
        // dismissed players.
        int other = captain == 0 ? 1 : 0;
        h.Save.outPlayer.Add(new OutPlayer { playerName = players[other].playerName, country = h.You });
        sheet.SetDetail(h.You);

        var cap = sheet.teamNameTxt[captain];
        // The captain's mark takes the place of " (OUT)" in the label; that he is dismissed shows
        // in the tint and in the row being closed to choice.
        Assert.Equal(players[captain].playerName + "(C)", cap.txt.Text);
        Assert.Equal(TextAndImage.Out, cap.CurrentTint);
        Assert.False(cap.Selectable);
        var dismissed = sheet.teamNameTxt[other];
        Assert.Equal(players[other].playerName + " (OUT)", dismissed.txt.Text);
        Assert.False(dismissed.Selectable);

        for (int i = 0; i < players.Count; i++)
        {
            var row = sheet.teamNameTxt[i];
            Assert.True(row.Shown);
            Assert.Equal(i, row.id);
            Assert.Equal(players[i].handType == playingStyle.leftHand ? "Left Hand" : "Right Hand", row.styleTxt!.Text);
            // The skill bar is filled with the player's batting skill, compared to three decimals.
            Assert.Equal(players[i].battingDetail!.skillPercentage, row.skillValue!.FillAmount, 3);
            var symbol = players[i].playerType switch
            {
                playerType.bowler => h.Save.bowlerSymbol_TM,
                playerType.batsman => h.Save.batsmanSymbol_TM,
                playerType.both => h.Save.both_TM,
                _ => h.Save.keeper_TM,
            };
            Assert.Same(symbol, row.img.Sprite);
        }
    }

    [Fact]
    public void A_bowler_sheet_hides_pure_batsmen_and_the_keeper_and_marks_who_has_bowled()
    {
        using var h = new PagesHarness();
        var sheet = Quiet(h).bowlerTeamDetail!;
        var players = h.Players(h.Opp);
        int bowled = players.FindIndex(p => p.playerType == playerType.bowler);
        h.Save.bowledPlayer.Add(new OutPlayer { playerName = players[bowled].playerName, country = h.Opp });
        sheet.SetDetail(h.Opp);

        // Hidden rows keep their place, so the row number still matches the roster index.
        for (int i = 0; i < players.Count; i++)
            Assert.Equal(players[i].playerType is not (playerType.batsman or playerType.keeper), sheet.teamNameTxt[i].Shown);
        Assert.Equal("BOWLS", h.Host.Engine.Scenes.FindFirst<OtherPages>()!.bowlerSelection!.Find("Columns/BOWLS")!.GetComponent<UiText>()!.Text);
        var row = sheet.teamNameTxt[bowled];
        Assert.Equal(TextAndImage.Bowled, row.CurrentTint);
        // Just the start is compared, since the label may carry a mark after the name.
        Assert.StartsWith(players[bowled].playerName, row.txt.Text);
        Assert.False(row.Selectable);

        int pick = players.FindIndex(p => p.playerType == playerType.both);
        sheet.OnClickBowler(pick);
        Assert.Equal(players[pick].playerName, GameData.GetCurrentBowler());
        Assert.Equal(TextAndImage.Chosen, sheet.teamNameTxt[pick].CurrentTint);
        // Choosing another bowler greys his row and leaves the mark of the one who has bowled as
        // it was.
        Assert.Equal(TextAndImage.Bowled, sheet.teamNameTxt[bowled].CurrentTint);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(2, true)]
    public void When_every_bowler_has_bowled_the_sheet_frees_them_all_again(int overs, bool warns)
    {
        using var h = new PagesHarness(overs: overs);
        var sheet = Quiet(h).bowlerTeamDetail!;
        // Marks all who can bowl, that is the roster without its batsmen and keeper, so that no
        // row is left to choose.
        foreach (var p in h.Players(h.Opp).Where(p => p.playerType is not (playerType.batsman or playerType.keeper)))
            h.Save.bowledPlayer.Add(new OutPlayer { playerName = p.playerName, country = h.Opp });
        // Filling the sheet is what notices that nobody is left: it empties the bowled list, so
        // the shown rows come out selectable. In a 2-over match it also logs a warning, in a
        // 5-over match it does not.
        sheet.SetDetail(h.Opp);
        Assert.Empty(h.Save.bowledPlayer);
        Assert.True(sheet.teamNameTxt.Where(r => r.Shown).All(r => r.Selectable));
        Assert.Equal(warns, h.Logged.Contains("has bowled in a 2-over match"));
    }

    [Fact]
    public void A_short_match_keeps_its_bowled_marks_while_someone_can_still_bowl()
    {
        using var h = new PagesHarness(overs: 2);
        var sheet = Quiet(h).bowlerTeamDetail!;
        var bowler = h.Players(h.Opp).First(p => p.playerType == playerType.bowler);
        h.Save.bowledPlayer.Add(new OutPlayer { playerName = bowler.playerName, country = h.Opp });
        sheet.SetDetail(h.Opp);
        // One bowler marked and others free: the list must be left alone, even in a match as short
        // as the one that warns above.
        Assert.Single(h.Save.bowledPlayer);
    }

    [Fact]
    public void Choosing_a_bowler_again_moves_the_grey_mark()
    {
        using var h = new PagesHarness();
        var sheet = Quiet(h).bowlerTeamDetail!;
        sheet.SetDetail(h.Opp);
        // Two rows that can be chosen, so that the second choice has a first one to take over
        // from.
        var free = sheet.teamNameTxt.Where(r => r.Shown && r.Selectable).Take(2).ToList();
        sheet.OnClickBowler(free[0].id);
        sheet.OnClickBowler(free[1].id);
        Assert.Equal(TextAndImage.Normal, free[0].CurrentTint);
        Assert.Equal(TextAndImage.Chosen, free[1].CurrentTint);
        // Pins the normal tint to plain white, so a row given up shows no trace of the grey.
        Assert.Equal(Color.White, free[0].CurrentTint);
    }

    [Fact]
    public void The_computer_opens_its_batting_with_the_top_of_its_order()
    {
        using var h = new PagesHarness(youChoose: "Bowl");
        var p = h.Open("BowlerTeam");
        // The human chose to bowl, so the computer opens the batting. It chooses on a timer, and
        // the wait of up to 10 s ends once both names are set.
        Assert.True(h.Host.RunUntil(() => GameData.GetFirstStricker() != "" && GameData.GetSecondStricker() != "", 10f));
        // The roster's own order is the batting order, so the openers must be its first two
        // players, in that order.
        var order = h.Players(h.Opp).Select(x => x.playerName).ToList();
        Assert.Equal((order[0], order[1]), (GameData.GetFirstStricker(), GameData.GetSecondStricker()));
    }
}
