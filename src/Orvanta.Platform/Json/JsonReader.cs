using System.Collections;
using System.Globalization;
using System.Text;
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
    /// With the settings of <see cref="CreateSettings"/> records are read by <see cref="RecordReader"/>; an
    /// answer it cannot read goes to the serializer, which has the last word (and gives the error text).
    /// </summary>
    public static T? Parse<T>(string? json, JsonSerializerSettings settings, out string? error) where T : class
    {
        if (!RootFits<T>(FirstSignificant(json), out error))
            return null;
        if (RecordReaderSettings.IgnoreNulls(settings) is { } ignoreNulls && RecordReader.CanRead(typeof(T)) &&
            RecordReader.TryRead<T>(json!, ignoreNulls, out var value, out _))
            return value;
        return Deserialize<T>(json!, settings, out error);
    }

    /// <summary>
    /// As <see cref="Parse{T}(string?, JsonSerializerSettings, out string?)"/> for a UTF-8 body, which is
    /// read without first being decoded to text.
    /// </summary>
    public static T? Parse<T>(byte[]? utf8, JsonSerializerSettings settings, out string? error) where T : class
    {
        var first = FirstSignificantAscii(utf8);
        if (first > 0x7F)
            return Parse<T>(Encoding.UTF8.GetString(utf8!), settings, out error); // starts with non-ASCII: judged as text
        if (!RootFits<T>((char)first, out error))
            return null;
        if (RecordReaderSettings.IgnoreNulls(settings) is { } ignoreNulls && RecordReader.CanRead(typeof(T)) &&
            RecordReader.TryRead<T>(utf8, ignoreNulls, out var value, out _))
            return value;
        return Deserialize<T>(Encoding.UTF8.GetString(utf8!), settings, out error);
    }

    private static bool RootFits<T>(char first, out string? error)
    {
        var wantsArray = ExpectsArray(typeof(T));
        if (first == (wantsArray ? '[' : '{'))
        {
            error = null;
            return true;
        }
        error = first == '\0'
            ? "Resposta vazia"
            : $"Esperado {(wantsArray ? "uma lista JSON" : "um objeto JSON")} para {typeof(T).Name}, a resposta começa com '{first}'";
        return false;
    }

    private static T? Deserialize<T>(string json, JsonSerializerSettings settings, out string? error) where T : class
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(json));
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

    /// <summary>Parses a UTF-8 body on the thread pool.</summary>
    public static Task<JsonParseResult<T>> ParseAsync<T>(byte[]? utf8, JsonSerializerSettings settings, CancellationToken cancellationToken = default)
        where T : class =>
        Task.Run(() =>
        {
            var value = Parse<T>(utf8, settings, out var error);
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

    /// <summary>The first byte that is not ASCII white space, 0 for none; above 0x7F the text starts with a non-ASCII character.</summary>
    private static int FirstSignificantAscii(byte[]? utf8)
    {
        if (utf8 == null)
            return 0;
        foreach (var b in utf8)
        {
            if (b is not ((>= 0x09 and <= 0x0D) or 0x20))
                return b;
        }
        return 0;
    }

    private static bool ExpectsArray(Type type) =>
        type.IsArray ||
        (typeof(IEnumerable).IsAssignableFrom(type) && type != typeof(string) &&
         !typeof(IDictionary).IsAssignableFrom(type) &&
         !type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>)));
}
