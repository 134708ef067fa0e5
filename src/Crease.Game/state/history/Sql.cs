using Microsoft.Data.Sqlite;

namespace Crease.Game.state.history;

/// <summary>Commands with their values always passed as parameters, never pasted into the text.</summary>
static class Sql
{
    public static SqliteCommand Command(SqliteConnection c, SqliteTransaction? t, string sql, params (string name, object? value)[] parameters)
    {
        var command = new SqliteCommand(sql, c, t);
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}
