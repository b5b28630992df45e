using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Storage;

namespace Orvanta.DemoServer.Queries;

/// <summary>
/// The brokerages whose activity reports an experts user may see, as a "scope" table of the query (broker,
/// LU, agency, consultant, training): a specialist brokerage its own; an LU those it holds; an agency manager
/// those of every LU of his agency; the top manager every brokerage of an LU.
/// </summary>
public sealed record ActivityDashboardScope(int CallerId, int Role, int Agency)
{
    /// <summary>The caller's scope, or null when he has no experts profile.</summary>
    public static async Task<ActivityDashboardScope?> ForAsync(SqliteConnection connection, int callerId, CancellationToken ct)
    {
        await using var command = connection.Command("SELECT role_id, agencia_id FROM expert_profiles WHERE user_id = $u").With("$u", callerId);
        await using var reader = await command.ExecuteReaderAsync(ct);
        return await reader.ReadAsync(ct) ? new ActivityDashboardScope(callerId, reader.GetInt32(0), reader.GetInt32(1)) : null;
    }

    /// <summary>"WITH scope AS (...)" for this caller; its parameters are added to <paramref name="command"/>.</summary>
    public string With(SqliteCommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        var visible = Role switch
        {
            ExpertQueries.Brokerage => "p.user_id = $scopeCaller",
            ExpertQueries.Lu => "b.lu_id = $scopeCaller",
            ExpertQueries.AgencyManager => "l.agencia_id = $scopeAgency",
            ExpertQueries.TopManager => "b.broker_id IS NOT NULL",
            _ => "0 = 1",
        };
        command.Parameters.AddWithValue("$scopeCaller", CallerId);
        command.Parameters.AddWithValue("$scopeAgency", Agency);
        return $"""
            WITH scope AS (
                SELECT p.user_id AS broker_id, COALESCE(b.lu_id, 0) AS lu_id, COALESCE(l.agencia_id, p.agencia_id) AS agencia_id,
                       t.consultant_id AS consultant_id, t.training_id AS training_id
                FROM expert_profiles p
                LEFT JOIN lu_brokers b ON b.broker_id = p.user_id
                LEFT JOIN lus l ON l.id = b.lu_id
                LEFT JOIN activity_broker_tags t ON t.broker_id = p.user_id
                WHERE p.role_id = 1 AND {visible}
            )
            """;
    }
}
