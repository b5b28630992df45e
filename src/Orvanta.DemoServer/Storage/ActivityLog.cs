/*
 * Appends rows to the entry_log and analytics tables and reads each table back whole. Both writers
 * take their time from Now, so the two "at" columns share one format. The caller supplies the open
 * connection, and each insert runs as a statement of its own.
 */
using Microsoft.Data.Sqlite;

namespace Orvanta.DemoServer.Storage;

/// <summary>The records the app leaves behind: statement accesses and usage events.</summary>
public static class ActivityLog
{
    public static Task RecordEntryAsync(SqliteConnection connection, int userId, int entryId, CancellationToken ct) =>
        connection.Command("INSERT INTO entry_log (user_id, entry_id, at) VALUES ($u, $e, $t)")
            .With("$u", userId).With("$e", entryId).With("$t", Now()).ExecuteAsync(ct);

    /// <summary>Records a usage event; <paramref name="verified"/> tells whether the token belonged to the user.</summary>
    public static Task RecordEventAsync(SqliteConnection connection, string action, int userId, bool verified, string? description, CancellationToken ct) =>
        connection.Command("INSERT INTO analytics (action, user_id, verified, description, at) VALUES ($a, $u, $v, $d, $t)")
            .With("$a", action).With("$u", userId).With("$v", verified ? 1 : 0).With("$d", description).With("$t", Now())
            .ExecuteAsync(ct);

    /// <summary>
    /// Lists the events by ascending id, with a null description kept as null. The stored verified
    /// flag and time are not selected, so this list does not tell verified events from unverified
    /// ones.
    /// </summary>
    public static async Task<IReadOnlyList<(string action, int user, string? description)>> EventsAsync(SqliteConnection connection, CancellationToken ct)
    {
        var events = new List<(string, int, string?)>();
        await using var command = connection.Command("SELECT action, user_id, description FROM analytics ORDER BY id");
        await using var reader = await command.ExecuteReaderAsync(ct);
        while (await reader.ReadAsync(ct))
        {
            events.Add((reader.GetString(0), reader.GetInt32(1), reader.TextOrNull(2)));
        }
        return events;
    }

    public static async Task<IReadOnlyList<(int user, int entryId)>> EntriesAsync(SqliteConnection connection, CancellationToken ct)
    {
        var entries = new List<(int, int)>();
        await using var command = connection.Command("SELECT user_id, entry_id FROM entry_log ORDER BY id");
        await using var reader = await command.ExecuteReaderAsync(ct);
        while (await reader.ReadAsync(ct))
        {
            entries.Add((reader.GetInt32(0), reader.GetInt32(1)));
        }
        return entries;
    }

    /// <summary>
    /// The round-trip format of a UTC time has a fixed width and ends in Z, so the stored texts
    /// sort in time order.
    /// </summary>
    private static string Now() => DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture);
}
