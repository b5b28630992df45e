using System.Globalization;
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.DemoData;
using Orvanta.DemoServer.Storage;

namespace Orvanta.DemoServer.Queries;

/// <summary>
/// The demo's stream of new messages: while it is on, each experts user who reads his feed finds one new
/// unread message for every whole minute since he last found one (the first read only starts his clock).
/// The minutes are counted by the server's wall clock, kept per user in the meta table.
/// </summary>
public static class NotificationTicker
{
    /// <summary>At most this many messages are made up at once, however long the user was away.</summary>
    private const int MaxAtOnce = 10;

    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(2);

    public static async Task TickAsync(SqliteConnection connection, int userId, DateTime today, DateTime utcNow, CancellationToken ct)
    {
        var key = "notification_tick:" + userId.ToString(CultureInfo.InvariantCulture);
        var stored = await connection.Command("SELECT value FROM meta WHERE key = $k").With("$k", key).ScalarAsync(ct) as string;
        if (stored is null || !DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var last))
        {
            await SaveAsync(connection, key, utcNow, ct);
            return;
        }
        // A poll sent a minute after the last one may reach the server a moment early: a few seconds' grace.
        var whole = Math.Floor((utcNow - last + Grace).TotalMinutes);
        var minutes = (int)Math.Min(MaxAtOnce, whole);
        if (minutes < 1)
            return;
        var created = today.Date.Add(DateTime.Now.TimeOfDay);
        for (var n = 0; n < minutes; n++)
        {
            var count = await connection.Command("SELECT COUNT(*) FROM notifications WHERE user_id = $u").With("$u", userId).ScalarAsync(ct);
            var (titulo, mensagem) = NotificationDeck.Fresh(Convert.ToInt32(count, CultureInfo.InvariantCulture) + 1);
            await NotificationQueries.AddAsync(connection, null, userId, titulo, mensagem, created, null, ct);
        }
        await NotificationQueries.RecountAsync(connection, null, userId, ct);
        await SaveAsync(connection, key, last.AddMinutes(whole), ct);
    }

    private static Task<int> SaveAsync(SqliteConnection connection, string key, DateTime at, CancellationToken ct) =>
        connection.Command("INSERT INTO meta (key, value) VALUES ($k, $v) ON CONFLICT (key) DO UPDATE SET value = excluded.value")
            .With("$k", key).With("$v", at.ToString("O", CultureInfo.InvariantCulture)).ExecuteAsync(ct);
}
