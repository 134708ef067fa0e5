/*
 * Pins the texts and symbol indexes of the score bug by calling the ScoreboardText functions
 * directly, with no rig or match state.
 */
using Crease.Game.match;

namespace Crease.Game.Tests.match;

public class ScoreboardTextTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("Abcdefghij", "Abcdefghij")]
    [InlineData("Abcdefghijk", "Abcdefghij..")]
    [InlineData(null, "")]
    public void Names_are_cut_at_ten_characters(string? name, string shown)
    {
        Assert.Equal(shown, ScoreboardText.CutName(name));
    }

    [Fact]
    public void Labels_follow_the_board_formats()
    {
        Assert.Equal("45-2", ScoreboardText.RunsForWickets(45, 2));
        Assert.Equal("(3.2 )", ScoreboardText.InningsOvers(20));
        Assert.Equal("(0.0 )", ScoreboardText.InningsOvers(0));
        // No-balls are taken off before overs are formed: 4 - 1 leaves 3 balls, "0.3", and 7 - 1
        // on the next line leaves 6, a full over, "1.0".
        Assert.Equal("0.3", ScoreboardText.BowlerOver(4, 1));
        Assert.Equal("1.0", ScoreboardText.BowlerOver(7, 1));
        Assert.Equal("(NB: 1)", ScoreboardText.NoBalls(1));
        Assert.Equal("SCORE : 120", ScoreboardText.FirstInnings(120));
        Assert.Equal("Ind", ScoreboardText.Side("India"));
    }

    /// <summary>
    /// Values are matched as marks and not read as indexes: "7" gets the fallback 9, although index
    /// 7 exists and belongs to "Out".
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("4", 4)]
    [InlineData("6", 6)]
    [InlineData("Out", 7)]
    [InlineData("NB", 8)]
    [InlineData("", 9)]
    [InlineData(" ", 9)]
    [InlineData(null, 9)]
    [InlineData("7", 9)]
    public void Slot_values_pick_their_symbols(string? val, int index)
    {
        Assert.Equal(index, ScoreboardText.SymbolIndex(val));
    }
}
