/*
 * Checks the score bug: its label texts, its row of ball symbols and the records behind them.
 * Tests set the match state in GameData, call SetDetail or one of the board methods on the rig's
 * GameManager, and read the labels and slots. The slots belong to the scene and are rebuilt by a
 * reload, while the marks live in GameSave and are what the row is redrawn from. A delivery is
 * counted before its mark is set, because the count picks the slot.
 */
using Crease.Game.content.scoreboard;
using Crease.Game.frontend;
using Crease.Game.match;
using Crease.Game.state;

namespace Crease.Game.Tests.match;

public class ScoreboardTests
{
    [Fact]
    public void The_labels_show_the_match_state_in_the_board_formats()
    {
        using var rig = new MatchRig();
        GameData.SetTotalScore(45);
        GameData.SetTotalWicket(2);
        GameData.SetGetTotalBall(20);
        GameData.SetScoreOf(MatchRig.Striker, MatchRig.Batting, 23);
        GameData.SetBallsOf(MatchRig.Bowler, MatchRig.Fielding, 4);
        GameData.SetNoBallsOf(MatchRig.Bowler, MatchRig.Fielding, 1);

        rig.Gm.SetDetail();

        Assert.Equal("Ind", rig.Gm.currentPlayingCountryTxt!.Text);
        Assert.Equal("Pak", rig.Gm.playedOrUnPlayedCountryTxt!.Text);
        Assert.Equal("45-2", rig.Gm.ballVsWicketScoreTxt!.Text);
        // 20 balls are 3 overs of six and 2 more.
        Assert.Equal("(3.2 )", rig.Gm.totalBallsTxt!.Text);
        // The 12 letters and spaces are cut to the first 10 plus two dots; "KL Rahul", with 8,
        // stays whole.
        Assert.Equal("Rohit Shar..", rig.Gm.strickerNameTxt!.Text);
        Assert.Equal("KL Rahul", rig.Gm.nonStrickerNameTxt!.Text);
        Assert.Equal("23", rig.Gm.strickerScoreTxt!.Text);
        Assert.Equal("0", rig.Gm.nonStrickerScoreTxt!.Text);
        Assert.Equal("Shaheen Af..", rig.Gm.bowlerNameTxt!.Text);
        // 4 deliveries less 1 no-ball leave 3 that count towards the over.
        Assert.Equal("0.3", rig.Gm.bowlerBalls!.Text);
        Assert.Equal("(NB: 1)", rig.Gm.noBallTxt!.Text);
        Assert.Equal("", rig.Gm.inningFirstScore!.Text);
    }

    [Fact]
    public void The_chase_shows_the_first_innings_and_no_no_balls_leave_their_label_alone()
    {
        using var rig = new MatchRig();
        // Set while the first innings is still the current one, so it is the total the chase
        // shows.
        GameData.SetTotalScore(120);
        GameData.currentInning = 2;
        // A marker text: with no no-balls SetDetail must not write to this label, not even an
        // empty string.
        rig.Gm.noBallTxt!.Text = "kept";

        rig.Gm.SetDetail();

        Assert.Equal("SCORE : 120", rig.Gm.inningFirstScore!.Text);
        Assert.Equal("kept", rig.Gm.noBallTxt.Text);
        Assert.Equal("(0.0 )", rig.Gm.totalBallsTxt!.Text);
    }

    [Fact]
    public void The_slot_row_survives_a_reload_after_a_wicket_on_the_fourth_delivery()
    {
        using var rig = new MatchRig();
        GameSave.instance!.ResetScoreData();
        string[] marks = { "1", "0", "4", "Out" };
        foreach (var mark in marks)
        {
            rig.CountDelivery();
            rig.Gm.SetScoreDetailOnBoard(mark);
        }

        // The new scene's slots start hidden and without a symbol, so whatever they show below was
        // redrawn from the saved marks.
        rig.Reload();
        // The fifth ball is counted but has no mark yet: slots 1 to 4 come back and slot 5 stays
        // hidden.
        rig.CountDelivery();
        rig.Gm.CheckOrResetScoreBoard();

        var symbols = ScoreSymbols.All();
        for (int k = 1; k <= 4; k++)
        {
            Assert.True(rig.Slot(k).Owner.ActiveSelf);
            Assert.Same(symbols[ScoreboardText.SymbolIndex(marks[k - 1])], rig.Slot(k).Sprite);
        }
        Assert.False(rig.Slot(5).Owner.ActiveSelf);

        rig.Gm.SetScoreDetailOnBoard("6");
        Assert.Same(symbols[6], rig.Slot(5).Sprite);
        Assert.Equal("6", GameSave.instance.currentScoreData[5].val);
    }

    [Fact]
    public void Each_symbol_is_a_disc_of_its_own_painted_when_first_read()
    {
        var symbols = ScoreSymbols.All();
        var centres = new HashSet<Crease.Runtime.Rendering.Color>();
        foreach (var symbol in symbols)
        {
            var tex = symbol.Texture;
            Assert.Equal(0f, tex.GetPixel(0, 0).A);
            // Above the text, inside the rim.
            var inside = tex.GetPixel(tex.Width / 2, 12);
            Assert.Equal(1f, inside.A);
            centres.Add(inside);
            // Read after the pixels, since reading them is what paints the texture.
            Assert.True(tex.Version > 0);
        }
        // The runs' plain discs share a colour; dot, four, six, out, no-ball and dash each have their own.
        Assert.Equal(7, centres.Count);
    }

    [Fact]
    public void An_empty_record_list_is_refilled_and_a_record_without_value_draws_the_fallback()
    {
        using var rig = new MatchRig();
        GameSave.instance!.currentScoreData.Clear();
        rig.CountDelivery();
        // With two deliveries counted, slot 1 belongs to an earlier ball and is redrawn, although
        // its refilled record holds no value.
        rig.CountDelivery();

        rig.Gm.CheckOrResetScoreBoard();

        Assert.Equal(12, GameSave.instance.currentScoreData.Count);
        Assert.Same(ScoreSymbols.All()[ScoreboardText.SymbolOther], rig.Slot(1).Sprite);
    }

    [Theory]
    [InlineData(1, 2, "Over")]            // the first of two overs: it counts, the next one follows
    [InlineData(2, 2, "InningComplete")]  // the last over: the innings is over, not given an extra one
    public void A_delivery_without_a_slot_ends_the_over_at_once_and_the_over_counts(int over, int overs, string expected)
    {
        using var rig = new MatchRig();
        GameData.SetCurrentOvers(overs);
        // SetOversOf adds to the stored number, so the difference is passed to arrive at exactly
        // this over.
        GameData.SetOversOf(MatchRig.Batting, over - GameData.GetOversOf(MatchRig.Batting));
        GameSave.instance!.ResetScoreData();
        // The slots are numbered 0 to 11, so a twelfth delivery has none.
        for (int k = 0; k < 12; k++) rig.CountDelivery();

        rig.Gm.SetScoreDetailOnBoard("1");

        Assert.Equal(expected, OtherPages.action);
        Assert.True(rig.LogSink.Contains("Lots Of Ball Throws"));
        // Over 1 of 2 moves on to 2; over 2 of 2 stays at 2, as the innings ends.
        Assert.Equal(Math.Min(over + 1, overs), GameData.GetOversOf(MatchRig.Batting));
        // Before another over the bowler's name is cleared, so that a new one has to be chosen.
        if (expected == "Over") Assert.Equal("", GameData.GetCurrentBowler());
    }
}
