/*
 * Checks what HistoryDatabase.Open does with the file it finds: none, an older schema, a newer
 * one, or a damaged one. Each test first prepares the file through a plain SQLite connection, then
 * opens it through HistoryDatabase and looks at the schema version, the matches left, the files in
 * the folder and the captured log. A newer file is refused with null, while a damaged one is moved
 * aside and replaced.
 */
using Crease.Game.state.history;
using Microsoft.Data.Sqlite;

namespace Crease.Game.Tests.state.history;

public class HistoryFileTests : StateFixture
{
    string DbPath => Path.Combine(folder, HistoryDatabase.FileName);
    IEnumerable<string> Messages => log.Entries.Select(e => e.Message);

    /// <summary>A file as an older build left it: its schema steps only, and one match in it.</summary>
    void WriteFileOfVersion(int version)
    {
        // Pooling is off so that disposing the connection really closes the file; a pooled one
        // could still hold it when the test reads, cuts or moves it.
        using var c = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        c.Open();
        // Versions count from 1 and Steps from 0, so version 1 applies Steps[0] alone.
        for (int step = 1; step <= version; step++)
            foreach (var sql in HistorySchema.Steps[step - 1]) new SqliteCommand(sql, c).ExecuteNonQuery();
        new SqliteCommand($"PRAGMA user_version={version}", c).ExecuteNonQuery();
        new SqliteCommand("""
            INSERT INTO matches(token, played_at, team, opponent, overs, difficulty, stadium, toss_won_by, batted_first, won, winner, margin, margin_runs, margin_wickets)
            VALUES('old', '2026-12-01T10:00:00Z', 'India', 'Kenya', 2, 1, 1, 'India', 'India', 1, 'India', 'India won by 5 runs', 5, 0)
            """, c).ExecuteNonQuery();
    }

    [Fact]
    public void A_fresh_folder_gets_a_history_of_this_build_s_schema()
    {
        using var db = HistoryDatabase.Open(folder)!;
        Assert.Equal(HistorySchema.Version, db.SchemaVersion);
        Assert.True(File.Exists(DbPath));
        Assert.Equal(0, RecordsQuery.Read(db).Matches);
    }

    [Fact]
    public void An_older_schema_is_taken_forward_and_keeps_its_matches()
    {
        WriteFileOfVersion(1);

        using var db = HistoryDatabase.Open(folder)!;

        Assert.Equal(HistorySchema.Version, db.SchemaVersion);
        Assert.Equal(1, RecordsQuery.Read(db).Matches);
        Assert.Null(UnfinishedMatches.Summary(db));
        // The 2 is spelled out here, unlike HistorySchema.Version above, so this line needs a look
        // when a schema step is added.
        Assert.Contains(Messages, l => l.Contains("taken forward to schema 2"));
        // Taking a file forward must not go through the path for damaged files.
        Assert.Empty(Directory.GetFiles(folder, "*.corrupt-*"));
    }

    [Fact]
    public void A_newer_schema_is_refused_and_left_exactly_as_it_was()
    {
        WriteFileOfVersion(HistorySchema.Version);
        using (var c = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            c.Open();
            // Only the version number changes, so the number alone must cause the refusal.
            new SqliteCommand($"PRAGMA user_version={HistorySchema.Version + 1}", c).ExecuteNonQuery();
        }
        // Read after the connection has closed, so the comparison shows any byte that Open itself
        // changes.
        var before = File.ReadAllBytes(DbPath);

        Assert.Null(HistoryDatabase.Open(folder));

        Assert.Equal(before, File.ReadAllBytes(DbPath));
        Assert.Empty(Directory.GetFiles(folder, "*.corrupt-*"));
        Assert.Single(Messages, l => l.Contains("newer version of the game"));
    }

    public static TheoryData<string> Damage => new() { "garbage", "folder", "truncated", "foreign tables" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_moved_aside_with_one_line_and_a_fresh_one_made(string damage)
    {
        switch (damage)
        {
            case "garbage":
                File.WriteAllText(DbPath, "this is not a database, it is a shopping list");
                break;
            case "folder":
                Directory.CreateDirectory(DbPath);
                break;
            case "truncated":
                WriteFileOfVersion(HistorySchema.Version);
                var bytes = File.ReadAllBytes(DbPath);
                // The header survives and claims pages that are gone.
                File.WriteAllBytes(DbPath, bytes[..(bytes.Length / 3)]);
                break;
            case "foreign tables":
                // A valid database whose user_version is still 0, as in a new file, but with a
                // matches table of another shape already in it.
                using (var c = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
                {
                    c.Open();
                    new SqliteCommand("CREATE TABLE matches(x)", c).ExecuteNonQuery();
                }
                break;
        }

        using var db = HistoryDatabase.Open(folder);

        Assert.NotNull(db);
        Assert.Equal(HistorySchema.Version, db!.SchemaVersion);
        Assert.Equal(0, RecordsQuery.Read(db).Matches);
        // Looks for file system entries and not just files, since the "folder" case moves a
        // directory. SQLite's -wal and -shm companions are left out so that one damaged database
        // counts once.
        var aside = Directory.GetFileSystemEntries(folder, HistoryDatabase.FileName + ".corrupt-*").Where(e => !e.EndsWith("-wal") && !e.EndsWith("-shm")).ToList();
        Assert.Single(aside);
        Assert.Single(Messages, l => l.Contains("moved to"));
    }

    [Fact]
    public void Only_the_last_three_damaged_files_are_kept()
    {
        for (int i = 0; i < 5; i++)
        {
            File.WriteAllText(DbPath, "broken " + i);
            HistoryDatabase.Open(folder)!.Dispose();
            // Clears the fresh database and its companions, so that the next round's broken text
            // doesn't meet a leftover log. File.Delete ignores a file that isn't there.
            foreach (var fresh in new[] { "", "-wal", "-shm" }) File.Delete(DbPath + fresh);
            // The check below sorts by name to get the order of damage, so names must rise with
            // time; the pause keeps two rounds from sharing a moment.
            Thread.Sleep(2);
        }

        var kept = Directory.GetFiles(folder, HistoryDatabase.FileName + ".corrupt-*").Order().Select(File.ReadAllText);
        // Of the five rounds, 0 and 1 must have been dropped as the oldest.
        Assert.Equal(new[] { "broken 2", "broken 3", "broken 4" }, kept);
    }
}
