using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.DemoData;
using Orvanta.DemoServer.Queries;

namespace Orvanta.DemoServer.Storage;

/// <summary>
/// The demo notifications, made once per data folder: 35 for the showcase brokerage (three full pages and a
/// rest, read and unread, one text of several paragraphs) and, for every other experts account that logs in,
/// as many unread messages as its seeded count plus two read ones, so each badge matches its messages.
/// </summary>
public static class NotificationSeeder
{
    /// <summary>The experts "Premium" brokerage 51827364000180, which holds the long feed.</summary>
    public const int ShowcaseUser = 3021;
    public const int ShowcaseCount = 35;

    private const string SeededKey = "notifications_seeded";

    /// <summary>Hours before 09:00 of the seeding day at which the showcase messages were sent, newest first.</summary>
    private static readonly int[] ShowcaseAges =
    [
        1, 3, 20, 27, 49, 74, 98, 130, 170, 200, 250, 300, 360, 420, 480, 550, 620, 700, 800, 900,
        1000, 1100, 1250, 1400, 1550, 1700, 1900, 2100, 2300, 2500, 2700, 2900, 3100, 3300, 3500,
    ];

    /// <summary>Positions (0 newest) of the showcase messages still unread.</summary>
    private static readonly int[] ShowcaseUnread = [0, 1, 3, 6, 12];

    public static async Task EnsureAsync(DemoDatabase database, DateTime today, CancellationToken ct)
    {
        await using var connection = await database.OpenAsync(ct);
        await connection.Command(Schema.Create).ExecuteAsync(ct);
        if (await connection.Command("SELECT value FROM meta WHERE key = $k").With("$k", SeededKey).ScalarAsync(ct) is not null)
            return;
        var nine = today.Date.AddHours(9);
        await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(ct);
        var others = new List<(int User, int Unread)>();
        await using (var command = connection.Command(
            "SELECT p.user_id, p.qtd_notificacao_nova FROM expert_profiles p JOIN users u ON u.id = p.user_id WHERE u.password_hash IS NOT NULL ORDER BY p.user_id", transaction))
        await using (var reader = await command.ExecuteReaderAsync(ct))
        {
            while (await reader.ReadAsync(ct))
                others.Add((reader.GetInt32(0), Math.Max(0, reader.GetInt32(1))));
        }
        // Oldest first, so each account's ids grow with time; the accounts' ids interleave as a real server's would.
        for (var i = ShowcaseCount - 1; i >= 0; i--)
        {
            var created = nine.AddHours(-ShowcaseAges[i]);
            var (titulo, mensagem) = i == 2 ? (NotificationDeck.LongTitle, NotificationDeck.LongText) : NotificationDeck.Messages[i % NotificationDeck.Messages.Length];
            var seen = ShowcaseUnread.Contains(i) ? (DateTime?)null : created.AddHours(2);
            await NotificationQueries.AddAsync(connection, transaction, ShowcaseUser, titulo, mensagem, created, seen, ct);
            if (i < others.Count && others[i].User != ShowcaseUser)
                await OthersAsync(connection, transaction, others[i], nine, ct);
        }
        foreach (var other in others.Skip(ShowcaseCount).Where(o => o.User != ShowcaseUser))
            await OthersAsync(connection, transaction, other, nine, ct);
        await NotificationQueries.RecountAsync(connection, transaction, ShowcaseUser, ct);
        await connection.Command("INSERT INTO meta (key, value) VALUES ($k, $v)", transaction)
            .With("$k", SeededKey).With("$v", DateTime.UtcNow.ToString("O")).ExecuteAsync(ct);
        await transaction.CommitAsync(ct);
    }

    /// <summary>Two read messages and the account's unread ones, newest last.</summary>
    private static async Task OthersAsync(SqliteConnection connection, SqliteTransaction transaction, (int User, int Unread) account, DateTime nine, CancellationToken ct)
    {
        var total = account.Unread + 2;
        for (var k = total - 1; k >= 0; k--)
        {
            var created = nine.AddHours(-(k * 30 + 2));
            var (titulo, mensagem) = NotificationDeck.Messages[(account.User + k) % NotificationDeck.Messages.Length];
            var seen = k < account.Unread ? (DateTime?)null : created.AddHours(1);
            await NotificationQueries.AddAsync(connection, transaction, account.User, titulo, mensagem, created, seen, ct);
        }
    }
}
