using System.Globalization;
using Newtonsoft.Json;

namespace Orvanta.Platform.Json;

/// <summary>Writes records as JSON with their public fields as keys, dates as ISO 8601, numbers invariant.</summary>
public static class JsonWriter
{
    private static readonly JsonSerializerSettings Defaults = new()
    {
        Culture = CultureInfo.InvariantCulture,
        DateFormatHandling = DateFormatHandling.IsoDateFormat,
        Formatting = Formatting.None,
    };

    public static string Serialize(object? value) => JsonConvert.SerializeObject(value, Defaults);

    public static string Serialize(object? value, JsonSerializerSettings settings) => JsonConvert.SerializeObject(value, settings);
}
