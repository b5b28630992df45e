using System.Globalization;
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Storage;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Queries;

/// <summary>The experts user's acceptance of the programme terms: stored once, the first moment kept on a repeat.</summary>
public static class ExpertAcceptance
{
    /// <summary>Stores the acceptance when there is none; null when the user has no experts profile.</summary>
    public static async Task<AceiteWire?> AcceptAsync(SqliteConnection connection, int userId, DateTime now, CancellationToken ct)
    {
        var stamp = now.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);
        await connection.Command("UPDATE expert_profiles SET aceite_at = $t WHERE user_id = $u AND aceite_at IS NULL")
            .With("$t", stamp).With("$u", userId).ExecuteAsync(ct);
        return await connection.Command("SELECT aceite_at FROM expert_profiles WHERE user_id = $u").With("$u", userId).ScalarAsync(ct) is string at
            ? new AceiteWire { id = userId, user_id = userId, created_at = at, updated_at = at }
            : null;
    }
}
