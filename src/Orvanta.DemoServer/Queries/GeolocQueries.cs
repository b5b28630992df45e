/*
 * Stores a user's uploaded positions in the geoloc_positions table and reads them back in time
 * order. SaveAsync does its inserts and then its query for the latest time stamp inside one
 * transaction, so the answer already counts the batch just written. ForUserAsync is a single read
 * without a transaction. Both run on the connection the caller passes in and leave it open.
 */
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Storage;

namespace Orvanta.DemoServer.Queries;

/// <summary>The positions users upload: kept by user and time stamp (a batch sent again adds nothing twice).</summary>
public static class GeolocQueries
{
    /// <summary>Keeps the positions in one transaction and answers the latest time stamp held for the user (0: none).</summary>
    public static async Task<long> SaveAsync(SqliteConnection connection, int userId, IReadOnlyList<GeolocPosition> positions, DateTime receivedUtc, CancellationToken ct)
    {
        // Leaving the method by an exception or a cancellation before the commit disposes this
        // transaction, which rolls the entire batch back.
        await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(ct);
        await using (var insert = connection.Command(
            "INSERT OR IGNORE INTO geoloc_positions (user_id, time, latitude, longitude, received_at) VALUES ($u, $t, $lat, $lng, $at)", transaction))
        {
            // These three parameters are created once and refilled for each position, so one
            // command serves the batch; $u and $at stay fixed.
            var time = insert.Parameters.Add("$t", SqliteType.Integer);
            var lat = insert.Parameters.Add("$lat", SqliteType.Real);
            var lng = insert.Parameters.Add("$lng", SqliteType.Real);
            // The Z is literal text and nothing is converted here, so receivedUtc must already be
            // in UTC.
            insert.With("$u", userId).With("$at", receivedUtc.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", System.Globalization.CultureInfo.InvariantCulture));
            foreach (var p in positions)
            {
                (time.Value, lat.Value, lng.Value) = (p.Time, p.Latitude, p.Longitude);
                await insert.ExecuteNonQueryAsync(ct);
            }
        }
        long last;
        // The maximum covers earlier uploads too: with 500 already held, a batch of 300 and 400
        // still answers 500.
        await using (var max = connection.Command("SELECT COALESCE(MAX(time), 0) FROM geoloc_positions WHERE user_id = $u", transaction).With("$u", userId))
            last = Convert.ToInt64(await max.ExecuteScalarAsync(ct), System.Globalization.CultureInfo.InvariantCulture);
        await transaction.CommitAsync(ct);
        return last;
    }

    /// <summary>The positions held for the user, oldest first.</summary>
    public static async Task<List<GeolocPosition>> ForUserAsync(SqliteConnection connection, int userId, CancellationToken ct)
    {
        var list = new List<GeolocPosition>();
        await using var command = connection.Command("SELECT time, latitude, longitude FROM geoloc_positions WHERE user_id = $u ORDER BY time").With("$u", userId);
        await using var reader = await command.ExecuteReaderAsync(ct);
        while (await reader.ReadAsync(ct))
            list.Add(new GeolocPosition(reader.GetInt64(0), reader.GetDouble(1), reader.GetDouble(2)));
        return list;
    }
}
