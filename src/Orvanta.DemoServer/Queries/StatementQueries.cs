/*
 * Turns joined user and statement rows into three lists, one per slot from 0 to 2. OwnAsync and
 * PortfolioAsync each add their own FROM, WHERE and ORDER BY to the shared Columns and pass the
 * command to ReadAsync, which runs and disposes it. ReadAsync gathers the rows by brokerage, sorts
 * the brokerages once and then deals them out by slot.
 */
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Storage;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Queries;

/// <summary>
/// Builds the brokerage-list answers: a brokerage's own statements, or an executive's or
/// specialist's portfolio, split into the current year, last year and two years ago. Brokerages
/// are listed newest year first, then by name; one without a statement in a year is left out of
/// that year's list.
/// </summary>
public static class StatementQueries
{
    /// <summary>
    /// Brokerage reads ordinals 0 to 9 and ReadAsync reads 10 to 13, so the order here is binding
    /// for both.
    /// </summary>
    private const string Columns = """
        SELECT u.id, u.name, u.email, u.document, u.user_type, u.susep, u.role_id, u.group_zu, u.filial, u.is_active,
               u.name_key, s.slot, s.year, s.body
        """;

    public static async Task<ExtratoDataExeWire> OwnAsync(SqliteConnection connection, int brokerageId, CancellationToken ct)
    {
        // With several portfolio links, the lowest large value wins, then the lowest parent_id.
        // Without any, the pivot carries executive 0.
        var executive = await connection.Command(
            "SELECT parent_id FROM links WHERE child_id = $id AND kind = 'portfolio' ORDER BY large, parent_id LIMIT 1")
            .With("$id", brokerageId).ScalarAsync(ct);
        // The extra space before FROM is needed, because Columns ends directly after s.body with
        // no line break.
        var command = connection.Command(Columns + """
             FROM users u JOIN statements s ON s.user_id = u.id
            WHERE u.id = $id
            ORDER BY s.slot
            """).With("$id", brokerageId);
        return await ReadAsync(command, executive is null ? 0 : Convert.ToInt32(executive, System.Globalization.CultureInfo.InvariantCulture), ct);
    }

    public static async Task<ExtratoDataExeWire> PortfolioAsync(SqliteConnection connection, int ownerId, int large, CancellationToken ct)
    {
        // Passing 0 for large keeps only the links marked 0; passing 1 adds those marked 1. If a
        // brokerage is linked under both, its duplicate rows arrive side by side and merely
        // overwrite the same slot.
        var command = connection.Command(Columns + """
             FROM links l
             JOIN users u ON u.id = l.child_id
             JOIN statements s ON s.user_id = u.id
            WHERE l.parent_id = $owner AND l.kind = 'portfolio' AND l.large IN (0, $large) AND u.system IS NULL
            ORDER BY u.id, s.slot
            """).With("$owner", ownerId).With("$large", large);
        return await ReadAsync(command, ownerId, ct);
    }

    private static async Task<ExtratoDataExeWire> ReadAsync(SqliteCommand command, int executiveId, CancellationToken ct)
    {
        // Rows come ordered by brokerage and slot, so a brokerage's first row is its newest year.
        var brokerages = new List<(int NewestYear, string NameKey, ExtratoDataWire?[] Years)>();
        int? currentId = null;
        await using (command)
        {
            await using var reader = await command.ExecuteReaderAsync(ct);
            while (await reader.ReadAsync(ct))
            {
                var id = reader.GetInt32(0);
                var slot = reader.GetInt32(11);
                // Years has three places, so a higher slot would overrun it. Skipping before the
                // entry is created also keeps out a brokerage that has only older statements.
                if (slot > 2)
                {
                    continue;
                }
                if (currentId != id)
                {
                    brokerages.Add((reader.GetInt32(12), reader.GetString(10), new ExtratoDataWire?[3]));
                    currentId = id;
                }
                // Each row gets its own object, since entries holds the statement of a single
                // year.
                var brokerage = Brokerage(reader, executiveId);
                brokerage.entries.Add(new RawJson(reader.GetString(13)));
                brokerages[^1].Years[slot] = brokerage;
            }
        }
        // The order uses a brokerage's newest year overall, not the year of the list: newest years
        // 2023 for "alfa" and 2024 for "beta" put "beta" first in all three lists. OfType then
        // drops the empty slots.
        var ordered = brokerages.OrderByDescending(b => b.NewestYear).ThenBy(b => b.NameKey, StringComparer.Ordinal).ToList();
        return new ExtratoDataExeWire
        {
            entity = [.. ordered.Select(b => b.Years[0]).OfType<ExtratoDataWire>()],
            entityLast = [.. ordered.Select(b => b.Years[1]).OfType<ExtratoDataWire>()],
            entityLast2 = [.. ordered.Select(b => b.Years[2]).OfType<ExtratoDataWire>()],
        };
    }

    private static ExtratoDataWire Brokerage(SqliteDataReader reader, int executiveId) => new()
    {
        id = reader.GetInt32(0),
        name = reader.GetString(1),
        email = reader.TextOrNull(2),
        document = reader.GetString(3),
        user_type = reader.TextOrNull(4),
        susep = reader.TextOrNull(5),
        role_id = reader.GetInt32(6),
        group_zu = reader.TextOrNull(7),
        filial = reader.GetString(8),
        is_active = reader.GetInt32(9),
        pivot = new PivotWire { executive_id = executiveId, broker_id = reader.GetInt32(0) },
    };
}
