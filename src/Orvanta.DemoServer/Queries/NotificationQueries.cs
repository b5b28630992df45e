using System.Globalization;
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Storage;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Queries;

/// <summary>
/// The notifications of a user: pages of ten, newest first, and the seen report. The unread count stored on
/// the experts profile (which the login answers) is counted again from the messages after every change, so
/// the two never disagree.
/// </summary>
public static class NotificationQueries
{
    public const int PageSize = 10;
    public const string Stamp = "yyyy-MM-dd'T'HH:mm:ss";

    private const string Columns = "id, user_id, titulo, mensagem, dados, data_visualizado, is_active, created_at, updated_at";

    /// <summary>
    /// The newest page, the page just older than <paramref name="antes"/>, or the messages just newer than
    /// <paramref name="depois"/> (the ten closest to it, so a poll after a long pause catches up page by page);
    /// always newest first.
    /// </summary>
    public static async Task<List<NotificacaoWire>> PageAsync(SqliteConnection connection, int userId, int? antes, int? depois, CancellationToken ct)
    {
        var sql = (antes, depois) switch
        {
            ({ }, _) => $"SELECT {Columns} FROM notifications WHERE user_id = $u AND id < $id ORDER BY id DESC LIMIT $n",
            (_, { }) => $"SELECT {Columns} FROM notifications WHERE user_id = $u AND id > $id ORDER BY id ASC LIMIT $n",
            _ => $"SELECT {Columns} FROM notifications WHERE user_id = $u ORDER BY id DESC LIMIT $n",
        };
        var page = new List<NotificacaoWire>();
        await using (var command = connection.Command(sql).With("$u", userId).With("$id", antes ?? depois ?? 0).With("$n", PageSize))
        await using (var reader = await command.ExecuteReaderAsync(ct))
        {
            while (await reader.ReadAsync(ct))
                page.Add(Read(reader));
        }
        if (depois is not null && antes is null)
            page.Reverse();
        return page;
    }

    /// <summary>The owner of message <paramref name="id"/>, or null when there is no such message.</summary>
    public static async Task<int?> OwnerAsync(SqliteConnection connection, int id, CancellationToken ct) =>
        await connection.Command("SELECT user_id FROM notifications WHERE id = $id").With("$id", id).ScalarAsync(ct) is long owner
            ? (int)owner
            : null;

    /// <summary>Marks the message seen (the first moment is kept) and counts the unread messages again.</summary>
    public static async Task<int> ViewAsync(SqliteConnection connection, int userId, int id, DateTime now, CancellationToken ct)
    {
        var stamp = now.ToString(Stamp, CultureInfo.InvariantCulture);
        await connection.Command(
                "UPDATE notifications SET data_visualizado = $t, updated_at = $t WHERE id = $id AND user_id = $u AND data_visualizado IS NULL")
            .With("$t", stamp).With("$id", id).With("$u", userId).ExecuteAsync(ct);
        return await RecountAsync(connection, null, userId, ct);
    }

    /// <summary>Adds a message for <paramref name="userId"/> and returns its id.</summary>
    public static async Task<int> AddAsync(SqliteConnection connection, SqliteTransaction? transaction, int userId, string? titulo, string mensagem,
        DateTime created, DateTime? seen, CancellationToken ct)
    {
        var at = created.ToString(Stamp, CultureInfo.InvariantCulture);
        var id = await connection.Command(
                "INSERT INTO notifications (user_id, titulo, mensagem, data_visualizado, created_at, updated_at) VALUES ($u, $t, $m, $s, $c, $c) RETURNING id",
                transaction)
            .With("$u", userId).With("$t", titulo).With("$m", mensagem)
            .With("$s", seen?.ToString(Stamp, CultureInfo.InvariantCulture)).With("$c", at).ScalarAsync(ct);
        return Convert.ToInt32(id, CultureInfo.InvariantCulture);
    }

    /// <summary>Stores, on the experts profile, how many of the user's messages are unread, and returns it.</summary>
    public static async Task<int> RecountAsync(SqliteConnection connection, SqliteTransaction? transaction, int userId, CancellationToken ct)
    {
        await connection.Command(
                "UPDATE expert_profiles SET qtd_notificacao_nova = (SELECT COUNT(*) FROM notifications WHERE user_id = $u AND data_visualizado IS NULL) WHERE user_id = $u",
                transaction)
            .With("$u", userId).ExecuteAsync(ct);
        return await UnreadAsync(connection, transaction, userId, ct);
    }

    public static async Task<int> UnreadAsync(SqliteConnection connection, SqliteTransaction? transaction, int userId, CancellationToken ct) =>
        Convert.ToInt32(await connection.Command("SELECT COUNT(*) FROM notifications WHERE user_id = $u AND data_visualizado IS NULL", transaction)
            .With("$u", userId).ScalarAsync(ct), CultureInfo.InvariantCulture);

    private static NotificacaoWire Read(SqliteDataReader reader) => new()
    {
        id = reader.GetInt32(0),
        user_id = reader.GetInt32(1),
        titulo = reader.TextOrNull(2),
        mensagem = reader.GetString(3),
        dados = reader.TextOrNull(4),
        data_visualizado = reader.TextOrNull(5),
        is_active = reader.GetInt32(6) != 0,
        created_at = reader.GetString(7),
        updated_at = reader.GetString(8),
    };
}
