using System.Text.Json;
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.DemoData;

namespace Orvanta.DemoServer.Storage;

/// <summary>
/// Inserts statement entries. The entry is kept as the JSON object the server sends, beside
/// the columns the queries need; the slot is 0 for a brokerage's newest year, 1 and 2 for the
/// years before.
/// </summary>
public sealed class StatementWriter : IDisposable
{
    private readonly SqliteCommand command;
    private readonly SqliteParameter id, userId, year, slot, body;

    public StatementWriter(SqliteConnection connection, SqliteTransaction transaction)
    {
        command = connection.Command(
            "INSERT INTO statements (id, user_id, year, slot, body) VALUES ($id, $user, $year, $slot, $body)", transaction);
        id = command.Parameters.Add("$id", SqliteType.Integer);
        userId = command.Parameters.Add("$user", SqliteType.Integer);
        year = command.Parameters.Add("$year", SqliteType.Integer);
        slot = command.Parameters.Add("$slot", SqliteType.Integer);
        body = command.Parameters.Add("$body", SqliteType.Text);
    }

    /// <summary>Inserts the statements of one brokerage (any order).</summary>
    public void InsertBrokerage(IEnumerable<ExtractRecord> entries)
    {
        var position = 0;
        foreach (var entry in entries.OrderByDescending(e => e.year))
        {
            id.Value = entry.id;
            userId.Value = entry.user_id;
            year.Value = entry.year;
            slot.Value = position++;
            body.Value = JsonSerializer.Serialize(entry, Wire.WireJson.Options);
            command.ExecuteNonQuery();
        }
    }

    public void Dispose() => command.Dispose();
}
