using System.Reflection;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Orvanta.Platform.Json;

namespace Orvanta;

/// <summary>
/// Reads the session store's answers into records straight from their UTF-8 bytes, the way every legacy load
/// does. The fast record reader reads nearly every answer; what it cannot read goes to the serializer, which
/// reads a date it cannot understand (or MySQL's zero date) as absent rather than failing the whole answer.
/// A failure names the place and the kind of value expected ("esperado um número em entity[0].entries[3].novas_meta"),
/// never the value, so the text may be logged.
/// </summary>
internal static class AnswerParser
{
    /// <param name="ignoreNulls">True: a JSON null leaves the field at its start value (the store's settings after a login).</param>
    public static AnswerParse<T> Parse<T>(byte[] utf8, bool ignoreNulls) where T : class
    {
        if (RecordReader.CanRead(typeof(T)) && RecordReader.TryRead<T>(utf8, ignoreNulls, out var fast, out _) && fast != null)
            return new(fast, null, false);
        var fellBack = RecordReader.CanRead(typeof(T));
        var (value, problem) = Deserialize<T>(utf8, ignoreNulls);
        return new(value, problem, fellBack);
    }

    private static (T? Value, string? Problem) Deserialize<T>(byte[] utf8, bool ignoreNulls) where T : class
    {
        string? problem = null;
        var settings = Orvanta.Platform.Json.JsonReader.CreateSettings(ignoreNulls);
        settings.Error = (_, args) =>
        {
            if (args.CurrentObject != args.ErrorContext.OriginalObject)
                return; // the same error passing up through the enclosing records
            var field = FieldOf(args.ErrorContext);
            if (field != null && Nullable.GetUnderlyingType(field.FieldType) == typeof(DateTime) && args.ErrorContext.Error is JsonSerializationException)
            {
                args.ErrorContext.Handled = true; // an unreadable date is an absent date
                return;
            }
            problem ??= "esperado " + Expected(field?.FieldType) + " em " + Where(args.ErrorContext.Path);
        };
        try
        {
            using var reader = new JsonTextReader(new StreamReader(new MemoryStream(utf8, writable: false), new UTF8Encoding(false, true)));
            var value = JsonSerializer.Create(settings).Deserialize<T>(reader);
            return value == null ? (null, "resposta vazia para " + typeof(T).Name) : (value, null);
        }
        catch (JsonReaderException e)
        {
            return (null, problem ?? $"JSON malformado em {Where(e.Path)} (linha {e.LineNumber}, posição {e.LinePosition}) para {typeof(T).Name}");
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or InvalidCastException or ArgumentException or FormatException or OverflowException)
        {
            return (null, (problem ?? "resposta de forma inesperada") + " para " + typeof(T).Name);
        }
    }

    private static FieldInfo? FieldOf(ErrorContext context) =>
        context.Member is string name ? context.OriginalObject?.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance) : null;

    private static string Where(string? path) => string.IsNullOrEmpty(path) ? "a raiz" : path;

    private static string Expected(Type? type)
    {
        if (type == null)
            return "outro valor";
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
            return "um texto";
        if (type == typeof(bool))
            return "verdadeiro ou falso";
        if (type == typeof(DateTime))
            return "uma data";
        if (type.IsPrimitive || type == typeof(decimal))
            return "um número";
        if (type == typeof(byte[]) || type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
            return "uma lista";
        return "um objeto";
    }
}
