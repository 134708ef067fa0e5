using Crease.Game.state;
using Crease.Runtime.Hosting;

namespace Crease.Game.Tests.state;

public class GameDataTests
{
    readonly HeadlessHost host;

    public GameDataTests()
    {
        host = new HeadlessHost();
    }

    [Fact]
    public void A_fresh_store_reads_the_documented_defaults()
    {
        Assert.Equal(0, GameData.GetCoins());
        Assert.Equal(2, GameData.GetCurrentOvers());
        Assert.Equal(1, GameData.GetCurrentDifficulty());
        Assert.Equal("EASY", GameData.GetCurrentDifficultyAsString());
        Assert.Equal(1, GameData.GetCurrentStadium());
        Assert.Equal("ROMA", GameData.GetCurrentStadiumAsString());
        Assert.Equal("GREEN", GameData.GetCurrentStadiumPitchType());
        Assert.Equal(1, GameData.GetMatch());
        Assert.Equal("", GameData.GetYourCurrentTeam());
        Assert.Equal("", GameData.GetOppCurrentTeam());
        Assert.Equal("", GameData.GetFirstStricker());
        Assert.Equal("", GameData.GetCurrentBowler());
        Assert.Equal(1, GameData.currentInning);
        // canRate is a static that starts false, while CanShowRating reads the stored rating flag
        // and is true until that is set to "true".
        Assert.False(GameData.canRate);
        Assert.True(GameData.CanShowRating());
        Assert.False(GameData.IsSwipeHelpShown());
        Assert.False(GameData.IsBatsManMoveHelpShown());
        Assert.False(GameData.IsBowlerHelpHelpShown());
        // No toss yet: the player bowls the first innings and the opponent bats.
        GameData.SetYourCurrentTeam("India");
        GameData.SetOppCurrentTeam("Kenya");
        Assert.True(GameData.IsBowling());
        Assert.Equal("Kenya", GameData.GetCurrentInningCountry());
    }

    [Fact]
    public void The_class_level_values_belong_to_one_session_and_a_new_one_starts_afresh()
    {
        GameData.currentInning = 2;
        GameData.canRate = true;
        var other = new HeadlessHost();
        Assert.Equal(1, GameData.currentInning);
        Assert.False(GameData.canRate);
        host.Engine.Session.Bind();
        Assert.Equal(2, GameData.currentInning);
        Assert.True(GameData.canRate);
        other.Engine.Session.Bind();
        Assert.Equal(1, GameData.currentInning);
    }

    [Fact]
    public void The_over_counter_starts_at_one_and_resets_to_one()
    {
        Assert.Equal(1, GameData.GetOversOf("India"));
        // The setter adds: the counter reads 1 when nothing is stored, and 1 + 1 gives 2.
        GameData.SetOversOf("India", 1);
        Assert.Equal(2, GameData.GetOversOf("India"));
        Assert.Equal(2, host.Engine.Prefs.GetInt("CurrentHoversOfIndia"));
        GameData.ResetOversOf("India");
        // The fallback of -1 shows that the reset writes a 1 under the key; a removed key would
        // read -1 here.
        Assert.Equal(1, host.Engine.Prefs.GetInt("CurrentHoversOfIndia", -1));
    }

    [Fact]
    public void Adders_add_and_resets_clear()
    {
        // Each call adds to the score, so 4 + 0 + 2 reads as 6.
        GameData.SetScoreOf("Ravi Dasan", "India", 4);
        GameData.SetScoreOf("Ravi Dasan", "India", 0);
        GameData.SetScoreOf("Ravi Dasan", "India", 2);
        Assert.Equal(6, GameData.GetScoreOf("Ravi Dasan", "India"));
        // The reset clears the score to 0 whatever number is passed, here 5.
        GameData.ResetSetScoreOf("Ravi Dasan", "India", 5);
        Assert.Equal(0, GameData.GetScoreOf("Ravi Dasan", "India"));

        GameData.SetCurrentBall(1); GameData.SetCurrentBall(1);
        GameData.SetGetTotalBall(3);
        // Totals accumulate too: 4 + 6 gives the 10 expected below, and two balls of 1 give 2.
        GameData.SetTotalScore(4); GameData.SetTotalScore(6);
        GameData.SetTotalWicket(1);
        Assert.Equal((2, 3, 10, 1), (GameData.GetCurrentBall(), GameData.GetTotalBall(), GameData.GetTotalScore(), GameData.GetTotalWicket()));
        GameData.ResetCurrentBall(); GameData.ResetGetTotalBall(); GameData.ResetTotalScore(); GameData.ResetTotalWicket();
        Assert.Equal((0, 0, 0, 0), (GameData.GetCurrentBall(), GameData.GetTotalBall(), GameData.GetTotalScore(), GameData.GetTotalWicket()));

        GameData.SetBallsOf("Bowler", "Kenya", 3);
        GameData.SetNoBallsOf("Bowler", "Kenya", 1);
        Assert.Equal((3, 1), (GameData.GetBallsOf("Bowler", "Kenya"), GameData.GetNoBallsOf("Bowler", "Kenya")));
        // Resetting a bowler's balls clears the no-balls as well, though they are stored under
        // their own key.
        GameData.ResetBallsOf("Bowler", "Kenya");
        Assert.Equal((0, 0), (GameData.GetBallsOf("Bowler", "Kenya"), GameData.GetNoBallsOf("Bowler", "Kenya")));
    }

