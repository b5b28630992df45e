using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Storage;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Queries;

/// <summary>
/// Finds the brokerage-list answers: a brokerage's own statements, or an executive's or specialist's
/// portfolio, split into the current year, last year and two years ago. Brokerages are listed newest year
/// first, then by name; one without a statement in a year is left out of that year's list. The listing comes
/// first, without the statements themselves; <see cref="ReadBodies"/> then reads them in the answer's order.
/// </summary>
public static class StatementQueries
{
    private const string Columns = """
        SELECT u.id, u.name, u.email, u.document, u.user_type, u.susep, u.role_id, u.group_zu, u.filial, u.is_active,
               u.name_key, s.slot, s.year, s.id, octet_length(s.body)
        """;

    public static async Task<StatementListing> OwnAsync(SqliteConnection connection, int brokerageId, CancellationToken ct)
    {
        var executive = await connection.Command(
            "SELECT parent_id FROM links WHERE child_id = $id AND kind = 'portfolio' ORDER BY large, parent_id LIMIT 1")
            .With("$id", brokerageId).ScalarAsync(ct);
        var command = connection.Command(Columns + """
             FROM users u JOIN statements s ON s.user_id = u.id
            WHERE u.id = $id
            ORDER BY s.slot
            """).With("$id", brokerageId);
        return await ListAsync(command, executive is null ? 0 : Convert.ToInt32(executive, CultureInfo.InvariantCulture), ct);
    }

    public static async Task<StatementListing> PortfolioAsync(SqliteConnection connection, int ownerId, int large, CancellationToken ct)
    {
        var command = connection.Command(Columns + """
             FROM links l
             JOIN users u ON u.id = l.child_id
             JOIN statements s ON s.user_id = u.id
            WHERE l.parent_id = $owner AND l.kind = 'portfolio' AND l.large IN (0, $large) AND u.system IS NULL
            ORDER BY l.child_id, s.slot
            """).With("$owner", ownerId).With("$large", large);
        return await ListAsync(command, ownerId, ct);
    }

    /// <summary>
    /// The statements (as stored, UTF-8) of <paramref name="listed"/>, one row each, in its order; the reader
    /// checks the order, since the answer's bytes follow it.
    /// </summary>
    public static SqliteCommand ReadBodies(SqliteConnection connection, IEnumerable<ListedBrokerage> listed)
    {
        var ids = new StringBuilder("[");
        foreach (var item in listed)
        {
            ids.Append(ids.Length == 1 ? "" : ",").Append(item.StatementId.ToString(CultureInfo.InvariantCulture));
        }
        // The list is the outer loop (CROSS JOIN keeps it there), so rows come in its order; key is the place.
        return connection.Command("""
            SELECT j.key, s.body FROM json_each($ids) AS j CROSS JOIN statements AS s ON s.id = j.value
            """).With("$ids", ids.Append(']').ToString());
    }

    private static async Task<StatementListing> ListAsync(SqliteCommand command, int executiveId, CancellationToken ct)
    {
        // Rows come ordered by brokerage and slot, so a brokerage's first row is its newest year. (The portfolio
        // orders by the link's child, the same id, which its key already gives: no sort before the first row.)
        // A brokerage's fields are the same in each of its years: read once, listed in each.
        var brokerages = new List<(int NewestYear, string NameKey, ExtratoDataWire Fields, ListedBrokerage?[] Years)>();
        int? currentId = null;
        await using (command)
        {
            await using var reader = await command.ExecuteReaderAsync(ct);
            while (await reader.ReadAsync(ct))
            {
                var id = reader.GetInt32(0);
                var slot = reader.GetInt32(11);
                if (slot > 2)
                {
                    continue;
                }
                if (currentId != id)
                {
                    brokerages.Add((reader.GetInt32(12), reader.GetString(10), Brokerage(reader, executiveId), new ListedBrokerage?[3]));
                    currentId = id;
                }
                brokerages[^1].Years[slot] = new ListedBrokerage(brokerages[^1].Fields, reader.GetInt64(13), reader.GetInt64(14));
            }
        }
        var ordered = brokerages.OrderByDescending(b => b.NewestYear).ThenBy(b => b.NameKey, StringComparer.Ordinal).ToList();
        return new StatementListing(
            [.. ordered.Select(b => b.Years[0]).OfType<ListedBrokerage>()],
            [.. ordered.Select(b => b.Years[1]).OfType<ListedBrokerage>()],
            [.. ordered.Select(b => b.Years[2]).OfType<ListedBrokerage>()]);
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
