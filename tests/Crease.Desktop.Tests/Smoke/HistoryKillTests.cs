/*
 * Kills autoplay tournaments after set delays and checks through SQL that the history database
 * they share holds only consistent records. KillAfter runs and stops the build, then WholeMatches
 * checks the file and returns the match count, which must never fall from one round to the next. A
 * last run left to finish must add exactly one match.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Crease.Desktop.Tests.Smoke;

/// <summary>The real build killed at odd moments of a tournament: the history keeps whole matches and a whole unfinished one only, and goes on growing.</summary>
public sealed class HistoryKillTests : IDisposable
{
    readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("crease-kill-");
    string Data => Path.Combine(dir.FullName, "data");

    public void Dispose() => dir.Delete(recursive: true);

    [Fact]
    public void A_kill_between_writes_leaves_every_recorded_match_whole()
    {
        int before = 0;
        // All rounds use the same folder, so later kills hit a history that may already hold
        // matches. The delay also serves as the seed.
        foreach (int ms in new[] { 900, 1500, 2100, 2700 })
        {
            KillAfter(TimeSpan.FromMilliseconds(ms), "--autoplay", "--tournament", "--data-dir", Data, "--seed", ms.ToString());
            int now = WholeMatches();
            Assert.True(now >= before, $"the history lost matches after a kill at {ms} ms");
            before = now;
        }
        var (exit, output) = DesktopProcess.Run(DesktopProcess.DotnetHost(), DesktopProcess.DesktopBuildPath(), "--autoplay", "--data-dir", Data);
        Assert.True(exit == 0, output);
        Assert.Equal(before + 1, WholeMatches());
    }

    static void KillAfter(TimeSpan wait, params string[] args)
    {
        var psi = new ProcessStartInfo(DesktopProcess.DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(DesktopProcess.DesktopBuildPath());
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Both pipes are drained so that the game cannot stall on a full one before the kill.
        _ = p.StandardOutput.ReadToEndAsync();
        _ = p.StandardError.ReadToEndAsync();
        // A game that ends before the delay is not killed. The second wait makes sure it is gone
        // before the database is read.
        if (!p.WaitForExit(wait)) p.Kill(entireProcessTree: true);
        p.WaitForExit();
    }

    /// <summary>The matches in the file, each checked whole: two innings whose balls add up to their totals and lines.</summary>
    int WholeMatches()
    {
        var path = Path.Combine(Data, "history.db");
        // A kill may come before the file is made, which counts as no matches.
        if (!File.Exists(path)) return 0;
        // Without pooling the file is closed on dispose, so no handle outlives the check.
        using var c = new SqliteConnection($"Data Source={path};Pooling=False");
        c.Open();
        long Scalar(string sql) => (long)new SqliteCommand(sql, c).ExecuteScalar()!;
        Assert.Equal("ok", (string)new SqliteCommand("PRAGMA integrity_check", c).ExecuteScalar()!);
        Assert.Equal(0, Scalar("SELECT COUNT(*) FROM matches m WHERE (SELECT COUNT(*) FROM innings i WHERE i.match_id = m.id) <> 2"));
        // SUM over no rows is NULL, and a comparison with NULL would not count the row. With
        // COALESCE, an innings of 120 runs without deliveries compares 120 with 0 and is caught.
        Assert.Equal(0, Scalar("""
            SELECT COUNT(*) FROM innings i
            WHERE i.runs <> (SELECT COALESCE(SUM(runs), 0) FROM deliveries d WHERE d.match_id = i.match_id AND d.innings = i.number)
               OR i.runs <> (SELECT COALESCE(SUM(runs), 0) FROM batting b WHERE b.match_id = i.match_id AND b.innings = i.number)
               OR i.legal_balls <> (SELECT COALESCE(SUM(balls), 0) FROM bowling w WHERE w.match_id = i.match_id AND w.innings = i.number)
            """));
        // The match the kill interrupted is kept whole too, ready to continue.
        Assert.Equal(0, Scalar("SELECT COUNT(*) FROM unfinished WHERE NOT json_valid(state) OR team = '' OR score = ''"));
        return (int)Scalar("SELECT COUNT(*) FROM matches");
    }
}
