using System.Globalization;
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.DemoData;
using Orvanta.DemoServer.Queries;

namespace Orvanta.DemoServer.Storage;

/// <summary>
/// The activity reports of a fresh data folder: for every experts specialist brokerage (the LUs' brokerages
/// among them), reports on a few days of each of the last 14 months up to the server's day, some months left
/// empty and some days reported twice, the second report replacing the first through the same path as a send.
/// Made-up brokerages (hundreds under one LU) report only in the last three months, to keep the start quick.
/// </summary>
public static class ActivityReportSeeder
{
    public const int Months = 14;
    private const string SeededKey = "activity_reports_seeded";
    private const int Seed = 20261225;

    public static async Task EnsureAsync(DemoDatabase database, DateTime today, CancellationToken ct)
    {
        ArgumentNullException.ThrowIfNull(database);
        await using var connection = await database.OpenAsync(ct);
        if (await connection.Command("SELECT value FROM meta WHERE key = $k").With("$k", SeededKey).ScalarAsync(ct) is not null)
        {
            return;
        }
        var brokerages = new List<(int Id, string Email)>();
        await using (var command = connection.Command("SELECT user_id, email FROM expert_profiles WHERE role_id = 1 ORDER BY user_id"))
        await using (var reader = await command.ExecuteReaderAsync(ct))
        {
            while (await reader.ReadAsync(ct))
            {
                brokerages.Add((reader.GetInt32(0), reader.GetString(1)));
            }
        }
        var random = new SeedRandom(Seed);
        await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(ct);
        foreach (var (id, email) in brokerages)
        {
            var months = id >= ExpertsSeeder.FirstGeneratedId ? 3 : Months;
            for (var m = 0; m < months; m++)
            {
                // A few months of each brokerage have no report at all; the two newest always have some.
                if (m >= 2 && (id + m) % 4 == 0)
                {
                    continue;
                }
                var first = new DateTime(today.Year, today.Month, 1).AddMonths(-m);
                var last = m == 0 ? today.Day : DateTime.DaysInMonth(first.Year, first.Month);
                var days = Enumerable.Range(1, last).ToList();
                random.Shuffle(days);
                foreach (var day in days.Take(random.Between(2, Math.Min(8, last))))
                {
                    var date = first.AddDays(day - 1);
                    await ActivityReports.UpsertAsync(connection, Report(random, id, email, date, 18), ct, transaction);
                    if (random.Chance(0.12))
                    {
                        await ActivityReports.UpsertAsync(connection, Report(random, id, email, date, 21), ct, transaction);
                    }
                }
            }
        }
        await connection.Command("INSERT INTO meta (key, value) VALUES ($k, $v)", transaction)
            .With("$k", SeededKey).With("$v", today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)).ExecuteAsync(ct);
        await transaction.CommitAsync(ct);
    }

    private static ActivityReport Report(SeedRandom random, int id, string email, DateTime day, int hour)
    {
        // Each step of the funnel is on average smaller than the one before it.
        int[] highs = [25, 18, 6, 5, 1, 1, 6, 3, 2, 1, 1, 2, 2, 3];
        return new ActivityReport
        {
            UserId = id,
            Day = day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            Email = email,
            Values = [.. highs.Select(h => random.Between(0, h))],
            SentAt = day.AddHours(hour).AddMinutes(random.Between(0, 59)).ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture),
        };
    }
}
