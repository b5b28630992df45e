using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Storage;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Queries;

/// <summary>The places: by a term in the name or registered name, and within a radius of a position, nearest first.</summary>
public static class CheckinPlaces
{
    /// <summary>How far the nearby search looks, in metres.</summary>
    public const double RadiusMetres = 5000;

    public const int MaxResults = 50;

    private const double EarthRadiusMetres = 6_371_000;

    /// <summary>Places whose name or registered name holds <paramref name="term"/> (any letter case), by name.</summary>
    public static async Task<List<CheckinCompanyWire>> ByTermAsync(SqliteConnection connection, string term, CancellationToken ct)
    {
        // LIKE's own wildcards in the term are matched as themselves.
        var pattern = "%" + term.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("%", "\\%", StringComparison.Ordinal)
            .Replace("_", "\\_", StringComparison.Ordinal) + "%";
        var all = await AllAsync(connection, "WHERE name LIKE $p ESCAPE '\\' OR razao_social LIKE $p ESCAPE '\\' ORDER BY name LIMIT $n",
            c => c.With("$p", pattern).With("$n", MaxResults), ct);
        return all;
    }

    /// <summary>Places within <see cref="RadiusMetres"/> of the position, nearest first, with their distance in metres.</summary>
    public static async Task<List<CheckinCompanyWire>> NearbyAsync(SqliteConnection connection, double lat, double lng, CancellationToken ct)
    {
        var all = await AllAsync(connection, "", _ => { }, ct);
        foreach (var place in all)
            place.distance = (float)Math.Round(Metres(lat, lng, place.lat, place.lng));
        return all.Where(p => p.distance <= RadiusMetres).OrderBy(p => p.distance).ThenBy(p => p.id).Take(MaxResults).ToList();
    }

    /// <summary>The refusal text of a place, "" when it takes check-ins, null when there is no such place.</summary>
    public static async Task<string?> RefusalAsync(SqliteConnection connection, int id, CancellationToken ct)
    {
        await using var command = connection.Command("SELECT refusal FROM checkin_places WHERE id = $id").With("$id", id);
        await using var reader = await command.ExecuteReaderAsync(ct);
        if (!await reader.ReadAsync(ct))
            return null;
        return reader.TextOrNull(0) ?? "";
    }

    /// <summary>Great-circle distance on the sphere (haversine), in metres.</summary>
    public static double Metres(double lat1, double lng1, double lat2, double lng2)
    {
        static double Rad(double d) => d * Math.PI / 180;
        var dLat = Rad(lat2 - lat1);
        var dLng = Rad(lng2 - lng1);
        var a = Math.Sin(dLat / 2) * Math.Sin(dLat / 2) + Math.Cos(Rad(lat1)) * Math.Cos(Rad(lat2)) * Math.Sin(dLng / 2) * Math.Sin(dLng / 2);
        return 2 * EarthRadiusMetres * Math.Asin(Math.Min(1, Math.Sqrt(a)));
    }

    private static async Task<List<CheckinCompanyWire>> AllAsync(SqliteConnection connection, string tail, Action<SqliteCommand> bind, CancellationToken ct)
    {
        await using var command = connection.Command("SELECT id, name, razao_social, endereco, lat, lng FROM checkin_places " + tail);
        bind(command);
        await using var reader = await command.ExecuteReaderAsync(ct);
        var list = new List<CheckinCompanyWire>();
        while (await reader.ReadAsync(ct))
        {
            list.Add(new CheckinCompanyWire
            {
                id = reader.GetInt32(0),
                name = reader.GetString(1),
                razao_social = reader.GetString(2),
                endereco = reader.GetString(3),
                lat = reader.GetDouble(4),
                lng = reader.GetDouble(5),
            });
        }
        return list;
    }
}
