/*
 * Converts the current JSON token into an integer, floating-point number or boolean for the scalar
 * codecs. The readers are passed as type arguments and called through static interface members, so
 * no instance is needed. Each TryRead has three outcomes: true with a value, false with the
 * default for null or empty text, or a RecordReadException. The codec, not the reader, decides
 * what a false means for its field. Int16Reader and SingleReader build on the wider readers and
 * narrow their result.
 */
using System.Globalization;
using System.Text.Json;

namespace Orvanta.Platform.Json;

/// <summary>Reads one kind of number or boolean from the current token.</summary>
internal interface IScalarReader<T> where T : struct
{
    /// <summary>
    /// Goes into the codec's message when a null does not fit the field.
    /// </summary>
    static abstract string TypeName { get; }

    /// <summary>False for JSON null and for empty text; a token of the wrong kind throws.</summary>
    static abstract bool TryRead(ref Utf8JsonReader reader, out T value);
}

/// <summary>Integers only: "2.0" and 1e3 are refused, numeric text is accepted ("12", " 12 ").</summary>
internal readonly struct Int32Reader : IScalarReader<int>
{
    public static string TypeName => "Int32";

    public static bool TryRead(ref Utf8JsonReader reader, out int value)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Number:
                // Fails on fractions and exponents as well as on overflow, so 2147483648 ends in
                // the exception below.
                if (reader.TryGetInt32(out value))
                    return true;
                throw new RecordReadException("Esperado um inteiro de 32 bits");
            case JsonTokenType.String:
                var text = reader.GetString()!;
                // Only zero-length text counts as null; " " goes on to the parser and is refused.
                if (text.Length == 0)
                    return Null(out value);
                // NumberStyles.Integer allows surrounding spaces and a leading sign but no
                // separators, so "1,000" is refused here though DoubleReader takes it.
                if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value))
                    return true;
                throw new RecordReadException("Esperado um inteiro");
            case JsonTokenType.Null:
                return Null(out value);
            default:
                throw RecordReadException.Unexpected(reader.TokenType, "um inteiro");
        }
    }

    private static bool Null(out int value)
    {
        value = 0;
        return false;
    }
}

/// <summary>Read as a 32-bit integer, then checked against the range of a short.</summary>
internal readonly struct Int16Reader : IScalarReader<short>
{
    public static string TypeName => "Int16";

    public static bool TryRead(ref Utf8JsonReader reader, out short value)
    {
        value = 0;
        // Null and wrong tokens are settled by Int32Reader, whose messages therefore also appear
        // for short fields: 2147483648 is reported as not fitting 32 bits, 40000 as not fitting
        // 16.
        if (!Int32Reader.TryRead(ref reader, out var wide))
            return false;
        if (wide is < short.MinValue or > short.MaxValue)
            throw new RecordReadException("Esperado um inteiro de 16 bits");
        // Cannot lose digits, because the range was checked just before.
        value = (short)wide;
        return true;
    }
}

/// <summary>Any JSON number, or numeric text with thousands separators ("1,000").</summary>
internal readonly struct DoubleReader : IScalarReader<double>
{
    public static string TypeName => "Double";

    public static bool TryRead(ref Utf8JsonReader reader, out double value)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Number:
                value = NumberText.ParseDouble(reader.ValueSpan);
                return true;
            case JsonTokenType.String:
                var text = reader.GetString()!;
                // Leaves the switch for the shared null outcome at the end, as JSON null does.
                if (text.Length == 0)
                    break;
                // The invariant culture makes the comma a group separator whose position is not
                // checked: "1,5" reads as 15, not 1.5. Text too large for a double, such as
                // "1e999", becomes infinity instead of failing.
                if (double.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out value))
                    return true;
                throw new RecordReadException("Esperado um número");
            case JsonTokenType.Null:
                break;
            default:
                throw RecordReadException.Unexpected(reader.TokenType, "um número");
        }
        value = 0;
        return false;
    }
}

/// <summary>A double rounded to a float, as the serializer converts it.</summary>
internal readonly struct SingleReader : IScalarReader<float>
{
    public static string TypeName => "Single";

    public static bool TryRead(ref Utf8JsonReader reader, out float value)
    {
        // Goes through double on purpose of matching results: parsing straight to float can round
        // differently in rare cases. A value beyond float's range, such as 1e39, becomes infinity.
        // On false, wide is 0, so value is 0 too.
        var read = DoubleReader.TryRead(ref reader, out var wide);
        value = (float)wide;
        return read;
    }
}

/// <summary>true/false, any number (non-zero is true) or the text "true"/"False"...</summary>
internal readonly struct BooleanReader : IScalarReader<bool>
{
    public static string TypeName => "Boolean";

    public static bool TryRead(ref Utf8JsonReader reader, out bool value)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.True:
                value = true;
                return true;
            case JsonTokenType.False:
                value = false;
                return true;
            case JsonTokenType.Number:
                // Compared as a double, so 0.5 and -1 are true and 0.0 is false.
                value = NumberText.ParseDouble(reader.ValueSpan) != 0;
                return true;
            case JsonTokenType.String:
                var text = reader.GetString()!;
                if (text.Length == 0)
                    break;
                // Ignores case and surrounding spaces but knows only the two words: the text "1"
                // is refused although the number 1 is accepted.
                if (bool.TryParse(text, out value))
                    return true;
                throw new RecordReadException("Esperado um booleano");
            case JsonTokenType.Null:
                break;
            default:
                throw RecordReadException.Unexpected(reader.TokenType, "um booleano");
        }
        // Reached only by null and empty text; the other cases have returned or thrown.
        value = false;
        return false;
    }
}
