/*
 * Tests the file log against a device that refuses every write and against a symbolic link planted
 * at the log's path. Both use real files, so they depend on Linux devices and links.
 */
using Crease.Runtime.Logging;

namespace Crease.Runtime.Tests.Storage;

public sealed class FileLogSinkTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("crease-log-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void A_full_disk_stops_the_file_log_with_one_line_on_stderr_and_nothing_thrown()
    {
        Assert.True(File.Exists("/dev/full"), "this test writes to /dev/full, which every Linux has");
        var stderr = new StringWriter();
        var sink = new FileLogSink("/dev/full", stderr);
        // Several entries are written so that a message repeated for each failure would show up as
        // more than one line.
        for (int i = 0; i < 5; i++) sink.Write(new LogEntry(LogLevel.Info, "line " + i));
        sink.Dispose();
        var said = stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(said);
        Assert.Contains("cannot be written", said[0]);
    }

    [Fact]
    public void A_link_in_the_logs_place_is_replaced_not_followed()
    {
        var target = Path.Combine(dir, "precious.txt");
        File.WriteAllText(target, "keep me");
        var logPath = Path.Combine(dir, "crease.log");
        File.CreateSymbolicLink(logPath, target);
        // The sink is disposed before the checks, so the entry has reached the file when it is
        // read.
        using (var sink = new FileLogSink(logPath)) sink.Write(new LogEntry(LogLevel.Info, "hello"));
        Assert.Equal("keep me", File.ReadAllText(target));
        // A null LinkTarget shows that the path is now an ordinary file.
        Assert.Null(new FileInfo(logPath).LinkTarget);
        Assert.Contains("hello", File.ReadAllText(logPath));
    }
}
