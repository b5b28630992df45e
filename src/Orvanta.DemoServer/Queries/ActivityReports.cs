/*
 * Stores daily activity reports in SQLite and reads them back, either as the days reported in a
 * month or as one full report. The SQL text is built once from ActivityReport.Counters, so writing
 * and reading share one column order and a counter's position in that array links its column, its
 * parameter and its place in Values. Days are "yyyy-MM-dd" text, which sorts in calendar order and
 * so serves for both the row key and the month range.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Storage;

namespace Orvanta.DemoServer.Queries;

/// <summary>Reads and writes the activity reports: one row per user and day, a second report replacing the first.</summary>
public static class ActivityReports
{
    private static readonly string Columns = string.Join(", ", ActivityReport.Counters);
    /// <summary>
    /// One numbered parameter per counter, "$c0" to "$c13" for the fourteen names; UpsertAsync
    /// binds them by the same index.
    /// </summary>
    private static readonly string Parameters = string.Join(", ", ActivityReport.Counters.Select((_, i) => "$c" + i));
    private static readonly string Updates = string.Join(", ", ActivityReport.Counters.Select(c => c + " = excluded." + c));

    /// <summary>
    /// SQLite accepts this conflict target only if a unique index or primary key covers (user_id,
    /// day); "excluded" is the row that was being inserted.
    /// </summary>
    private static readonly string UpsertSql =
        "INSERT INTO activity_reports (user_id, day, email, " + Columns + ", sent_at) VALUES ($u, $d, $e, " + Parameters + ", $s) "
        + "ON CONFLICT (user_id, day) DO UPDATE SET email = excluded.email, " + Updates + ", sent_at = excluded.sent_at";

    /// <summary>Stores the report; true when it replaced an earlier one of the same user and day.</summary>
    public static async Task<bool> UpsertAsync(SqliteConnection connection, ActivityReport report, CancellationToken ct, SqliteTransaction? transaction = null)
    {
        // Must run before the write, because afterwards the row exists in both cases. Both
        // statements join the caller's transaction when one is given.
        var existed = await connection.Command("SELECT 1 FROM activity_reports WHERE user_id = $u AND day = $d", transaction)
            .With("$u", report.UserId).With("$d", report.Day).ScalarAsync(ct) is not null;
        var command = connection.Command(UpsertSql, transaction)
            .With("$u", report.UserId).With("$d", report.Day).With("$e", report.Email).With("$s", report.SentAt);
        for (var i = 0; i < ActivityReport.Counters.Length; i++)
        {
            // Values needs an entry for every counter, or this index throws before anything is
            // written.
            command.With("$c" + i, report.Values[i]);
        }
        await command.ExecuteAsync(ct);
        return existed;
    }

    /// <summary>The days of <paramref name="year"/>/<paramref name="month"/> on which the user reported, in order.</summary>
    public static async Task<List<DateTime>> DaysAsync(SqliteConnection connection, int userId, int year, int month, CancellationToken ct)
    {
        // Half-open range from the first of the month to the first of the next: 2024 and 12 give
        // "2024-12-01" up to but excluding "2025-01-01", so month length and year end need no
        // special case.
        var first = new DateTime(year, month, 1);
        await using var command = connection.Command(
            "SELECT day FROM activity_reports WHERE user_id = $u AND day >= $from AND day < $to ORDER BY day")
            .With("$u", userId)
            .With("$from", first.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture))
            .With("$to", first.AddMonths(1).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        await using var reader = await command.ExecuteReaderAsync(ct);
        var days = new List<DateTime>();
        while (await reader.ReadAsync(ct))
        {
            days.Add(DateTime.ParseExact(reader.GetString(0), "yyyy-MM-dd", CultureInfo.InvariantCulture));
        }
        return days;
    }

    /// <summary>The stored report of the user for the day, or null.</summary>
    public static async Task<ActivityReport?> FindAsync(SqliteConnection connection, int userId, string day, CancellationToken ct)
    {
        await using var command = connection.Command(
            "SELECT email, " + Columns + ", sent_at FROM activity_reports WHERE user_id = $u AND day = $d")
            .With("$u", userId).With("$d", day);
        await using var reader = await command.ExecuteReaderAsync(ct);
        if (!await reader.ReadAsync(ct))
        {
            return null;
        }
        // Column 0 is the e-mail, 1 to n the counters and n + 1 the sending time, following the
        // SELECT above.
        var n = ActivityReport.Counters.Length;
        return new ActivityReport
        {
            UserId = userId,
            Day = day,
            Email = reader.GetString(0),
            Values = [.. Enumerable.Range(1, n).Select(reader.GetInt32)],
            SentAt = reader.GetString(n + 1),
        };
    }
}
