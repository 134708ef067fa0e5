/*
 * Checks how out-of-range stored values are pulled back. GameData clamps coins itself on adding
 * and on reading, while StoredSetupCheck.Run rewrites a bad setting or team in the preferences, so
 * it has to run between the raw write and the read.
 */
using Crease.Game.content.rosters;
using Crease.Game.state;
using Crease.Runtime.Hosting;

namespace Crease.Game.Tests.state;

/// <summary>Stored values a hand-edited or older file can hold: the coin balance and the match set-up.</summary>
public sealed class StoredValueTests : StateFixture
{
    [Theory]
    [InlineData(2_147_483_600, 5_000, int.MaxValue)]
    [InlineData(100, -5_000, 0)]
    [InlineData(0, long.MaxValue, int.MaxValue)]
    [InlineData(1_000, 500, 1_500)]
    public void Coin_sums_saturate_instead_of_wrapping(int balance, long delta, int expected)
    {
        GameData.SetCoins(balance);
        // The delta is a long, so the sum can pass the int range: 2,147,483,600 + 5,000 must stop
        // at 2,147,483,647, and 100 - 5,000 at 0.
        GameData.AddCoins(delta);
        Assert.Equal(expected, GameData.GetCoins());
    }

    [Theory]
    [InlineData("CurrentOvers", 7, 2)]
    [InlineData("CurrentOvers", 50, 50)]
    [InlineData("CurrentDifficulty", 99, 1)]
    [InlineData("CurrentDifficulty", 3, 3)]
    [InlineData("CurrentStadium", 0, 1)]
    [InlineData("CurrentStadium", 4, 1)]
    [InlineData("Coins", -40, 0)]
    [InlineData("Coins", 40, 40)]
    public void A_stored_setting_outside_its_range_falls_back_with_a_log_line(string key, int stored, int expected)
    {
        var prefs = GameSession.Current.Engine.Prefs;
        prefs.SetInt(key, stored);
        StoredSetupCheck.Run(Rosters.CountryNames);
        Assert.Equal(expected, prefs.GetInt(key));
        // A log line is due exactly when the value was replaced; a playable one must stay silent.
        Assert.Equal(stored != expected, log.Contains($"Stored {key} {stored} cannot be played"));
    }

    [Theory]
    [InlineData("Narnia", "")]
    [InlineData("Australia", "Australia")]
    [InlineData("", "")]
    public void A_stored_team_not_in_the_roster_is_cleared(string stored, string expected)
    {
        var prefs = GameSession.Current.Engine.Prefs;
        prefs.SetString("YourCurrentTeam", stored);
        prefs.SetString("OppCurrentTeam", "India");
        StoredSetupCheck.Run(Rosters.CountryNames);
        Assert.Equal(expected, GameData.GetYourCurrentTeam());
        Assert.Equal("India", GameData.GetOppCurrentTeam());
    }

    [Fact]
    public void A_negative_balance_reads_as_none()
    {
        // Written raw and with no StoredSetupCheck.Run, so GetCoins has to do the clamping.
        GameSession.Current.Engine.Prefs.SetInt("Coins", -5);
        Assert.Equal(0, GameData.GetCoins());
    }
}
