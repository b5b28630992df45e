using System.Collections;
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Orvanta.Platform.Json;

/// <summary>
/// The serializer's errors told again without their values: Newtonsoft's messages quote the text it could
/// not convert, which may be personal data. Only the path, the position and the expected kind (taken from
/// the record's own member types) are kept; of the original message only its fixed opening is looked at.
/// </summary>
internal static partial class SerializerErrorText
{
    [GeneratedRegex(@"\.?(?:(?<name>[^.\[\]']+)|\['(?<name>[^']*)'\]|\[(?<index>\d+)\])")]
    private static partial Regex PathStep();

    public static string For(Type root, Exception e)
    {
        var (path, line, position) = e switch
        {
            JsonReaderException r => (r.Path ?? "", r.LineNumber, r.LinePosition),
            JsonSerializationException s => (s.Path ?? "", s.LineNumber, s.LinePosition),
            _ => ("", 0, 0),
        };
        var safe = SafePath(root, path);
        var where = safe.Length > 0 ? " em " + safe : "";
        if (e.Message.StartsWith("The reader's MaxDepth", StringComparison.Ordinal))
            return $"JSON passa da profundidade máxima de 64 níveis{where}";
        if (IsTypeMismatch(e.Message) && KindAt(root, path) is { } kind)
            return $"Esperado {kind}{where}";
        if (e is JsonReaderException)
            return $"JSON malformado na linha {line}, posição {position}{where}";
        return $"Valor de tipo inesperado{where}";
    }

    /// <summary>An error of our converters, carrying the reader's path and position as the serializer's own do.</summary>
    public static JsonSerializationException At(Newtonsoft.Json.JsonReader reader, string message)
    {
        var info = reader as IJsonLineInfo;
        return new JsonSerializationException(message, reader.Path, info?.LineNumber ?? 0, info?.LinePosition ?? 0, null);
    }

    private static bool IsTypeMismatch(string message) =>
        message.StartsWith("Could not convert", StringComparison.Ordinal) ||
        message.StartsWith("Error converting value", StringComparison.Ordinal) ||
        message.StartsWith("Unexpected token", StringComparison.Ordinal) ||
        message.StartsWith("Cannot deserialize", StringComparison.Ordinal) ||
        message.StartsWith("Input string", StringComparison.Ordinal) ||
        message.StartsWith("Error reading", StringComparison.Ordinal) ||
        message.StartsWith("Esperad", StringComparison.Ordinal) ||
        message.StartsWith("Byte inválido", StringComparison.Ordinal) ||
        message.StartsWith("Texto Base64", StringComparison.Ordinal);

    /// <summary>
    /// The part of the path made of the records' own member names and list indexes; a step that names no
    /// member (a key the record lacks, a dictionary key) is body text, so the path stops there with "…".
    /// </summary>
    public static string SafePath(Type root, string path)
    {
        var text = new System.Text.StringBuilder();
        Type? type = root;
        foreach (Match step in PathStep().Matches(path))
        {
            if (step.Groups["index"].Success)
            {
                type = type == null ? null : ItemType(type);
                if (type == null)
                    return text.Append('…').ToString();
                text.Append('[').Append(step.Groups["index"].Value).Append(']');
                continue;
            }
            var member = type == null ? null : Member(type, step.Groups["name"].Value);
            if (member == null)
                return text.Append(text.Length > 0 ? ".…" : "…").ToString();
            if (text.Length > 0)
                text.Append('.');
            text.Append(member.Name);
            type = member is System.Reflection.FieldInfo f ? f.FieldType : ((System.Reflection.PropertyInfo)member).PropertyType;
        }
        return text.ToString();
    }

    /// <summary>What the member at <paramref name="path"/> holds, found by walking the record types; null when the path leads nowhere.</summary>
    public static string? KindAt(Type root, string path)
    {
        var type = root;
        foreach (Match step in PathStep().Matches(path))
        {
            if (step.Groups["index"].Success)
                type = ItemType(type);
            else
                type = MemberType(type, step.Groups["name"].Value);
            if (type == null)
                return null;
        }
        return KindOf(type);
    }

    private static Type? MemberType(Type type, string name) => Member(type, name) switch
    {
        System.Reflection.FieldInfo f => f.FieldType,
        System.Reflection.PropertyInfo p => p.PropertyType,
        _ => null,
    };

    private static System.Reflection.MemberInfo? Member(Type type, string name)
    {
        const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.IgnoreCase;
        try
        {
            return (System.Reflection.MemberInfo?)type.GetField(name, flags) ?? type.GetProperty(name, flags);
        }
        catch (System.Reflection.AmbiguousMatchException)
        {
            // members that differ only in case: the key's exact spelling decides
            return (System.Reflection.MemberInfo?)type.GetField(name) ?? type.GetProperty(name);
        }
    }

    private static Type? ItemType(Type type) =>
        type.IsArray ? type.GetElementType() :
        type.IsGenericType && typeof(IEnumerable).IsAssignableFrom(type) ? type.GetGenericArguments()[^1] : null;

    private static string KindOf(Type type)
    {
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        if (plain == typeof(int) || plain == typeof(long) || plain == typeof(short) || plain == typeof(byte))
            return "um inteiro";
        if (plain == typeof(double) || plain == typeof(float) || plain == typeof(decimal))
            return "um número";
        if (plain == typeof(bool))
            return "um booleano";
        if (plain == typeof(string))
            return "um texto";
        if (plain == typeof(DateTime) || plain == typeof(DateTimeOffset))
            return "uma data";
        if (plain == typeof(byte[]))
            return "bytes (Base64 ou lista de inteiros)";
        if (plain.IsArray || (typeof(IEnumerable).IsAssignableFrom(plain) && !typeof(IDictionary).IsAssignableFrom(plain)))
            return "uma lista";
        return "um objeto " + plain.Name;
    }
}
