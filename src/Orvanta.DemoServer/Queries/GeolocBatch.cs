using System.Text.Json;

namespace Orvanta.DemoServer.Queries;

/// <summary>
/// Reads the <c>json</c> field of an upload: a JSON array of at most <see cref="MaxPositions"/> objects, each with
/// an integer <c>time</c> and a <c>latitude</c> and <c>longitude</c> in range. Anything else is refused whole.
/// </summary>
public static class GeolocBatch
{
    public const int MaxPositions = 200;

    /// <param name="tooMany">set when the text is an array of more than <see cref="MaxPositions"/> items</param>
    public static List<GeolocPosition>? Read(string? json, out bool tooMany)
    {
        tooMany = false;
        if (string.IsNullOrWhiteSpace(json))
            return null;
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Array)
                return null;
            if (root.GetArrayLength() > MaxPositions)
            {
                tooMany = true;
                return null;
            }
            var positions = new List<GeolocPosition>(root.GetArrayLength());
            foreach (var item in root.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Object
                    || !item.TryGetProperty("time", out var time) || time.ValueKind != JsonValueKind.Number || !time.TryGetInt64(out var t)
                    || !Degrees(item, "latitude", 90, out var lat) || !Degrees(item, "longitude", 180, out var lng))
                    return null;
                positions.Add(new GeolocPosition(t, lat, lng));
            }
            return positions;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool Degrees(JsonElement item, string key, double limit, out double value)
    {
        value = 0;
        return item.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out value)
               && double.IsFinite(value) && Math.Abs(value) <= limit;
    }
}
