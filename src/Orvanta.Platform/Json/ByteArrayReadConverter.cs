/*
 * Lets Newtonsoft.Json read byte[] members from two JSON shapes. ReadJson picks the path from the
 * token the reader stands on, decoding text itself and passing a list to ReadIntegers, which
 * consumes tokens up to the closing bracket. Malformed content ends in an exception built by
 * SerializerErrorText.At from the reader.
 */
using Newtonsoft.Json;

namespace Orvanta.Platform.Json;

/// <summary>Reads a byte array from Base64 text or from an array of integers 0 to 255.</summary>
public sealed class ByteArrayReadConverter : JsonConverter
{
    /// <summary>
    /// While this is false the serializer writes byte arrays its own way and does not call
    /// WriteJson.
    /// </summary>
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(byte[]);

    public override object? ReadJson(Newtonsoft.Json.JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        switch (reader.TokenType)
        {
            case JsonToken.Null:
                return null;
            case JsonToken.String:
                try
                {
                    return Convert.FromBase64String((string)reader.Value!);
                }
                catch (FormatException)
                {
                    throw SerializerErrorText.At(reader, "Texto Base64 inválido");
                }
            case JsonToken.StartArray:
                return ReadIntegers(reader);
            default:
                throw SerializerErrorText.At(reader, "Esperados bytes (Base64 ou lista de inteiros)");
        }
    }

    private static byte[] ReadIntegers(Newtonsoft.Json.JsonReader reader)
    {
        var bytes = new List<byte>();
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonToken.EndArray:
                    return bytes.ToArray();
                // The reader delivers integers as long, or as BigInteger beyond that range, so the
                // pattern checks type and range together: 255 is added, while 256, -1 and 1.0 (a
                // Float token) fall to the default case.
                case JsonToken.Integer when reader.Value is long n and >= 0 and <= 255:
                    bytes.Add((byte)n);
                    break;
                case JsonToken.Comment:
                    break;
                default:
                    throw SerializerErrorText.At(reader, "Byte inválido");
            }
        }
        throw SerializerErrorText.At(reader, "Lista de bytes sem fim");
    }

    public override void WriteJson(Newtonsoft.Json.JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("byte arrays are written by the serializer as Base64");
}
