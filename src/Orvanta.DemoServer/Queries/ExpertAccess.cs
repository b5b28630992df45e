using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Storage;

namespace Orvanta.DemoServer.Queries;

/// <summary>
/// Which brokerage statements an experts user may open: a brokerage its own only; an LU the brokerages it
/// holds; an agency manager those of every LU of his agency; the top manager every brokerage of an LU.
/// </summary>
public static class ExpertAccess
{
    public static async Task<bool> MayOpenAsync(SqliteConnection connection, int callerId, int brokerageId, CancellationToken ct)
    {
        if (await connection.Command("SELECT role_id, agencia_id FROM expert_profiles WHERE user_id = $u").With("$u", callerId).ReaderRowAsync(ct)
            is not { } caller)
        {
            return false;
        }
        var (role, agency) = caller;
        var sql = role switch
        {
            ExpertQueries.Brokerage => callerId == brokerageId ? "SELECT 1" : null,
            ExpertQueries.Lu => "SELECT 1 FROM lu_brokers WHERE lu_id = $c AND broker_id = $b",
            ExpertQueries.AgencyManager => "SELECT 1 FROM lu_brokers b JOIN lus l ON l.id = b.lu_id WHERE l.agencia_id = $a AND b.broker_id = $b",
            ExpertQueries.TopManager => "SELECT 1 FROM lu_brokers WHERE broker_id = $b",
            _ => null,
        };
        return sql is not null
            && await connection.Command(sql + " LIMIT 1").With("$c", callerId).With("$a", agency).With("$b", brokerageId).ScalarAsync(ct) is not null;
    }

    private static async Task<(int Role, int Agency)?> ReaderRowAsync(this SqliteCommand command, CancellationToken ct)
    {
        await using (command)
        {
            await using var reader = await command.ExecuteReaderAsync(ct);
            return await reader.ReadAsync(ct) ? (reader.GetInt32(0), reader.GetInt32(1)) : null;
        }
    }
}
