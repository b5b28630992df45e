using System.Linq.Expressions;
using System.Text.Json;

namespace Orvanta.Platform.Json;

/// <summary>
/// A nested record. A record already in the field is filled in place (as the serializer reuses existing
/// objects); a null or empty text is a null record.
/// </summary>
internal sealed class RecordCodec<T> : ValueCodec<T?>, IRecordCodec where T : class
{
    private readonly Func<T> _create = Expression.Lambda<Func<T>>(Expression.New(typeof(T))).Compile();

    /// <summary>Set once the members are known; the codec exists first so that records can contain themselves.</summary>
    public RecordContract Contract { get; set; } = new([]);

    public override bool NeedsCurrent => true;

    public override bool ReadField(ref Utf8JsonReader reader, T? current, bool ignoreNulls, out T? value)
    {
        if (reader.TokenType == JsonTokenType.StartObject)
        {
            value = current ?? _create();
            Contract.Populate(ref reader, value, ignoreNulls);
            return true;
        }
        value = NullOrThrow(ref reader);
        return !ignoreNulls;
    }

    public override T? ReadItem(ref Utf8JsonReader reader, bool ignoreNulls)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            return NullOrThrow(ref reader);
        var value = _create();
        Contract.Populate(ref reader, value, ignoreNulls);
        return value;
    }

    private static T? NullOrThrow(ref Utf8JsonReader reader) =>
        ContainerTokens.IsNullLike(ref reader) ? null : throw RecordReadException.Unexpected(reader.TokenType, "um objeto " + typeof(T).Name);
}

/// <summary>Lets the codec cache hand a record codec its members after creating it.</summary>
internal interface IRecordCodec
{
    RecordContract Contract { get; set; }
}

internal static class ContainerTokens
{
    /// <summary>JSON null, or empty text, which the serializer reads as a null record or list.</summary>
    public static bool IsNullLike(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Null || (reader.TokenType == JsonTokenType.String && reader.ValueSpan.IsEmpty);
}
