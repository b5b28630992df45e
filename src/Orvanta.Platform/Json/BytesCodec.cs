/*
 * Turns a JSON token into a byte array: null stays null, a string is decoded as Base64 and a list
 * is read number by number, while ReadField only adds whether a null counts as a value.
 */
using System.Text.Json;

namespace Orvanta.Platform.Json;

/// <summary>Byte arrays, with the rules of <see cref="ByteArrayReadConverter"/>: Base64 text or a list of integers 0 to 255.</summary>
internal sealed class BytesCodec : ValueCodec<byte[]?>
{
    public override bool ReadField(ref Utf8JsonReader reader, byte[]? current, bool ignoreNulls, out byte[]? value)
    {
        value = ReadItem(ref reader, ignoreNulls);
        // False only for a null while nulls are ignored; an empty list gives an empty array, which
        // still counts.
        return value != null || !ignoreNulls;
    }

    public override byte[]? ReadItem(ref Utf8JsonReader reader, bool ignoreNulls)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Null:
                return null;
            case JsonTokenType.String:
                try
                {
                    return Convert.FromBase64String(reader.GetString()!);
                }
                catch (FormatException)
                {
                    throw new RecordReadException("Texto Base64 inválido");
                }
            case JsonTokenType.StartArray:
                return ReadIntegers(ref reader);
            default:
                throw RecordReadException.Unexpected(reader.TokenType, "bytes (Base64 ou lista de inteiros)");
        }
    }

    private static byte[] ReadIntegers(ref Utf8JsonReader reader)
    {
        var bytes = new List<byte>();
        while (RecordReader.Next(ref reader) && reader.TokenType != JsonTokenType.EndArray)
        {
            // The token type goes first because TryGetInt64 throws on a non-number; for 1.5 it
            // returns false. Count is the failing item's index: [7, 8, 300] fails at 2.
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt64(out var n) || n is < 0 or > 255)
                throw new RecordReadException("Esperado um inteiro de 0 a 255").AtIndex(bytes.Count);
            bytes.Add((byte)n);
        }
        return bytes.ToArray();
    }
}
