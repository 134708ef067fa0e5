/*
 * Checks how PlayerChoice turns a text into a player profile and an optional fixed shot, and that
 * it refuses other texts. Each accepted value is also written back with Name and parsed again,
 * which must give the same pair.
 */
using Crease.Game.autoplay;
using Crease.Game.match;

namespace Crease.Game.Tests.frontend;

public class PlayerChoiceTests
{
    [Theory]
    [InlineData("skilled", PlayerProfile.Skilled, null)]
    [InlineData("average", PlayerProfile.Average, null)]
    [InlineData("random", PlayerProfile.Random, null)]
    [InlineData("human", PlayerProfile.Human, null)]
    [InlineData("Human-Average", PlayerProfile.HumanAverage, null)]
    [InlineData("always:Hook", PlayerProfile.Average, Shots.Hook)]
    [InlineData("always:squerercut", PlayerProfile.Average, Shots.SquererCut)]
    public void A_player_value_reads_as_its_profile_and_shot(string value, PlayerProfile profile, string? shot)
    {
        Assert.True(PlayerChoice.TryParse(value, out var readProfile, out var readShot));
        Assert.Equal(profile, readProfile);
        Assert.Equal(shot, readShot);
        // The pair is compared and not the text, because case is ignored on reading:
        // "always:squerercut" gives Shots.SquererCut, and Name may spell it otherwise. A fixed
        // shot comes with the Average profile.
        Assert.True(PlayerChoice.TryParse(PlayerChoice.Name(readProfile, readShot), out var again, out var againShot));
        Assert.Equal((profile, shot), (again, againShot));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("expert")]
    [InlineData("humanaverage")] // the enum's own name is not a value
    [InlineData("1")] // a number would parse as an enum value
    [InlineData("always:")]
    [InlineData("always:Drive")]
    public void Anything_else_is_refused(string? value) =>
        Assert.False(PlayerChoice.TryParse(value, out _, out _));
}
