using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Storage;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Queries;

/// <summary>
/// The people lists of the hierarchy. A list holds the people of the asked roles below a node,
/// following only hierarchy links: the managers below a director (or below the director of a
/// director-level administrator), the executives and specialists below a manager.
/// </summary>
public static class HierarchyQueries
{
    public static Task<List<ManagerDataWire>> DirectorsAsync(SqliteConnection connection, int node, CancellationToken ct) =>
        BelowAsync(connection, node, "u.role_id = 7", ct);

    public static Task<List<ManagerDataWire>> ManagersAsync(SqliteConnection connection, int node, CancellationToken ct) =>
        BelowAsync(connection, node, "u.role_id = 4", ct);

    public static Task<List<ManagerDataWire>> ExecutivesAsync(SqliteConnection connection, int node, CancellationToken ct) =>
        BelowAsync(connection, node, "u.role_id IN (2, 6)", ct);

    // roleFilter is one of the constant conditions above, never request text.
    private static async Task<List<ManagerDataWire>> BelowAsync(SqliteConnection connection, int node, string roleFilter, CancellationToken ct)
    {
        var people = new List<ManagerDataWire>();
        await using var command = connection.Command($"""
            WITH RECURSIVE down(id) AS (
                SELECT $node
                UNION
                SELECT l.child_id FROM links l JOIN down d ON l.parent_id = d.id WHERE l.kind = 'hierarchy'
            )
            SELECT u.id, u.name, u.filial, u.regional FROM users u
            WHERE u.id IN (SELECT id FROM down) AND u.id <> $node AND u.system IS NULL AND {roleFilter}
            ORDER BY u.name_key
            """).With("$node", node);
        await using var reader = await command.ExecuteReaderAsync(ct);
        while (await reader.ReadAsync(ct))
        {
            people.Add(new ManagerDataWire
            {
                id = reader.GetInt32(0).ToString(System.Globalization.CultureInfo.InvariantCulture),
                name = reader.GetString(1),
                diretoria = reader.GetString(2),
                regional = reader.GetString(3),
            });
        }
        return people;
    }
}
