/*
 * Builds, fills and runs SQLite commands as one call chain: Command creates it, With adds a
 * parameter and returns the same command, and ScalarAsync or ExecuteAsync runs it. Both runners
 * dispose the command, even on failure, so a command goes through them once.
 */
using Microsoft.Data.Sqlite;

namespace Orvanta.DemoServer.Storage;

/// <summary>Small helpers for parameterised commands; values never enter the SQL text.</summary>
public static class SqlExtensions
{
    public static SqliteCommand Command(this SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        return command;
    }

    public static SqliteCommand With(this SqliteCommand command, string name, object? value)
    {
        command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    public static string? TextOrNull(this SqliteDataReader reader, int ordinal) =>
        reader.IsDBNull(ordinal) ? null : reader.GetString(ordinal);

    public static async Task<object?> ScalarAsync(this SqliteCommand command, CancellationToken ct = default)
    {
        await using (command)
        {
            var value = await command.ExecuteScalarAsync(ct);
            // SQL NULL arrives as DBNull and an empty result as null; both leave as null, so a
            // caller cannot tell them apart.
            return value is DBNull ? null : value;
        }
    }

    public static async Task<int> ExecuteAsync(this SqliteCommand command, CancellationToken ct = default)
    {
        await using (command)
        {
            return await command.ExecuteNonQueryAsync(ct);
        }
    }
}
