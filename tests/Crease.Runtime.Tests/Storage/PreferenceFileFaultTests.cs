/*
 * Plants damaged or odd files in a temp data folder, opens a PreferenceStore on it and checks
 * values, log entries and leftover files. Opening reads and repairs; Flush and SaveNow write, and
 * a second store on the same folder shows what really reached the disk. Faults present before
 * opening must be cleared by it, while a folder put at the path afterwards is how the tests make a
 * write fail.
 */
using System.Diagnostics;
using Crease.Runtime.Logging;
using Crease.Runtime.Storage;

namespace Crease.Runtime.Tests.Storage;

/// <summary>Hostile and damaged preference files: the store always opens, keeps what is good and says what it dropped.</summary>
public sealed class PreferenceFileFaultTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("crease-prefs-faults-").FullName;
    readonly MemoryLogSink log = new();
    string PrefsPath => Path.Combine(dir, PreferenceStore.FileName);

    /// <summary>
    /// Added before a test opens a store, because the warnings about a bad file are logged during
    /// opening.
    /// </summary>
    public PreferenceFileFaultTests() => Log.AddScopedSink(log);

    public void Dispose()
    {
        Log.RemoveScopedSink(log);
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Two valid entries placed in each row, so a store that threw the whole file away would fail.
    /// </summary>
    const string Good = "\"Coins\": 1500, \"CurrentOvers\": 5";

    /// <summary>
    /// The first rows put a string, a fraction, a boolean and a null where an int belongs.
    /// 99999999999 is a whole number but exceeds the int limit of 2147483647. The last two have a
    /// number among the strings and a key outside both sections.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{" + Good + ", \"Bad\": \"1234\"}}", "Bad")]
    [InlineData("{\"ints\":{" + Good + ", \"Bad\": 12.5}}", "Bad")]
    [InlineData("{\"ints\":{" + Good + ", \"Bad\": true}}", "Bad")]
    [InlineData("{\"ints\":{" + Good + ", \"Bad\": null}}", "Bad")]
    [InlineData("{\"ints\":{" + Good + ", \"Bad\": 99999999999}}", "Bad")]
    [InlineData("{\"ints\":{" + Good + "}, \"strings\":{\"YourCurrentTeam\": 7}}", "YourCurrentTeam")]
    [InlineData("{\"version\": 1, \"ints\":{" + Good + "}, \"Bad\": 5000}", "Bad")]
    public void One_bad_value_is_dropped_and_every_good_one_kept(string content, string badKey)
    {
        File.WriteAllText(PrefsPath, content);
        var store = new PreferenceStore(dir);
        Assert.Equal(1500, store.GetInt("Coins"));
        Assert.Equal(5, store.GetInt("CurrentOvers"));
        Assert.False(store.HasKey(badKey));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"Preference {badKey}") && e.Message.Contains("dropped"));
        // The file as it was is kept beside, and the cleaned one written back.
        Assert.Single(Directory.GetFiles(dir, "prefs.json.corrupt-*"));
        // The second store reads the cleaned file, so the good value must have survived the
        // rewrite as well.
        store.Flush();
        Assert.Equal(1500, new PreferenceStore(dir).GetInt("Coins"));
    }

    [Fact]
    public void A_duplicate_key_keeps_the_later_value()
    {
        File.WriteAllText(PrefsPath, "{\"ints\":{\"Coins\": 10, \"Coins\": 20, \"Match\": 2}}");
        var store = new PreferenceStore(dir);
        // 10 comes first and 20 second, so the later one counts; Match shows that the rest of the
        // section is still read.
        Assert.Equal(20, store.GetInt("Coins"));
        Assert.Equal(2, store.GetInt("Match"));
        Assert.Contains(log.Entries, e => e.Message.Contains("appears twice"));
    }

    /// <summary>
    /// Each action makes one unreadable thing at the given path. The large file holds a 5 MiB
    /// string, and the 5000 nested arrays are well-formed JSON that is refused for its depth alone.
    /// </summary>
    public static TheoryData<string, Action<string>> UnreadableFiles => new()
    {
        { "a FIFO", p => Mkfifo(p) },
        { "a link to /dev/zero", p => File.CreateSymbolicLink(p, "/dev/zero") },
        { "a folder", p => Directory.CreateDirectory(p) },
        { "too large", p => File.WriteAllText(p, "{\"strings\":{\"A\":\"" + new string('x', 5 * 1024 * 1024) + "\"}}") },
        { "not JSON", p => File.WriteAllText(p, "{ nope") },
        { "too deep", p => File.WriteAllText(p, new string('[', 5000) + new string(']', 5000)) },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public async Task A_file_that_cannot_be_read_gives_defaults_with_one_warning(string what, Action<string> make)
    {
        make(PrefsPath);
        // Opened on a pool thread against a 20 second limit, so a read that blocks on the FIFO or
        // never ends on /dev/zero fails the test instead of hanging it.
        var opened = Task.Run(() => new PreferenceStore(dir));
        Assert.True(opened == await Task.WhenAny(opened, Task.Delay(TimeSpan.FromSeconds(20))), $"opening {what} did not return");
        var store = await opened;
        // No value was read, so the default passed in comes back.
        Assert.Equal(7, store.GetInt("Coins", 7));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("could not be read"));
        // The store must stay usable: this write has to succeed even where a folder or a link
        // stood at the path.
        store.SetInt("Coins", 3);
        store.Flush();
        Assert.Equal(3, new PreferenceStore(dir).GetInt("Coins"));
    }

    [Fact]
    public void Moved_aside_copies_are_kept_to_the_last_few()
    {
        // Makes three more broken files than are kept. i ends at KeptAsideCopies + 2, the number
        // in the newest copy's text.
        for (int i = 0; i < PreferenceStore.KeptAsideCopies + 3; i++)
        {
            File.WriteAllText(PrefsPath, "{ broken " + i);
            _ = new PreferenceStore(dir);
            Thread.Sleep(2); // copies are named to the millisecond
        }
        var kept = Directory.GetFiles(dir, "prefs.json.corrupt-*");
        Assert.Equal(PreferenceStore.KeptAsideCopies, kept.Length);
        // The count alone would also hold if the newest were deleted, so the last text is looked
        // for.
        Assert.Contains(kept, k => File.ReadAllText(k) == "{ broken " + (PreferenceStore.KeptAsideCopies + 2));
    }

    [Fact]
    public void Temporary_files_of_dead_processes_are_removed_at_start_and_a_live_ones_kept()
    {
        // A running process whose id goes into a temporary file's name; the sleep only has to
        // outlast the opening of the store.
        using var live = Process.Start(new ProcessStartInfo("sleep", "30") { UseShellExecute = false })!;
        int dead = DeadPid();
        // The name carries the id of the process that wrote it, which is what separates a leftover
        // from a file still in use.
        var deadTemp = Path.Combine(dir, $".prefs.json.{dead}.tmp");
        var liveTemp = Path.Combine(dir, $".prefs.json.{live.Id}.tmp");
        File.WriteAllText(deadTemp, "{");
        File.WriteAllText(liveTemp, "{");
        try
        {
            _ = new PreferenceStore(dir);
            Assert.False(File.Exists(deadTemp));
            Assert.True(File.Exists(liveTemp));
        }
        finally { live.Kill(); }
    }

    [Fact]
    public void A_failed_write_leaves_no_temporary_file_and_is_said_once()
    {
        var store = new PreferenceStore(dir);
        // Made after the store was opened, so opening had no chance to move the folder aside.
        Directory.CreateDirectory(PrefsPath); // the rename onto it fails
        store.SetInt("Coins", 1);
        store.Flush();
        store.SetInt("Coins", 2);
        store.Flush();
        Assert.Empty(Directory.GetFiles(dir, ".prefs.json.*.tmp"));
        // Two writes failed, yet only the first is logged as an error.
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.True(store.HasUnsavedChanges);
        Directory.Delete(PrefsPath);
        // No value is set again: the 2 from the failed write is still held as unsaved, and this
        // flush writes it.
        store.Flush();
        Assert.Equal(2, new PreferenceStore(dir).GetInt("Coins"));
    }

    [Theory]
    [InlineData("an existing file")]
    [InlineData("a dangling one")]
    public void A_link_planted_at_the_temporary_name_is_removed_and_what_it_names_left_alone(string target)
    {
        var precious = Path.Combine(dir, "precious.txt");
        if (target == "an existing file") File.WriteAllText(precious, "keep me");
        // Uses this process's own id, so the link sits exactly where the store's next write puts
        // its temporary file.
        var planted = Path.Combine(dir, $".prefs.json.{Environment.ProcessId}.tmp");
        File.CreateSymbolicLink(planted, precious);
        var store = new PreferenceStore(dir);
        store.SetInt("Coins", 42);
        store.Flush();
        Assert.Equal(42, new PreferenceStore(dir).GetInt("Coins"));
        if (target == "an existing file") Assert.Equal("keep me", File.ReadAllText(precious));
        else Assert.False(File.Exists(precious));
        // File.Exists follows links and is false for a dangling one, so LinkTarget is checked too,
        // to catch a link that is still there.
        Assert.False(File.Exists(planted) || new FileInfo(planted).LinkTarget != null);
        Assert.Null(store.SaveProblem);
    }

    [Fact]
    public void A_failing_streak_is_counted_once_and_ends_with_the_first_write_that_succeeds()
    {
        var store = new PreferenceStore(dir);
        Directory.CreateDirectory(PrefsPath);
        for (int i = 0; i < 3; i++)
        {
            store.SetInt("Coins", i);
            store.SaveNow();
        }
        // Three failed saves in a row make one streak, not three.
        Assert.Equal(1, store.FailingStreaks);
        Assert.NotNull(store.SaveProblem);
        Directory.Delete(PrefsPath);
        // Writes the value kept from the last failed save, which ends the streak and clears
        // SaveProblem.
        store.SaveNow();
        Assert.Null(store.SaveProblem);
        // The successful save left a file here, which has to go before a folder can take its name
        // and start the second streak.
        File.Delete(PrefsPath);
        Directory.CreateDirectory(PrefsPath);
        store.SetInt("Coins", 9);
        store.SaveNow();
        Assert.Equal(2, store.FailingStreaks);
    }

    static void Mkfifo(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("mkfifo", path) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    static int DeadPid()
    {
        // Waits for a program that ends at once, so the id returned belongs to a process that has
        // already finished.
        using var p = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        p.WaitForExit();
        return p.Id;
    }
}
