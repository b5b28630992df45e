using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Orvanta.Platform.Json;

/// <summary>
/// Reads <see cref="DateTime"/> and <see cref="DateTime"/>? from ISO 8601 text: a date alone, a date and
/// time separated by "T" or a space, optional fraction, optional "Z" or offset. Without a zone the time is
/// taken as written (kind Unspecified); "Z" gives UTC; an offset is converted to local time.
/// MySQL's zero date ("0000-00-00"), empty text, any text that is not such a date, a number or a boolean
/// mean "no date": a nullable date reads as null, a plain date keeps its start value. Only an object or a
/// list where a date belongs is a parse failure.
/// </summary>
public sealed partial class IsoDateReadConverter : JsonConverter
{
    [GeneratedRegex(@"^(?<y>\d{4})-(?<mo>\d{2})-(?<d>\d{2})(?:[T ](?<h>\d{2}):(?<mi>\d{2})(?::(?<s>\d{2})(?:[.,](?<f>\d{1,7})\d*)?)?\s*(?<z>Z|[+-]\d{2}(?::?\d{2})?)?)?$", RegexOptions.CultureInvariant)]
    private static partial Regex IsoPattern();

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(DateTime) || objectType == typeof(DateTime?);

    public override object? ReadJson(Newtonsoft.Json.JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var nullable = objectType == typeof(DateTime?);
        switch (reader.TokenType)
        {
            case JsonToken.Null or JsonToken.Undefined:
                return NoDate(nullable, existingValue);
            case JsonToken.Date when reader.Value is DateTime date:
                return date;
            case JsonToken.Date when reader.Value is DateTimeOffset offset:
                return offset.LocalDateTime;
            case JsonToken.String:
                var text = ((string)reader.Value!).Trim();
                if (text.Length == 0 || text.StartsWith("0000-00-00", StringComparison.Ordinal))
                    return NoDate(nullable, existingValue);
                return ParseIso(text) ?? NoDate(nullable, existingValue);
            case JsonToken.Integer or JsonToken.Float or JsonToken.Boolean:
                return NoDate(nullable, existingValue);
            default:
                throw SerializerErrorText.At(reader, "Esperada uma data");
        }
    }

    public override void WriteJson(Newtonsoft.Json.JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("dates are written by the serializer's own ISO format");

    /// <summary>The date and time of an ISO 8601 text, or null when the text is not one.</summary>
    public static DateTime? ParseIso(string text)
    {
        var m = IsoPattern().Match(text);
        if (!m.Success)
            return null;
        int Part(string name) => m.Groups[name].Success ? int.Parse(m.Groups[name].Value, CultureInfo.InvariantCulture) : 0;
        DateTime local;
        try
        {
            local = new DateTime(Part("y"), Part("mo"), Part("d"), Part("h"), Part("mi"), Part("s"), DateTimeKind.Unspecified);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null; // 2024-02-30, 25:00...
        }
        if (m.Groups["f"].Success)
            local = local.AddTicks(long.Parse(m.Groups["f"].Value.PadRight(7, '0'), CultureInfo.InvariantCulture));

        var zone = m.Groups["z"].Value;
        if (zone.Length == 0)
            return local;
        if (zone == "Z")
            return DateTime.SpecifyKind(local, DateTimeKind.Utc);
        var digits = zone[1..].Replace(":", "", StringComparison.Ordinal);
        var hours = int.Parse(digits[..2], CultureInfo.InvariantCulture);
        var minutes = digits.Length > 2 ? int.Parse(digits[2..], CultureInfo.InvariantCulture) : 0;
        if (hours > 14 || minutes > 59)
            return null;
        var offset = new TimeSpan(hours, minutes, 0) * (zone[0] == '-' ? -1 : 1);
        return new DateTimeOffset(local, offset).LocalDateTime;
    }

    private static object? NoDate(bool nullable, object? existingValue) =>
        nullable ? null : existingValue as DateTime? ?? default(DateTime);
}
