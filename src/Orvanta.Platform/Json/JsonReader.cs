using System.Collections;
using System.Globalization;
using Newtonsoft.Json;

namespace Orvanta.Platform.Json;

/// <summary>
/// Reads server answers into records whose public fields are named as the JSON keys. Keys a record
/// lacks are ignored; dates are ISO 8601 text; byte arrays are Base64 or integer lists. Parsing never
/// throws: a failure comes back as null with its reason.
/// </summary>
public static class JsonReader
{
    /// <param name="ignoreNulls">When true a JSON null leaves the field at its start value.</param>
    public static JsonSerializerSettings CreateSettings(bool ignoreNulls) => new()
    {
        NullValueHandling = ignoreNulls ? NullValueHandling.Ignore : NullValueHandling.Include,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        // Date text stays text until a DateTime field asks for it, so string fields keep it verbatim.
        DateParseHandling = DateParseHandling.None,
        Culture = CultureInfo.InvariantCulture,
        FloatParseHandling = FloatParseHandling.Double,
        MaxDepth = 64,
        CheckAdditionalContent = true,
        Converters = { new IsoDateReadConverter(), new ByteArrayReadConverter() },
    };

    /// <summary>
    /// The record read from <paramref name="json"/>, or null with <paramref name="error"/> set when the text
    /// is malformed, a value has the wrong type, or the root is not an object (an array for list types).
    /// </summary>
    public static T? Parse<T>(string? json, JsonSerializerSettings settings, out string? error) where T : class
    {
        var first = FirstSignificant(json);
        var wantsArray = ExpectsArray(typeof(T));
        if (first != (wantsArray ? '[' : '{'))
        {
            error = first == '\0'
                ? "Resposta vazia"
                : $"Esperado {(wantsArray ? "uma lista JSON" : "um objeto JSON")} para {typeof(T).Name}, a resposta começa com '{first}'";
            return null;
        }
        try
        {
            using var reader = new JsonTextReader(new StringReader(json!));
            var value = JsonSerializer.Create(settings).Deserialize<T>(reader);
            error = value == null ? "Resposta JSON vazia" : null;
            return value;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = $"JSON inválido para {typeof(T).Name}: {e.Message}";
            return null;
        }
    }

    /// <summary>Parses on the thread pool (large answers); await it from the main loop to get the result back there.</summary>
    public static Task<JsonParseResult<T>> ParseAsync<T>(string? json, JsonSerializerSettings settings, CancellationToken cancellationToken = default)
        where T : class =>
        Task.Run(() =>
        {
            var value = Parse<T>(json, settings, out var error);
            return new JsonParseResult<T>(value, error);
        }, cancellationToken);

    private static char FirstSignificant(string? text)
    {
        if (text == null)
            return '\0';
        foreach (var c in text)
        {
            if (!char.IsWhiteSpace(c) && c != '\uFEFF')
                return c;
        }
        return '\0';
    }

    private static bool ExpectsArray(Type type) =>
        type.IsArray ||
        (typeof(IEnumerable).IsAssignableFrom(type) && type != typeof(string) &&
         !typeof(IDictionary).IsAssignableFrom(type) &&
         !type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>)));
}
