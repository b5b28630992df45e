using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvanta.DemoServer.Wire;

/// <summary>A JSON value kept as text in the database and written into an answer as it is.</summary>
[JsonConverter(typeof(RawJsonConverter))]
public sealed record RawJson(string Json);

/// <summary>Writes <see cref="RawJson"/> without parsing it again; it is never read from a request.</summary>
public sealed class RawJsonConverter : JsonConverter<RawJson>
{
    public override RawJson Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        return new RawJson(document.RootElement.GetRawText());
    }

    public override void Write(Utf8JsonWriter writer, RawJson value, JsonSerializerOptions options) =>
        writer.WriteRawValue(value.Json, skipInputValidation: true);
}
