using System.Text.Json;

namespace Orvanta.Platform.Json;

/// <summary>A <see cref="List{T}"/> field: items are added to the list already there, or to a new one.</summary>
internal sealed class ListCodec<T>(ValueCodec<T> items) : ValueCodec<List<T>?>
{
    public override bool NeedsCurrent => true;

    public override bool ReadField(ref Utf8JsonReader reader, List<T>? current, bool ignoreNulls, out List<T>? value)
    {
        if (reader.TokenType == JsonTokenType.StartArray)
        {
            value = current ?? [];
            Fill(ref reader, items, value, ignoreNulls);
            return true;
        }
        value = NullOrThrow(ref reader);
        return !ignoreNulls;
    }

    public override List<T>? ReadItem(ref Utf8JsonReader reader, bool ignoreNulls)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            return NullOrThrow(ref reader);
        var list = new List<T>();
        Fill(ref reader, items, list, ignoreNulls);
        return list;
    }

    internal static void Fill(ref Utf8JsonReader reader, ValueCodec<T> items, List<T> list, bool ignoreNulls)
    {
        var index = 0;
        while (RecordReader.Next(ref reader) && reader.TokenType != JsonTokenType.EndArray)
        {
            try
            {
                list.Add(items.ReadItem(ref reader, ignoreNulls));
            }
            catch (RecordReadException e)
            {
                e.AtIndex(index);
                throw;
            }
            catch (JsonException e)
            {
                throw RecordReadException.Malformed(e).AtIndex(index);
            }
            index++;
        }
    }

    internal static List<T>? NullOrThrow(ref Utf8JsonReader reader) =>
        ContainerTokens.IsNullLike(ref reader) ? null : throw RecordReadException.Unexpected(reader.TokenType, "uma lista");
}

/// <summary>A <c>T[]</c> field: always a new array, as arrays cannot grow in place.</summary>
internal sealed class ArrayCodec<T>(ValueCodec<T> items) : ValueCodec<T[]?>
{
    public override bool ReadField(ref Utf8JsonReader reader, T[]? current, bool ignoreNulls, out T[]? value)
    {
        value = ReadItem(ref reader, ignoreNulls);
        return value != null || !ignoreNulls;
    }

    public override T[]? ReadItem(ref Utf8JsonReader reader, bool ignoreNulls)
    {
        // NullOrThrow returns null or throws, so ToArray never runs here; it only gives the
        // expression the array type.
        if (reader.TokenType != JsonTokenType.StartArray)
            return ListCodec<T>.NullOrThrow(ref reader)?.ToArray();
        var list = new List<T>();
        ListCodec<T>.Fill(ref reader, items, list, ignoreNulls);
        return list.ToArray();
    }
}
