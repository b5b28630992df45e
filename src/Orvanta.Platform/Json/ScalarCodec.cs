using System.Text.Json;

namespace Orvanta.Platform.Json;

/// <summary>
/// A number or boolean field. A null (or empty text) is skipped when nulls are ignored and refused
/// otherwise, as the serializer refuses to put null into a value type.
/// </summary>
internal sealed class ScalarCodec<T, TReader> : ValueCodec<T>
    where T : struct
    where TReader : IScalarReader<T>
{
    public override bool ReadField(ref Utf8JsonReader reader, T current, bool ignoreNulls, out T value)
    {
        if (TReader.TryRead(ref reader, out value))
            return true;
        if (ignoreNulls)
            return false;
        throw NullInto();
    }

    public override T ReadItem(ref Utf8JsonReader reader, bool ignoreNulls) =>
        TReader.TryRead(ref reader, out var value) ? value : throw NullInto();

    private static RecordReadException NullInto() => new($"Valor nulo não cabe em {TReader.TypeName}");
}

/// <summary>A nullable number or boolean field: null and empty text read as null.</summary>
internal sealed class NullableScalarCodec<T, TReader> : ValueCodec<T?>
    where T : struct
    where TReader : IScalarReader<T>
{
    public override bool ReadField(ref Utf8JsonReader reader, T? current, bool ignoreNulls, out T? value)
    {
        if (TReader.TryRead(ref reader, out var read))
        {
            value = read;
            return true;
        }
        value = null;
        return !ignoreNulls;
    }

    public override T? ReadItem(ref Utf8JsonReader reader, bool ignoreNulls) =>
        TReader.TryRead(ref reader, out var read) ? read : null;
}
