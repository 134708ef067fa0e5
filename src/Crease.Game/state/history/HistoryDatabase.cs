using Crease.Runtime.Logging;
using Crease.Runtime.Storage;
using Microsoft.Data.Sqlite;

namespace Crease.Game.state.history;

/// <summary>
/// history.db in the data folder: opened once a run, taken forward to this build's schema, and
/// written one transaction at a time, so a crash leaves every match whole or not there at all.
/// A file that is not a readable database is moved aside and a fresh one made; a file from a
/// newer build is left as it is and the run keeps no history.
/// </summary>
public sealed class HistoryDatabase : IDisposable
{
    public const string FileName = "history.db";
    /// <summary>Files SQLite keeps beside the database; they go with it when it is moved aside.</summary>
    static readonly string[] Companions = { "-wal", "-shm" };
    const int NotADatabase = 26, Corrupt = 11;

    readonly SqliteConnection connection;

    public string? FilePath { get; }

    HistoryDatabase(SqliteConnection connection, string? filePath)
    {
        this.connection = connection;
        FilePath = filePath;
    }

    /// <summary>A database that lives as long as it is open (tests, benchmarks).</summary>
    public static HistoryDatabase InMemory()
    {
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        var db = new HistoryDatabase(connection, null);
        db.Migrate();
        return db;
    }

    /// <summary>The folder's history, or none when it cannot be kept this run (said in the log).</summary>
    public static HistoryDatabase? Open(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (FileKind.Of(path) is FileKind.Kind.Directory or FileKind.Kind.Other) MoveAside(path, "it is not a regular file");
            try
            {
                return OpenFile(path);
            }
            catch (SqliteException ex) when (ex.SqliteErrorCode is NotADatabase or Corrupt)
            {
                MoveAside(path, ex.Message);
            }
            catch (DamagedHistoryException ex)
            {
                MoveAside(path, ex.Message);
            }
            return OpenFile(path);
        }
        catch (NewerHistoryException ex)
        {
            Log.Warning($"History file {path} was written by a newer version of the game (schema {ex.Found}, this one knows {HistorySchema.Version}); it is left as it is and this run keeps no history");
        }
        catch (Exception ex) when (ex is SqliteException or HistoryFileException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"History file {path} could not be opened ({ex.Message}); this run keeps no history");
        }
        return null;
    }

    /// <summary>
    /// The folder's history for reading only, while another process holds the folder: nothing is
    /// migrated, moved or written. None when it is missing or of another schema than this build's.
    /// </summary>
    public static HistoryDatabase? OpenForReading(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (FileKind.Of(path) != FileKind.Kind.Regular) return null;
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        try
        {
            connection.Open();
            var db = new HistoryDatabase(connection, path);
            if (db.SchemaVersion == HistorySchema.Version) return db;
        }
        catch (SqliteException ex)
        {
            Log.Warning($"History file {path} could not be read ({ex.Message})");
        }
        connection.Dispose();
        return null;
    }

    static HistoryDatabase OpenFile(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            var db = new HistoryDatabase(connection, path);
            // Only reads until the file is known to be ours and not newer: a refused file is left byte for byte.
            if (db.SchemaVersion > HistorySchema.Version) throw new NewerHistoryException(db.SchemaVersion);
            if (db.Scalar<string>("PRAGMA quick_check") != "ok") throw new DamagedHistoryException("its integrity check failed");
            db.Execute("PRAGMA journal_mode=WAL");
            db.Execute("PRAGMA synchronous=NORMAL");
            db.Execute("PRAGMA foreign_keys=ON");
            db.Migrate();
            return db;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The schema version the file holds.</summary>
    public int SchemaVersion => (int)Scalar<long>("PRAGMA user_version");

    /// <summary>Takes the file forward, one step a transaction; a newer file is refused untouched.</summary>
    void Migrate()
    {
        int found = SchemaVersion;
        for (int version = found + 1; version <= HistorySchema.Version; version++)
        {
            int step = version;
            try
            {
                Write((c, t) =>
                {
                    foreach (var sql in HistorySchema.Steps[step - 1]) new SqliteCommand(sql, c, t).ExecuteNonQuery();
                    // PRAGMA takes no parameters; the version is a number of this build, not outside input.
                    new SqliteCommand($"PRAGMA user_version={step}", c, t).ExecuteNonQuery();
                });
            }
            catch (SqliteException ex) when (found == 0 && ex.SqliteErrorCode == 1)
            {
                // A file that says it is new but holds tables of its own is not one of ours.
                throw new DamagedHistoryException($"it holds tables this game did not make ({ex.Message})");
            }
            if (found > 0) Log.Info($"History file {FilePath} taken forward to schema {step}");
        }
    }

    /// <summary>Runs the writes in one transaction: all of them reach the file, or none.</summary>
    public void Write(Action<SqliteConnection, SqliteTransaction> write)
    {
        using var transaction = connection.BeginTransaction();
        write(connection, transaction);
        transaction.Commit();
    }

    /// <summary>
    /// <see cref="Write"/>, but a failure (a full disk) is logged and reported as false: the
    /// game plays on without that record.
    /// </summary>
    public bool TryWrite(string what, Action<SqliteConnection, SqliteTransaction> write)
    {
        try
        {
            Write(write);
            return true;
        }
        catch (SqliteException ex)
        {
            Log.Error($"History: {what} could not be written to {FilePath ?? "memory"} ({ex.Message}); play goes on without it");
            return false;
        }
    }

    /// <summary>A command for reading, with its parameters.</summary>
    public SqliteCommand Command(string sql, params (string name, object? value)[] parameters) => Sql.Command(connection, null, sql, parameters);

    /// <summary>Every row of a query, each made into a <typeparamref name="T"/>.</summary>
    public List<T> Rows<T>(string sql, Func<SqliteDataReader, T> row, params (string name, object? value)[] parameters)
    {
        using var command = Command(sql, parameters);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(row(reader));
        return rows;
    }

    public T Scalar<T>(string sql, params (string name, object? value)[] parameters)
    {
        using var command = Command(sql, parameters);
        var value = command.ExecuteScalar();
        return value is null or DBNull ? default! : (T)Convert.ChangeType(value, typeof(T));
    }

    void Execute(string sql)
    {
        using var command = Command(sql);
        command.ExecuteNonQuery();
    }

    static void MoveAside(string path, string reason)
    {
        var aside = AsideCopies.PathFor(path);
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside, overwrite: true);
            foreach (var companion in Companions)
                if (File.Exists(path + companion)) File.Move(path + companion, aside + companion, overwrite: true);
            Log.Warning($"History file {path} could not be read ({reason}); moved to {aside}, starting a fresh history");
            AsideCopies.Prune(path, Companions);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new HistoryFileException($"it could not be read ({reason}) nor moved aside ({ex.Message})");
        }
    }

    public void Dispose() => connection.Dispose();
}
