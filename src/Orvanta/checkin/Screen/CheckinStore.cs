using System.Globalization;
using Orvanta.Data;
using Orvanta.Platform.Json;
using Orvanta.Platform.Storage;

namespace Orvanta;

/// <summary>
/// The open check-in kept on the device: "check_id", "check_info" (the place as JSON) and its time. The time is
/// kept whole in "check_when_at" (ISO 8601, UTC) and, for an older app on the same preferences, in "check_when"
/// as Unix seconds cut to 32 bits; read back, "check_when_at" wins and an old "check_when" alone is read as an
/// unsigned 32-bit count, which stays right until 2106.
/// </summary>
public sealed class CheckinStore(IPreferences preferences)
{
    public const string IdKey = "check_id";
    public const string InfoKey = "check_info";
    public const string WhenKey = "check_when";
    public const string WhenAtKey = "check_when_at";

    public int CheckId => preferences.GetInt(IdKey);

    public bool HasOpenCheckin => CheckId > 0;

    public string Info => preferences.GetString(InfoKey);

    public void Save(int checkId, CheckinCompany place, DateTimeOffset when)
    {
        // The place's four keys, in the order the device has always kept them.
        preferences.SetString(InfoKey, JsonWriter.Serialize(new { place.id, place.name, place.razao_social, place.distance }));
        preferences.SetInt(IdKey, checkId);
        var seconds = when.ToUnixTimeSeconds();
        preferences.SetInt(WhenKey, unchecked((int)seconds));
        preferences.SetString(WhenAtKey, when.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture));
        preferences.Save();
    }

    /// <summary>When the open check-in was made, or null when no time is stored.</summary>
    public DateTimeOffset? When()
    {
        if (DateTimeOffset.TryParse(preferences.GetString(WhenAtKey), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var at))
            return at;
        if (!preferences.HasKey(WhenKey))
            return null;
        return DateTimeOffset.FromUnixTimeSeconds(unchecked((uint)preferences.GetInt(WhenKey)));
    }

    /// <summary>The stored place, or null when it is missing or cannot be read.</summary>
    public CheckinCompany? Place()
    {
        var text = Info;
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var place = JsonReader.Parse<CheckinCompany>(text, JsonReader.CreateSettings(ignoreNulls: true), out _);
        return place is { id: > 0 } ? place : null;
    }

    public void Clear()
    {
        preferences.DeleteKey(IdKey);
        preferences.DeleteKey(InfoKey);
        preferences.DeleteKey(WhenKey);
        preferences.DeleteKey(WhenAtKey);
        preferences.Save();
    }
}