    [Fact]
    public void Innings_keys_follow_the_current_innings()
    {
        // The setter writes to the key of the current innings, so the 45 added after the switch
        // leaves the first innings at 120. A getter with a number reads that innings whichever one
        // is current.
        GameData.SetTotalScore(120);
        GameData.currentInning = 2;
        GameData.SetTotalScore(45);
        Assert.Equal(45, GameData.GetTotalScore());
        Assert.Equal(45, GameData.GetTotalScore(2));
        Assert.Equal(120, GameData.GetTotalScore(1));
        Assert.Equal(120, host.Engine.Prefs.GetInt("TotalScore1"));
        Assert.Equal(45, host.Engine.Prefs.GetInt("TotalScore2"));
    }

    [Fact]
    public void Player_keys_keep_spaces_and_case_verbatim()
    {
        // The double space is deliberate: names go into the key unchanged, as player + "Of" +
        // country, with a prefix for balls and no-balls but none for the score.
        GameData.SetScoreOf("Ravi  Dasan", "New Zealand", 7);
        GameData.SetBallsOf("Tom Arlow", "South Africa", 2);
        GameData.SetNoBallsOf("Tom Arlow", "South Africa", 1);
        var prefs = host.Engine.Prefs;
        Assert.Equal(7, prefs.GetInt("Ravi  DasanOfNew Zealand"));
        Assert.Equal(2, prefs.GetInt("CurrentBallsOfTom ArlowOfSouth Africa"));
        Assert.Equal(1, prefs.GetInt("CurrentNoBallsOfTom ArlowOfSouth Africa"));
        // Keys are case-sensitive, so the lower-case name finds nothing stored and reads 0.
        Assert.Equal(0, GameData.GetScoreOf("ravi  dasan", "New Zealand"));
    }

    /// <summary>
    /// The side that bats first fields in innings 2, so each choice gives mirrored rows. The
    /// comparison with "Bat" respects case: "bat" gives the same sides as "Bowl".
    /// </summary>
    [Theory]
    [InlineData("Bat", 1, "India", "Kenya", false)]
    [InlineData("Bat", 2, "Kenya", "India", true)]
    [InlineData("Bowl", 1, "Kenya", "India", true)]
    [InlineData("Bowl", 2, "India", "Kenya", false)]
    [InlineData("bat", 1, "Kenya", "India", true)]
    [InlineData("", 2, "India", "Kenya", false)]
    public void Sides_follow_the_toss_and_the_innings(string choice, int inning, string batting, string fielding, bool humanBowls)
    {
        GameData.SetYourCurrentTeam("India");
        GameData.SetOppCurrentTeam("Kenya");
        GameData.YouChoose(choice);
        GameData.currentInning = inning;
        // Stores the opposite of the expected answer, so a result taken from the flag would fail
        // in each row.
        GameData.SetBowling(humanBowls ? "false" : "true"); // the stored flag does not decide
        Assert.Equal(batting, GameData.GetCurrentInningCountry());
        Assert.Equal(fielding, GameData.GetOtherInningCountry());
        Assert.Equal(humanBowls, GameData.IsBowling());
    }

    [Theory]
    [InlineData(1, "ROMA", "GREEN")]
    [InlineData(2, "CHENNAI", "DUSTY")]
    [InlineData(3, "AVALON", "NIGHT")]
    [InlineData(0, "ROMA", "ROMA")]
    [InlineData(4, "ROMA", "ROMA")]
    [InlineData(-1, "ROMA", "ROMA")]
    public void Stadium_names_for_every_value(int stadium, string name, string pitch)
    {
        GameData.SetCurrentStadium(stadium);
        Assert.Equal(name, GameData.GetCurrentStadiumAsString());
        Assert.Equal(pitch, GameData.GetCurrentStadiumPitchType());
    }

    /// <summary>
    /// Numbers outside 1 to 3, such as 0 and 7, read as "EASY".
    /// </summary>
    [Theory]
    [InlineData(1, "EASY")]
    [InlineData(2, "MEDIUM")]
    [InlineData(3, "HARD")]
    [InlineData(0, "EASY")]
    [InlineData(7, "EASY")]
    public void Difficulty_names(int difficulty, string name)
    {
        GameData.SetCurrentDifficulty(difficulty);
        Assert.Equal(name, GameData.GetCurrentDifficultyAsString());
    }

    /// <summary>
    /// Stadium 1 is open even when "false" is stored for it. The others need exactly "true": a
    /// missing value or "True" keeps them shut.
    /// </summary>
    [Theory]
    [InlineData(1, null, true)]
    [InlineData(1, "false", true)]
    [InlineData(2, null, false)]
    [InlineData(2, "true", true)]
    [InlineData(3, "True", false)]
    public void Stadium_unlocks(int stadium, string? stored, bool open)
    {
        if (stored != null) GameData.UnlockStadiumTo(stadium, stored);
        Assert.Equal(open, GameData.IsStadiumUnlock(stadium));
    }

    [Fact]
    public void Flags_and_choices_write_their_keys()
    {
        GameData.SetRatingTo("true");
        Assert.False(GameData.CanShowRating());
        GameData.SetSwipeHelpShownTo(1);
        GameData.SetBatsManMoveHelpShownTo(1);
        // A help flag counts as shown only at 1, so the 2 stored here still reads as not shown.
        GameData.SetBowlerHelpShownTo(2);
        Assert.True(GameData.IsSwipeHelpShown());
        Assert.True(GameData.IsBatsManMoveHelpShown());
        Assert.False(GameData.IsBowlerHelpHelpShown());
        GameData.SetCoins(250);
        // Unlike the score setters, this one replaces: 250 and then 40 leaves 40, so a caller that
        // pays coins must add the old balance itself.
        GameData.SetCoins(40);
        Assert.Equal(40, GameData.GetCoins());
        GameData.YouChoose("Bowl");
        Assert.Equal("Bowl", host.Engine.Prefs.GetString("YouChoose"));
        Assert.Equal("Bowl", GameData.GetYouChoose());
    }
}
