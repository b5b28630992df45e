using Newtonsoft.Json;
using JsonReader = Orvanta.Platform.Json.JsonReader;

namespace Orvanta;

/// <summary>
/// Reads the session store's answers into records straight from their UTF-8 bytes, the way every legacy load
/// does: the fast record reader reads nearly every answer, the serializer what it cannot. A date that cannot be
/// read (or MySQL's zero date) is an absent date, not a failed answer. A failure names the place and the kind of
/// value expected, never the value, so the text may be logged.
/// </summary>
internal static class AnswerParser
{
    private static readonly JsonSerializerSettings IgnoringNulls = JsonReader.CreateSettings(ignoreNulls: true);
    private static readonly JsonSerializerSettings KeepingNulls = JsonReader.CreateSettings(ignoreNulls: false);

    /// <param name="ignoreNulls">True: a JSON null leaves the field at its start value (the store's settings after a login).</param>
    public static AnswerParse<T> Parse<T>(byte[] utf8, bool ignoreNulls) where T : class
    {
        var result = JsonReader.Read<T>(utf8, ignoreNulls ? IgnoringNulls : KeepingNulls);
        return new(result.Value, result.Value == null ? result.Error ?? "resposta vazia para " + typeof(T).Name : null, result.FellBack);
    }
}
