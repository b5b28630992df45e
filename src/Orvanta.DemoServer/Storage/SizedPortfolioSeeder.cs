using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.DemoData;

namespace Orvanta.DemoServer.Storage;

/// <summary>
/// The scale switch <c>PortfolioSize</c>: grows the named executive's portfolio to the given
/// number of brokerages, the added ones with statements of all three years. They are generated
/// from a fixed seed in one transaction, flagged <see cref="PortfolioScale.Sized"/> and kept in
/// the data folder; a start with another size replaces them, a start without the switch does not
/// show them.
/// </summary>
public static class SizedPortfolioSeeder
{
    private const string SeededKey = "sized_portfolio";
    private const int FirstUserId = 200_001;
    private const int FirstEntryId = 2_000_001;

    private static readonly StatementYear[] ThreeYears = [StatementYear.Current, StatementYear.Last, StatementYear.TwoYearsAgo];

    /// <summary>Makes the named executive's portfolio <paramref name="size"/> brokerages; does nothing when it already is.</summary>
    public static async Task EnsureAsync(DemoDatabase database, int size, Action<string> log, CancellationToken ct)
    {
        if (size is < 1 or > PortfolioScale.MaxPortfolioSize)
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, $"PortfolioSize must be between 1 and {PortfolioScale.MaxPortfolioSize}.");
        }
        await using var connection = await database.OpenAsync(ct);
        var seeded = await connection.Command("SELECT value FROM meta WHERE key = $k").With("$k", SeededKey).ScalarAsync(ct);
        if (seeded is string text && text == size.ToString(CultureInfo.InvariantCulture))
        {
            return;
        }
        var clock = Stopwatch.StartNew();
        var mainExecutive = await GeneratedBrokerages.MainExecutiveAsync(connection, ct);
        var seededCount = Convert.ToInt32(await connection.Command(
            "SELECT COUNT(*) FROM links WHERE kind = 'portfolio' AND large = 0 AND parent_id = $m").With("$m", mainExecutive).ScalarAsync(ct),
            CultureInfo.InvariantCulture);
        if (size < seededCount)
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, $"PortfolioSize must be at least {seededCount}, the seeded portfolio.");
        }
        log($"Gerando a carteira de {size} corretoras...");
        var shift = await SeedImporter.YearShiftAsync(connection, ct);

        await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(ct);
        await RemoveAsync(connection, transaction, ct);
        var reserved = await GeneratedBrokerages.DocumentsAsync(connection, transaction, ct);
        var (filial, regional) = (await LargePortfolioSeeder.OwnersAsync(connection, transaction, ct))[mainExecutive];
        await using (var brokerages = new GeneratedBrokerages(connection, transaction, PortfolioScale.Sized, SeedGenerator.Seed + 2, reserved, shift, FirstEntryId))
        {
            for (var n = 0; n < size - seededCount; n++)
            {
                brokerages.Add(FirstUserId + n, n, mainExecutive, filial, regional, ThreeYears);
            }
        }
        await connection.Command("INSERT INTO meta (key, value) VALUES ($k, $v)", transaction)
            .With("$k", SeededKey).With("$v", size.ToString(CultureInfo.InvariantCulture)).ExecuteAsync(ct);
        await transaction.CommitAsync(ct);
        await connection.Command("PRAGMA wal_checkpoint(TRUNCATE)").ExecuteAsync(ct);
        log($"Carteira de {size} corretoras gerada em {clock.Elapsed.TotalSeconds.ToString("0.0", CultureInfo.GetCultureInfo("pt-BR"))} s.");
    }

    /// <summary>Deletes the brokerages of an earlier size, with their statements and links.</summary>
    private static async Task RemoveAsync(SqliteConnection connection, SqliteTransaction transaction, CancellationToken ct)
    {
        string[] steps =
        [
            "DELETE FROM statements WHERE user_id IN (SELECT id FROM users WHERE large = $f)",
            "DELETE FROM links WHERE large = $f",
            "DELETE FROM users WHERE large = $f",
            "DELETE FROM meta WHERE key = '" + SeededKey + "'",
        ];
        foreach (var sql in steps)
        {
            await connection.Command(sql, transaction).With("$f", PortfolioScale.Sized).ExecuteAsync(ct);
        }
    }
}
