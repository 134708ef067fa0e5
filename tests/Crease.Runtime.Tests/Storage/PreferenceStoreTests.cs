/*
 * Checks how preferences are kept in memory and on disk, and how the folder that holds them is
 * chosen. The disk tests write to a temp folder of their own and open a second store on it to play
 * the part of a restart. xUnit builds a new instance for each test case and disposes it
 * afterwards, so the folder name differs per case and is removed at the end. The folder tests pass
 * environment values through a dictionary lookup instead of setting real variables.
 */
using Crease.Runtime.Logging;
using Crease.Runtime.Storage;

namespace Crease.Runtime.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "crease-prefs-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Cases that never touch the disk leave no folder, and Directory.Delete throws on a missing
    /// one, hence the check.
    /// </summary>
    public void Dispose() { if (Directory.Exists(dir)) Directory.Delete(dir, true); }

    [Fact]
    public void Absent_keys_give_the_callers_default_and_values_survive_a_restart()
    {
        var store = new PreferenceStore(dir);
        Assert.Equal(7, store.GetInt("Coins", 7));
        Assert.Equal("India", store.GetString("YourTeam", "India"));
        store.SetInt("Coins", 1500);
        store.SetString("Name With Space", "Ab Cd");
        // Writes are held back for a delay, so without the flush the second store could find no
        // file.
        store.Flush();

        var again = new PreferenceStore(dir);
        Assert.Equal(1500, again.GetInt("Coins", 7));
        Assert.Equal("Ab Cd", again.GetString("Name With Space"));
        Assert.Equal(0, again.GetInt("Name With Space")); // kinds do not mix
    }

    [Fact]
    public void The_version_moves_with_every_change_and_only_then()
    {
        var store = new PreferenceStore();
        var seen = new List<long> { store.Version };
        void After(Action write) { write(); seen.Add(store.Version); }
        After(() => store.SetInt("Runs", 4));
        After(() => store.SetInt("Runs", 4));          // same value: no change
        After(() => store.SetString("Runs", "four"));  // same key, other kind: a change
        After(() => store.SetString("Runs", "four"));
        After(() => store.DeleteKey("Runs"));
        After(() => store.DeleteKey("Runs"));
        After(() => store.DeleteAll());
        // Eight entries for seven writes, since the first is read before any of them. Deleting the
        // missing key leaves the version at 3, yet DeleteAll moves it to 4 although the store is
        // already empty.
        Assert.Equal(new long[] { 0, 1, 1, 2, 2, 3, 3, 4 }, seen);
    }

    [Fact]
    public void Writes_wait_for_the_delay_and_leave_no_temporary_file()
    {
        var store = new PreferenceStore(dir);
        store.SetInt("A", 1);
        // The clock passed in is on the TickCount64 scale, in seconds; "now" is short of the
        // delay, so nothing is written yet.
        store.Tick(clockSeconds: Environment.TickCount64 / 1000.0);
        Assert.False(File.Exists(Path.Combine(dir, PreferenceStore.FileName)));
        // A time past the delay is handed in, which spares the test a real wait.
        store.Tick(clockSeconds: Environment.TickCount64 / 1000.0 + PreferenceStore.WriteDelaySeconds + 0.1);
        Assert.True(File.Exists(Path.Combine(dir, PreferenceStore.FileName)));
        Assert.False(store.HasUnsavedChanges);
        // A temporary file left beside the saved one would make this two.
        Assert.Single(Directory.GetFiles(dir));
    }

    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    public void A_corrupt_file_is_moved_aside_with_a_log_line_and_defaults_are_used(string content)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, PreferenceStore.FileName), content);
        // The sink must be in place before the store is built, or the warning could be missed.
        var sink = new MemoryLogSink();
        Log.AddScopedSink(sink);
        try
        {
            var store = new PreferenceStore(dir);
            Assert.Equal(5, store.GetInt("Coins", 5));
            Assert.Contains(sink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("could not be read"));
            Assert.Single(Directory.GetFiles(dir, "prefs.json.corrupt-*"));
            store.SetInt("Coins", 9);
            store.Flush();
            // A third store reads the value back, so a corrupt start does not stop later saves.
            Assert.Equal(9, new PreferenceStore(dir).GetInt("Coins"));
        }
        finally { Log.RemoveScopedSink(sink); }
    }

    /// <summary>
    /// The command line wins, then the own variable, then the XDG folder plus "crease", then the
    /// home default. Empty counts as unset, and a relative XDG path is passed over.
    /// </summary>
    [Theory]
    [InlineData("/from/cli", null, null, "/home/u", "/from/cli")]
    [InlineData(null, "/own", "/xdg", "/home/u", "/own")]
    [InlineData(null, null, "/xdg", "/home/u", "/xdg/crease")]
    [InlineData(null, "", "", "/home/u", "/home/u/.local/share/crease")]
    [InlineData(null, null, "relative/xdg", "/home/u", "/home/u/.local/share/crease")]
    public void The_data_folder_is_resolved_in_order(string? cli, string? own, string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["CREASE_DATA_DIR"] = own, ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Resolve(cli, k => env.GetValueOrDefault(k)));
    }

    /// <summary>
    /// U+FFFD is what decoding puts in place of invalid bytes, so such a path no longer names the
    /// folder that was meant. The message must open with the setting at fault.
    /// </summary>
    [Theory]
    [InlineData("bad\uFFFD\uFFFDname", null, null, "--data-dir")]
    [InlineData(null, "/own/bad\uFFFD", null, "$CREASE_DATA_DIR")]
    [InlineData(null, null, "/xdg\uFFFD", "$XDG_DATA_HOME")]
    public void A_folder_name_that_is_not_utf8_is_refused_never_swapped(string? cli, string? own, string? xdg, string source)
    {
        var env = new Dictionary<string, string?> { ["CREASE_DATA_DIR"] = own, ["XDG_DATA_HOME"] = xdg, ["HOME"] = "/home/u" };
        var refused = Assert.Throws<ArgumentException>(() => DataFolder.Resolve(cli, k => env.GetValueOrDefault(k)));
        Assert.StartsWith(source, refused.Message);
    }
}
