using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.DemoData;

namespace Orvanta.DemoServer.Storage;

/// <summary>
/// The scale switch: adds, once per data folder, brokerages so that the named executive holds
/// 5,000 and the administrator's search index 20,000. They are generated from a fixed seed
/// straight into the database and flagged <c>large</c>, so a start without the switch does not
/// show them. They have statements but no login, of the same years as the seeded portfolio.
/// </summary>
public static class LargePortfolioSeeder
{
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
        var mainExecutive = Convert.ToInt32(await connection.Command("SELECT id FROM users WHERE document = $d")
            .With("$d", NamedAccounts.Executive).ScalarAsync(ct), System.Globalization.CultureInfo.InvariantCulture);
        var executives = await IdsAsync(connection, "SELECT id FROM users WHERE role_id = 2 AND system IS NULL AND id <> $m ORDER BY id", mainExecutive, ct);
        var mainCount = await CountAsync(connection, "SELECT COUNT(*) FROM links WHERE kind = 'portfolio' AND parent_id = $m", mainExecutive, ct);
        var allCount = await CountAsync(connection, "SELECT COUNT(DISTINCT child_id) FROM links WHERE kind = 'portfolio'", mainExecutive, ct);
        var documents = await connection.Command("SELECT document FROM users").ExecuteReaderAsync(ct);
        var reserved = new List<string>();
        while (await documents.ReadAsync(ct))
        {
            reserved.Add(documents.GetString(0));
        }
        await documents.DisposeAsync();
        var shift = await SeedImporter.YearShiftAsync(connection, ct);

        var random = new SeedRandom(SeedGenerator.Seed + 1);
        var people = new PersonFactory(random);
        var pool = new DocumentPool(random, reserved);
        var factory = new BrokerageFactory(random, people);
        var statements = new StatementFactory(random, new RankingDeck(random));
        string[] groups = ["private", "exclusive", "special", "private", "global", "exclusive", "special", "private", "exclusive"];
        var forMain = ExecutivePortfolio - mainCount;
        var total = AdministratorIndex - allCount;
        var entryId = FirstEntryId;

        await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(ct);
        using var users = new UserWriter(connection, transaction);
        using var entries = new StatementWriter(connection, transaction);
        await using var link = connection.Command("INSERT INTO links (parent_id, child_id, kind, large) VALUES ($p, $c, 'portfolio', 1)", transaction);
        var parent = link.Parameters.Add("$p", SqliteType.Integer);
        var child = link.Parameters.Add("$c", SqliteType.Integer);
        var owners = await OwnersAsync(connection, transaction, ct);
        for (var n = 0; n < total; n++)
        {
            var executive = n < forMain ? mainExecutive : executives[n % executives.Count];
            var (filial, regional) = owners[executive];
            var group = groups[n % groups.Length];
            var package = PortfolioBuilder.PackageFor(group, n);
            var user = factory.Create(FirstUserId + n, pool.NextCnpj(), group, package, filial, regional);
            user.can_login = false;
            var plan = new BrokeragePlan(user, package, PortfolioBuilder.RegularYears(n));
            users.Insert(user, null, large: true);
            entries.InsertBrokerage(SeedGenerator.StatementsOf(plan, statements, () => entryId++).Select(shift.Apply).ToList());
            parent.Value = executive;
            child.Value = user.id;
            link.ExecuteNonQuery();
        }
        await connection.Command("INSERT INTO meta (key, value) VALUES ($k, $v)", transaction)
            .With("$k", SeededKey).With("$v", DateTime.UtcNow.ToString("O")).ExecuteAsync(ct);
        await transaction.CommitAsync(ct);
        await connection.Command("PRAGMA wal_checkpoint(TRUNCATE)").ExecuteAsync(ct);
        log($"Carteira grande gerada: {total} corretoras.");
    }

    private static async Task<Dictionary<int, (string, string)>> OwnersAsync(SqliteConnection connection, SqliteTransaction transaction, CancellationToken ct)
    {
        var owners = new Dictionary<int, (string, string)>();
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
