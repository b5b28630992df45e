/*
 * Serves two reads over the brokerages a viewer may see. Both put Visibility.Below in front of
 * their SELECT, which supplies the below set from $viewer and $large, and then apply the shared
 * VisibleBrokerages condition. IndexAsync lists all of them without a limit, while FindAsync
 * returns stored statement bodies of one slot, up to MaxHits.
 */
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Storage;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Queries;

/// <summary>The brokerage search index and the remote search, both limited to the brokerages below the viewer.</summary>
public static class SearchQueries
{
    public const int MaxHits = 50;

    /// <summary>
    /// Works only in a query that starts with Visibility.Below and names the users table u. The 1
    /// equals Roles.Brokerage.
    /// </summary>
    private const string VisibleBrokerages = "u.id IN (SELECT id FROM below) AND u.role_id = 1 AND u.system IS NULL";

    public static async Task<List<SearchItemWire>> IndexAsync(SqliteConnection connection, int viewer, int large, CancellationToken ct)
    {
        var items = new List<SearchItemWire>();
        await using var command = connection.Command(Visibility.Below + $"""
            SELECT u.id, u.name, u.short_name, u.document, (SELECT COUNT(*) FROM statements s WHERE s.user_id = u.id)
            FROM users u WHERE {VisibleBrokerages}
            ORDER BY u.name_key
            """).With("$viewer", viewer).With("$large", large);
        await using var reader = await command.ExecuteReaderAsync(ct);
        while (await reader.ReadAsync(ct))
        {
            // anos is the number of statements beyond the first, held between 0 and 2: no
            // statement or one gives 0, three give 2, five still give 2.
            items.Add(new SearchItemWire
            {
                id = reader.GetInt32(0),
                name = reader.GetString(1),
                short_name = reader.TextOrNull(2),
                document = reader.GetString(3),
                anos = Math.Clamp(reader.GetInt32(4) - 1, 0, 2),
            });
        }
        return items;
    }

    /// <summary>
    /// The statement of the given slot (0 this year, 1 last year, 2 two years ago) of every
    /// visible brokerage whose name contains <paramref name="name"/> (ignoring case and accents)
    /// or whose document is <paramref name="document"/>.
    /// </summary>
    public static async Task<List<RawJson>> FindAsync(SqliteConnection connection, int viewer, int large, string? name, string? document, int slot, CancellationToken ct)
    {
        var hits = new List<RawJson>();
        // A null name leaves the pattern null, and LIKE against NULL matches nothing, so the
        // document alone decides.
        var pattern = name is null ? null : "%" + EscapeLike(TextKey.Fold(name)) + "%";
        await using var command = connection.Command(Visibility.Below + $"""
            SELECT s.body FROM users u JOIN statements s ON s.user_id = u.id AND s.slot = $slot
            WHERE {VisibleBrokerages}
              AND (u.document = $document OR u.name_key LIKE $pattern ESCAPE '\')
            ORDER BY u.name_key
            LIMIT {MaxHits}
            """)
            .With("$viewer", viewer).With("$large", large).With("$slot", slot)
            .With("$document", document).With("$pattern", pattern);
        await using var reader = await command.ExecuteReaderAsync(ct);
        while (await reader.ReadAsync(ct))
        {
            hits.Add(new RawJson(reader.GetString(0)));
        }
        return hits;
    }

    /// <summary>
    /// The backslash must be doubled first: "50%" becomes "50\%". Done last, it would turn that
    /// into "50\\%", an escaped backslash followed by a live wildcard.
    /// </summary>
    private static string EscapeLike(string text) =>
        text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("%", "\\%", StringComparison.Ordinal).Replace("_", "\\_", StringComparison.Ordinal);
}
