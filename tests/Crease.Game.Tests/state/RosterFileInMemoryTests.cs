/*
 * Checks that a GameSave whose host has no data folder returns false from Save and Load, logs why,
 * and keeps the same roster object.
 */
using Crease.Game.state;

namespace Crease.Game.Tests.state;

public class RosterFileInMemoryTests : StateFixture
{
    [Fact]
    public void With_no_data_folder_Save_and_Load_log_and_change_nothing()
    {
        var save = GameSave.EnsureCreated();
        var before = save.cricketData;
        Assert.False(save.Save());
        Assert.False(save.Load());
        Assert.Same(before, save.cricketData);
        Assert.True(log.Contains("no folder"));
    }
}
