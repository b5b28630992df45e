/*
 * Keeps push devices and messages in two SQLite tables and answers the queries that registration,
 * sending and event streams need. EnsureAsync creates the tables and has to run before the other
 * methods, which work on a connection their caller opened. Message ids serve as the stream
 * position: registering stores the newest id as the device's start, and AfterAsync returns what
 * lies beyond the id it is given. FindAsync is the one check of a device's secret, used by
 * RegisterAsync here and by PushEventFeed for each round of a stream.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Storage;

namespace Orvanta.DemoServer.Push;

/// <summary>
/// The push service's tables: devices (the SHA-256 of each device secret only, so a copy of the file opens no
/// stream) and the messages sent, by external user id.
/// </summary>
public static class PushStore
{
    /// <summary>
    /// Can run at each start, since IF NOT EXISTS leaves present tables and their rows alone; for
    /// the same reason a column changed here does not reach an existing database. AUTOINCREMENT
    /// keeps ids of deleted messages from being reused, so a position held by a client stays valid.
    /// The index serves AfterAsync's filter and order.
    /// </summary>
    public static async Task EnsureAsync(DemoDatabase database, CancellationToken ct = default)
    {
        await using var connection = await database.OpenAsync(ct);
        await connection.Command("""
            CREATE TABLE IF NOT EXISTS push_devices (
                id TEXT PRIMARY KEY, secret_hash BLOB NOT NULL, external_id TEXT NOT NULL, user_id INTEGER NOT NULL,
                start_after INTEGER NOT NULL, registered_at TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS push_messages (
                id INTEGER PRIMARY KEY AUTOINCREMENT, external_id TEXT NOT NULL, title TEXT NOT NULL, body TEXT NOT NULL,
                sent_at TEXT NOT NULL);
            CREATE INDEX IF NOT EXISTS push_messages_to ON push_messages (external_id, id);
            """).ExecuteAsync(ct);
    }

    /// <summary>
    /// Registers a device for <paramref name="externalId"/>: the device named by <paramref name="deviceId"/> when its
    /// secret matches (it keeps both), else a new one. Answers the device id and its secret.
    /// </summary>
    public static async Task<(string Device, string Secret)> RegisterAsync(SqliteConnection connection, string externalId, int userId,
        string? deviceId, string? secret, CancellationToken ct)
    {
        // Read before the device row is written: a message stored in between gets a higher id and
        // so still counts as sent after registration.
        var last = await LastMessageAsync(connection, ct);
        var now = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture);
        // An unknown id or a wrong secret is no error; it falls through to a new device and leaves
        // the named row untouched.
        if (deviceId != null && secret != null && await FindAsync(connection, deviceId, secret, ct) != null)
        {
            // Moving start_after forward too keeps a device that changes user from receiving the
            // new user's older messages.
            await connection.Command("UPDATE push_devices SET external_id = $e, user_id = $u, start_after = $s, registered_at = $t WHERE id = $id")
                .With("$e", externalId).With("$u", userId).With("$s", last).With("$t", now).With("$id", deviceId).ExecuteAsync(ct);
            return (deviceId, secret);
        }
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        // 32 bytes give 44 Base64 characters, the last one padding, so the secret has 43, all from
        // the URL-safe alphabet.
        var fresh = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        await connection.Command("""
            INSERT INTO push_devices (id, secret_hash, external_id, user_id, start_after, registered_at) VALUES ($id, $h, $e, $u, $s, $t)
            """).With("$id", id).With("$h", Digest(fresh)).With("$e", externalId).With("$u", userId).With("$s", last).With("$t", now)
            .ExecuteAsync(ct);
        // The only moment a new secret is available in clear, as the row holds just its digest.
        return (id, fresh);
    }

    /// <summary>The device <paramref name="deviceId"/> when <paramref name="secret"/> is its secret, else null.</summary>
    public static async Task<PushDeviceRow?> FindAsync(SqliteConnection connection, string deviceId, string secret, CancellationToken ct)
    {
        await using var reader = await connection.Command("SELECT secret_hash, external_id, start_after FROM push_devices WHERE id = $id")
            .With("$id", deviceId).ExecuteReaderAsync(ct);
        if (!await reader.ReadAsync(ct))
        {
            return null;
        }
        var stored = (byte[])reader.GetValue(0);
        // The comparison's duration does not reveal how many leading bytes match.
        return CryptographicOperations.FixedTimeEquals(stored, Digest(secret))
            ? new PushDeviceRow(deviceId, reader.GetString(1), reader.GetInt64(2))
            : null;
    }

    public static async Task<long> SendAsync(SqliteConnection connection, string to, string title, string body, CancellationToken ct)
    {
        // Only stores the message; waiting streams wake through PushSignal.Fire, which is not
        // called here.
        var id = await connection.Command("""
            INSERT INTO push_messages (external_id, title, body, sent_at) VALUES ($e, $ti, $b, $t) RETURNING id
            """).With("$e", to).With("$ti", title).With("$b", body).With("$t", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture))
            .ScalarAsync(ct);
        return Convert.ToInt64(id, CultureInfo.InvariantCulture);
    }

    /// <summary>How many devices receive for <paramref name="externalId"/>.</summary>
    public static async Task<int> DevicesForAsync(SqliteConnection connection, string externalId, CancellationToken ct) =>
        Convert.ToInt32(await connection.Command("SELECT COUNT(*) FROM push_devices WHERE external_id = $e").With("$e", externalId).ScalarAsync(ct),
            CultureInfo.InvariantCulture);

    /// <summary>The messages for <paramref name="externalId"/> after <paramref name="after"/>, oldest first, a page at most.</summary>
    public static async Task<List<PushMessageRow>> AfterAsync(SqliteConnection connection, string externalId, long after, CancellationToken ct)
    {
        var rows = new List<PushMessageRow>();
        // To read on, pass the last id received: 120 waiting messages come as 50, 50 and 20.
        await using var reader = await connection.Command("""
            SELECT id, title, body FROM push_messages WHERE external_id = $e AND id > $a ORDER BY id LIMIT 50
            """).With("$e", externalId).With("$a", after).ExecuteReaderAsync(ct);
        while (await reader.ReadAsync(ct))
        {
            rows.Add(new PushMessageRow(reader.GetInt64(0), externalId, reader.GetString(1), reader.GetString(2)));
        }
        return rows;
    }

    /// <summary>
    /// Newest id across all users. MAX over an empty table is NULL, turned into 0, which lies below
    /// the first id, 1.
    /// </summary>
    private static async Task<long> LastMessageAsync(SqliteConnection connection, CancellationToken ct) =>
        Convert.ToInt64(await connection.Command("SELECT COALESCE(MAX(id), 0) FROM push_messages").ScalarAsync(ct), CultureInfo.InvariantCulture);

    private static byte[] Digest(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
