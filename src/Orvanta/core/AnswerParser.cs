using Newtonsoft.Json;
using Orvanta.Platform.Json;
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
    public static AnswerParse<T> Parse<T>(byte[] utf8, bool ignoreNulls) where T : class => Parse<T>(utf8, ignoreNulls, null);

    /// <summary>As <see cref="Parse{T}(byte[], bool)"/>, given what <see cref="ReadArriving{T}"/> read of the same bytes.</summary>
    public static AnswerParse<T> Parse<T>(byte[] utf8, bool ignoreNulls, T? alreadyRead) where T : class
    {
        var result = JsonReader.Read<T>(utf8, ignoreNulls ? IgnoringNulls : KeepingNulls, alreadyRead);
        return new(result.Value, result.Value == null ? result.Error ?? "resposta vazia para " + typeof(T).Name : null, result.FellBack);
    }

    /// <summary>
    /// The record reader's value of <paramref name="body"/>, read while it arrives; null when it cannot read it
    /// (the body is then read again whole by <see cref="Parse{T}(byte[], bool, T)"/>, which has the last word).
    /// </summary>
    public static T? ReadArriving<T>(ArrivingBody body, bool ignoreNulls) where T : class =>
        RecordReader.TryRead<T>(body, ignoreNulls, out var value, out _) ? value : null;
}
