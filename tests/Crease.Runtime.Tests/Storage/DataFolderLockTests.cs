/*
 * Tests the data folder lock from inside this process and against a separate one. TryTake shows
 * three outcomes: true with a holder to dispose, false with null while another holds the lock, and
 * an IOException when the place cannot be locked. CanTake probes by taking the lock and letting it
 * go at once.
 */
using System.Diagnostics;
using Crease.Runtime.Storage;

namespace Crease.Runtime.Tests.Storage;

/// <summary>One holder of a data folder at a time; the lock never follows a link, never blocks, and goes with its holder.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("crease-lock-").FullName;
    string LockPath => Path.Combine(dir, DataFolderLock.FileName);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_second_holder_is_refused_until_the_first_lets_go()
    {
        Assert.True(DataFolderLock.TryTake(dir, out var first));
        // The lock counts per holder and not per process: the same process is refused while its
        // first holder lives.
        Assert.False(DataFolderLock.TryTake(dir, out var second));
        Assert.Null(second);
        first!.Dispose();
        Assert.True(DataFolderLock.TryTake(dir, out var third));
        third!.Dispose();
    }

    [Fact]
    public void A_missing_folder_is_made_and_a_folder_that_is_a_file_cannot_be_locked()
    {
        // Two levels are missing here, "new" and "crease", and both must be made.
        var inner = Path.Combine(dir, "new", "crease");
        Assert.True(DataFolderLock.TryTake(inner, out var held));
        Assert.Equal(inner, held!.Folder);
        held.Dispose();
        var file = Path.Combine(dir, "file");
        File.WriteAllText(file, "x");
        // An exception and not false, since false tells the caller that somebody else holds the
        // folder.
        Assert.ThrowsAny<IOException>(() => DataFolderLock.TryTake(file, out _));
    }

    [Fact]
    public void A_link_in_the_locks_place_is_replaced_and_what_it_names_left_alone()
    {
        var precious = Path.Combine(dir, "precious.txt");
        File.WriteAllText(precious, "keep me");
        File.CreateSymbolicLink(LockPath, precious);
        Assert.True(DataFolderLock.TryTake(dir, out var held));
        held!.Dispose();
        // LinkTarget is null for a plain file and also for a missing one, so this checks only that
        // no link remains.
        Assert.Null(new FileInfo(LockPath).LinkTarget);
        Assert.Equal("keep me", File.ReadAllText(precious));
    }

    [Fact]
    public async Task A_fifo_in_the_locks_place_is_refused_without_blocking()
    {
        using (var p = Process.Start(new ProcessStartInfo("mkfifo", LockPath) { UseShellExecute = false })!) p.WaitForExit();
        var taking = Task.Run(() => DataFolderLock.TryTake(dir, out _));
        Assert.True(taking == await Task.WhenAny(taking, Task.Delay(TimeSpan.FromSeconds(20))), "taking the lock blocked on a FIFO");
        // WhenAny does not rethrow what the finished task threw, so the task is awaited again to
        // see its exception.
        await Assert.ThrowsAnyAsync<IOException>(() => taking);
    }

    [Fact]
    public void The_lock_is_held_against_another_process_and_released_when_it_is_killed()
    {
        // flock(1) stands for another game: it holds the same kind of lock on the same file.
        File.WriteAllText(LockPath, "");
        // With --close the sleep does not inherit the locked descriptor, so the lock belongs to
        // the flock process alone. The 60 seconds just have to outlast the test.
        using var other = Process.Start(new ProcessStartInfo("flock", $"--close --exclusive {LockPath} sleep 60") { UseShellExecute = false })!;
        try
        {
            // The other process needs a moment to start, hence the polling. A probe may briefly
            // hold the lock itself, but flock waits for it by default.
            Assert.True(SpinWait.SpinUntil(() => !CanTake(), TimeSpan.FromSeconds(10)), "the other process never held the lock");
            other.Kill(entireProcessTree: true);
            other.WaitForExit();
            Assert.True(CanTake(), "a killed holder left its lock behind");
        }
        finally
        {
            // Reached with the process alive only when something failed before the kill above.
            if (!other.HasExited) other.Kill(entireProcessTree: true);
        }
    }

    bool CanTake()
    {
        if (!DataFolderLock.TryTake(dir, out var held)) return false;
        held!.Dispose();
        return true;
    }
}
