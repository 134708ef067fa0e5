using System.Text.Json.Nodes;
using Crease.Game.frontend;
using Crease.Game.scenes;
using Crease.Game.state;
using Crease.Game.Tests.Support;
using Crease.Runtime.Hosting;
using Crease.Runtime.Storage;

namespace Crease.Game.Tests.state;

/// <summary>
/// Lasting progress (coins, unlocks, rewards) reaches the disk at once; when it cannot, the
/// player is told on screen once a failing streak, and what was earned is written as soon as a
/// write succeeds again.
/// </summary>
public sealed class ProgressSaveTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("crease-progress-").FullName;

    public void Dispose()
    {
        if (File.Exists(dir)) File.Delete(dir);
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    static HeadlessHost Start(string folder)
    {
        var host = new HeadlessHost(prefs: new PreferenceStore(folder));
        SaveProblemNoticeBuilder.Build();
        host.Frame();
        return host;
    }

    static JsonNode OnDisk(string folder) => JsonNode.Parse(File.ReadAllText(Path.Combine(folder, PreferenceStore.FileName)))!;

    public static TheoryData<string, Action, string, string> Changes => new()
    {
        { "a reward", () => GameData.AddCoins(470), "ints", "Coins" },
        { "a balance", () => GameData.SetCoins(1234), "ints", "Coins" },
        { "an unlock", () => GameData.UnlockStadiumTo(2, "true"), "strings", "IsStadium2Unlock" },
        { "a bought stadium", () => GameData.BuyStadium(3, 0), "strings", "IsStadium3Unlock" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Lasting_progress_is_on_disk_as_soon_as_it_changes(string what, Action change, string section, string key)
    {
        Start(dir);
        change();
        // No frame, no wait: a kill now keeps it.
        Assert.True(OnDisk(dir)[section]?[key] != null, $"{what} did not reach the disk at once");
    }

    [Fact]
    public void A_bought_stadium_and_its_price_reach_the_disk_together()
    {
        Start(dir);
        GameData.SetCoins(6000);
        GameData.BuyStadium(3, 5000);
        var saved = OnDisk(dir);
        Assert.Equal(1000, (int)saved["ints"]!["Coins"]!);
        Assert.Equal("true", (string)saved["strings"]!["IsStadium3Unlock"]!);
    }

    [Fact]
    public void A_full_disk_is_told_once_a_streak_and_the_winnings_are_written_once_it_is_freed()
    {
        if (!SmallDisk.MayMount) return; // no small disk without root and the right to mount
        using var disk = SmallDisk.TryMount(64);
        Assert.True(disk != null, "a 64 KB tmpfs could not be mounted though this process may mount");
        File.WriteAllText(Path.Combine(disk!.Folder, PreferenceStore.FileName), "{\"ints\":{\"Coins\":5000}}");
        var host = Start(disk.Folder);
        host.ExpectError("Preferences could not be written");
        var notice = SaveProblemNotice.instance!;
        disk.Fill();

        GameData.AddCoins(470);
        host.Frame();
        Assert.True(notice.banner.ActiveSelf);
        Assert.Contains("Progress cannot be saved", notice.message.Text);
        Assert.Contains("full", notice.message.Text);
        Assert.Equal(5000, (int)OnDisk(disk.Folder)["ints"]!["Coins"]!);

        // The game keeps trying every 2 s; the word is not said again in the same streak.
        host.RunSeconds(SaveProblemNotice.ProblemSeconds + 1);
        GameData.AddCoins(30);
        host.RunSeconds(5);
        Assert.False(notice.banner.ActiveSelf);
        Assert.Equal(1, host.Engine.Prefs.FailingStreaks);

        disk.Free();
        host.RunSeconds(PreferenceStore.WriteDelaySeconds + 0.5f);
        Assert.Equal(5500, (int)OnDisk(disk.Folder)["ints"]!["Coins"]!);
        Assert.True(notice.banner.ActiveSelf);
        Assert.Equal(SaveProblemNotice.Recovered, notice.message.Text);

        // A new streak is told again.
        host.RunSeconds(SaveProblemNotice.RecoveredSeconds + 1);
        disk.Fill();
        GameData.AddCoins(1);
        host.Frame();
        Assert.True(notice.banner.ActiveSelf);
        Assert.Contains("Progress cannot be saved", notice.message.Text);
        Assert.Equal(2, host.Engine.Prefs.FailingStreaks);
    }

    [Fact]
    public void A_disk_made_read_only_is_told_and_the_coins_are_written_when_it_is_writable_again()
    {
        if (!SmallDisk.MayMount) return; // no small disk without root and the right to mount
        using var disk = SmallDisk.TryMount(64);
        Assert.True(disk != null, "a 64 KB tmpfs could not be mounted though this process may mount");
        var host = Start(disk!.Folder);
        host.ExpectError("Preferences could not be written");
        GameData.SetCoins(100);
        disk.MakeReadOnly(true);
        try
        {
            GameData.AddCoins(470);
            host.Frame();
            Assert.Contains("read-only", SaveProblemNotice.instance!.message.Text);
        }
        finally { disk.MakeReadOnly(false); }
        host.RunSeconds(PreferenceStore.WriteDelaySeconds + 0.5f);
        Assert.Equal(570, (int)OnDisk(disk.Folder)["ints"]!["Coins"]!);
    }

    [Fact]
    public void A_data_folder_replaced_by_a_file_is_told_and_the_coins_are_written_when_it_is_back()
    {
        var host = Start(dir);
        host.ExpectError("Preferences could not be written");
        GameData.SetCoins(100);
        Directory.Delete(dir, recursive: true);
        File.WriteAllText(dir, "not a folder");

        GameData.AddCoins(470);
        host.Frame();
        var notice = SaveProblemNotice.instance!;
        Assert.True(notice.banner.ActiveSelf);
        Assert.Contains("a file stands where the data folder", notice.message.Text);

        File.Delete(dir);
        host.RunSeconds(PreferenceStore.WriteDelaySeconds + 0.5f);
        Assert.Equal(570, (int)OnDisk(dir)["ints"]!["Coins"]!);
    }
}
