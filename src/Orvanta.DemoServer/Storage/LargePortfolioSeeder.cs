/*
 * Tops up the portfolio links of a data folder to fixed totals, one time, and records that in the
 * meta table. EnsureAsync first reads what the folder already holds, then opens a transaction and
 * lets GeneratedBrokerages write each missing brokerage with its statements and link. The main
 * executive is filled first, and the remainder goes round the other executives. The marker is
 * committed with the rows, so an interrupted run leaves nothing behind and is repeated in full.
 */
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.DemoData;

namespace Orvanta.DemoServer.Storage;

/// <summary>
/// The scale switch <c>LargePortfolio</c>: adds, once per data folder, brokerages so that the
/// named executive holds 5,000 and the administrator's search index 20,000. They are generated
/// from a fixed seed straight into the database and flagged <see cref="PortfolioScale.Large"/>,
/// so a start without the switch does not show them. They have statements but no login, of the
/// same years as the seeded portfolio.
/// </summary>
public static class LargePortfolioSeeder
{
    /// <summary>
    /// Both totals include the seeded brokerages. Changing them has no effect on a folder that
    /// already carries the marker.
    /// </summary>
    public const int ExecutivePortfolio = 5_000;
    public const int AdministratorIndex = 20_000;
    private const string SeededKey = "large_seeded";
    private const int FirstUserId = 100_001;
    private const int FirstEntryId = 1_000_001;

    public static async Task EnsureAsync(DemoDatabase database, Action<string> log, CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        if (await connection.Command("SELECT value FROM meta WHERE key = $k").With("$k", SeededKey).ScalarAsync(ct) is not null)
        {
            return;
        }
        log("Gerando a carteira grande de demonstração...");
        var mainExecutive = await GeneratedBrokerages.MainExecutiveAsync(connection, ct);
        var executives = await IdsAsync(connection, "SELECT id FROM users WHERE role_id = 2 AND system IS NULL AND id <> $m ORDER BY id", mainExecutive, ct);
        var mainCount = await CountAsync(connection, "SELECT COUNT(*) FROM links WHERE kind = 'portfolio' AND large = 0 AND parent_id = $m", mainExecutive, ct);
        // A brokerage may be linked to more than one parent, so children are counted once each
        // rather than by link.
        var allCount = await CountAsync(connection, "SELECT COUNT(DISTINCT child_id) FROM links WHERE kind = 'portfolio' AND large = 0", mainExecutive, ct);
        var reserved = await GeneratedBrokerages.DocumentsAsync(connection, null, ct);
        var shift = await SeedImporter.YearShiftAsync(connection, ct);
        // With 12 seeded brokerages for the main executive and 60 overall, forMain is 4,988 and
        // total 19,940, so 14,952 go to the other executives.
        var forMain = ExecutivePortfolio - mainCount;
        var total = AdministratorIndex - allCount;

        // The reads above carry no transaction and must come before this line:
        // Microsoft.Data.Sqlite refuses a command without the transaction while one is open on its
        // connection.
        await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(ct);
        var owners = await OwnersAsync(connection, transaction, ct);
        await using (var brokerages = new GeneratedBrokerages(connection, transaction, PortfolioScale.Large, SeedGenerator.Seed + 1, reserved, shift, FirstEntryId))
        {
            for (var n = 0; n < total; n++)
            {
                // The turn follows n itself, so the first remaining brokerage need not go to the
                // first executive in the list. At least one other executive must exist once n
                // reaches forMain.
                var executive = n < forMain ? mainExecutive : executives[n % executives.Count];
                var (filial, regional) = owners[executive];
                brokerages.Add(FirstUserId + n, n, executive, filial, regional, PortfolioBuilder.RegularYears(n));
            }
        }
        await connection.Command("INSERT INTO meta (key, value) VALUES ($k, $v)", transaction)
            .With("$k", SeededKey).With("$v", DateTime.UtcNow.ToString("O")).ExecuteAsync(ct);
        await transaction.CommitAsync(ct);
        // Comes after the commit, since a checkpoint cannot run inside the write transaction; it
        // moves the write-ahead log into the database file and cuts the log to zero length.
        await connection.Command("PRAGMA wal_checkpoint(TRUNCATE)").ExecuteAsync(ct);
        log($"Carteira grande gerada: {total} corretoras.");
    }

    /// <summary>The director region and regional of every executive and specialist, by id.</summary>
    public static async Task<Dictionary<int, (string Filial, string Regional)>> OwnersAsync(
        SqliteConnection connection, SqliteTransaction transaction, CancellationToken ct)
    {
        var owners = new Dictionary<int, (string, string)>();
        // Role 2 covers the executives chosen above; the main executive must also have role 2 or
        // 6, or the lookup by id throws.
        await using var reader = await connection.Command("SELECT id, filial, regional FROM users WHERE role_id IN (2, 6)", transaction).ExecuteReaderAsync(ct);
        while (await reader.ReadAsync(ct))
        {
            owners[reader.GetInt32(0)] = (reader.GetString(1), reader.GetString(2));
        }
        return owners;
    }

    private static async Task<List<int>> IdsAsync(SqliteConnection connection, string sql, int main, CancellationToken ct)
    {
        var ids = new List<int>();
        await using var reader = await connection.Command(sql).With("$m", main).ExecuteReaderAsync(ct);
        while (await reader.ReadAsync(ct))
        {
            ids.Add(reader.GetInt32(0));
        }
        return ids;
    }

    private static async Task<int> CountAsync(SqliteConnection connection, string sql, int main, CancellationToken ct) =>
        Convert.ToInt32(await connection.Command(sql).With("$m", main).ScalarAsync(ct), System.Globalization.CultureInfo.InvariantCulture);
}
