/*
 * Checks the two ways GameSetup fills the stored match: ApplyDefaults writes a complete one, and
 * EnsureMatchInProgress completes one that has gaps. Both work on the static GameData and
 * GameSave, so the tests read their results back from there.
 */
using Crease.Game.match;
using Crease.Game.state;
using Crease.Runtime.Hosting;

namespace Crease.Game.Tests.match;

/// <summary>The match the "Game" scene plays when it is opened directly.</summary>
public class GameSetupTests
{
    public GameSetupTests()
    {
        // The host is built only for what its construction sets up; the tests never use the object
        // itself.
        _ = new HeadlessHost();
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Default_match_puts_two_openers_and_a_bowler_in_and_follows_the_toss(bool tossBat, bool playerBowls)
    {
        GameSetup.ApplyDefaults(tossBat);
        var save = GameSave.instance!;
        Assert.Equal(save.availableCountries[0], GameData.GetYourCurrentTeam());
        Assert.Equal(save.availableCountries[1], GameData.GetOppCurrentTeam());
        Assert.Equal(2, GameData.GetCurrentOvers());
        Assert.Equal(playerBowls, GameData.IsBowling());
        Assert.NotEqual("", GameData.GetFirstStricker());
        Assert.NotEqual(GameData.GetFirstStricker(), GameData.GetSecondStricker());
        // The bowler must come from the country of the other innings, which is the side in the
        // field whichever way the toss went.
        Assert.Contains(save.GetPlayerDetailOfCountry(GameData.GetOtherInningCountry()), p => p.playerName == GameData.GetCurrentBowler());
    }

    [Fact]
    public void Stored_match_keeps_its_counters_and_only_gets_the_players_it_lacks()
    {
        GameSetup.ApplyDefaults(tossBat: true);
        string striker = GameData.GetFirstStricker();
        // Unusual counters, 4 balls and 17 runs, make a reset visible. The striker is kept as
        // well, and the new partner must be someone else.
        GameData.SetCurrentBall(4);
        GameData.SetTotalScore(17);
        GameData.SetSecondStricker("");
        GameData.SetCurrentBowler("");

        GameSetup.EnsureMatchInProgress();
        Assert.Equal((4, 17, striker), (GameData.GetCurrentBall(), GameData.GetTotalScore(), GameData.GetFirstStricker()));
        Assert.NotEqual("", GameData.GetSecondStricker());
        Assert.NotEqual(striker, GameData.GetSecondStricker());
        Assert.NotEqual("", GameData.GetCurrentBowler());
    }
}
