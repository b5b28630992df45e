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
    /// </summary>
    public static T? Parse<T>(string? json, JsonSerializerSettings settings, out string? error) where T : class
    {
        var result = Read<T>(json, settings);
        error = result.Error;
        return result.Value;
    }

    /// <summary>As <see cref="Parse{T}(string?, JsonSerializerSettings, out string?)"/> for a UTF-8 body, read without first decoding it to text.</summary>
    public static T? Parse<T>(byte[]? utf8, JsonSerializerSettings settings, out string? error) where T : class
    {
        var result = Read<T>(utf8, settings);
        error = result.Error;
        return result.Value;
    }

    /// <summary>
    /// Reads <paramref name="json"/>. With the settings of <see cref="CreateSettings"/> records are read by
    /// <see cref="RecordReader"/>; an answer it cannot read goes to the serializer, which has the last word,
    /// and the result says so in <see cref="JsonParseResult{T}.FallbackReason"/>.
    /// </summary>
    public static JsonParseResult<T> Read<T>(string? json, JsonSerializerSettings settings) where T : class
    {
        if (!RootFits<T>(FirstSignificant(json), out var error))
            return new(null, error);
        var refusal = FastPathRefusal<T>(settings, out var ignoreNulls);
        if (refusal == null)
        {
            if (RecordReader.TryRead<T>(json!, ignoreNulls, out var value, out var fastError))
                return new(value, null);
            refusal = "o leitor rápido recusou: " + fastError;
        }
        return Deserialize<T>(json!, settings, refusal);
    }

    /// <summary>As <see cref="Read{T}(string?, JsonSerializerSettings)"/> for a UTF-8 body.</summary>
    public static JsonParseResult<T> Read<T>(byte[]? utf8, JsonSerializerSettings settings) where T : class =>
        Read<T>(utf8, settings, null);

    /// <summary>
    /// As <see cref="Read{T}(byte[], JsonSerializerSettings)"/>, where <paramref name="alreadyRead"/> is the
    /// record reader's value of these same bytes, read while they arrived (null: it failed or did not run).
    /// It is the answer wherever the record reader would read these bytes; anything else reads them anew.
    /// </summary>
    public static JsonParseResult<T> Read<T>(byte[]? utf8, JsonSerializerSettings settings, T? alreadyRead) where T : class
    {
        var first = FirstSignificantAscii(utf8);
        if (first > 0x7F)
            return Read<T>(Encoding.UTF8.GetString(utf8!), settings); // starts with non-ASCII: judged as text
        if (!RootFits<T>((char)first, out var error))
            return new(null, error);
        var refusal = FastPathRefusal<T>(settings, out var ignoreNulls);
        if (refusal == null)
        {
            if (alreadyRead != null)
                return new(alreadyRead, null);
            if (RecordReader.TryRead<T>(utf8, ignoreNulls, out var value, out var fastError))
                return new(value, null);
            refusal = "o leitor rápido recusou: " + fastError;
        }
        return Deserialize<T>(Encoding.UTF8.GetString(utf8!), settings, refusal);
    }

    /// <summary>Why the record reader cannot take this parse, or null when it can.</summary>
    private static string? FastPathRefusal<T>(JsonSerializerSettings settings, out bool ignoreNulls)
    {
        ignoreNulls = false;
        if (RecordReaderSettings.IgnoreNulls(settings) is not { } ignore)
            return "configurações do leitor diferentes das de CreateSettings";
        if (!RecordReader.CanRead(typeof(T)))
            return $"{typeof(T).Name} tem membros que o leitor rápido não lê (atributos, construtores ou tipos próprios)";
        ignoreNulls = ignore;
        return null;
    }

    private static bool RootFits<T>(char first, out string? error)
    {
        var wantsArray = ExpectsArray(typeof(T));
        if (first == (wantsArray ? '[' : '{'))
        {
            error = null;
            return true;
        }
        var found = first switch
        {
            '\0' => null,
            '[' => "uma lista",
            '{' => "um objeto",
            _ => "texto que não é JSON de objeto nem de lista",
        };
        error = found == null
            ? "Resposta vazia"
            : $"Esperado {(wantsArray ? "uma lista JSON" : "um objeto JSON")} para {typeof(T).Name}, a resposta é {found}";
        return false;
    }

    private static JsonParseResult<T> Deserialize<T>(string json, JsonSerializerSettings settings, string fallbackReason) where T : class
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(json));
            var value = JsonSerializer.Create(settings).Deserialize<T>(reader);
            return new(value, value == null ? "Resposta JSON vazia" : null) { FallbackReason = fallbackReason };
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new(null, $"JSON inválido para {typeof(T).Name}: {SerializerErrorText.For(typeof(T), e)}") { FallbackReason = fallbackReason };
        }
    }

    /// <summary>Parses on the thread pool (large answers); await it from the main loop to get the result back there.</summary>
    public static Task<JsonParseResult<T>> ParseAsync<T>(string? json, JsonSerializerSettings settings, CancellationToken cancellationToken = default)
        where T : class =>
        Task.Run(() => Read<T>(json, settings), cancellationToken);

    /// <summary>Parses a UTF-8 body on the thread pool.</summary>
    public static Task<JsonParseResult<T>> ParseAsync<T>(byte[]? utf8, JsonSerializerSettings settings, CancellationToken cancellationToken = default)
        where T : class =>
        Task.Run(() => Read<T>(utf8, settings), cancellationToken);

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
