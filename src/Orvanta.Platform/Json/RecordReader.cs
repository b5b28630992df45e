using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Orvanta.Platform.Json;

/// <summary>
/// Reads server answers into records (public fields named as the JSON keys) straight from UTF-8, with the
/// reading rules of the Newtonsoft settings made by <see cref="JsonReader.CreateSettings"/>: keys matched
/// exactly and then ignoring case, unknown keys skipped, nulls ignored or assigned, numbers and booleans
/// also from their text, dates by <see cref="IsoDateReadConverter"/>'s rules, bytes from Base64 or integer
/// lists, lists and records already in a field filled in place. Only strict JSON is read (no comments,
/// single quotes or trailing commas) to at most 64 levels. Never throws: a failure is false with its reason.
/// </summary>
public static class RecordReader
{
    private const int MaxDepth = 64;
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The pool of the read running on this thread; text values share their strings through it.</summary>
    [ThreadStatic]
    private static Utf8StringPool? _pool;

    /// <summary>The current string token's text: short unescaped texts come from the read's pool.</summary>
    internal static string Text(ref Utf8JsonReader reader)
    {
        if (_pool is { } pool && !reader.ValueIsEscaped && reader.ValueSpan.Length <= Utf8StringPool.MaxBytes)
            return pool.Get(reader.ValueSpan);
        return reader.GetString()!;
    }

    /// <summary>True when <paramref name="type"/> is a record or a list/array of them that this reader can read.</summary>
    public static bool CanRead(Type type) =>
        RecordCodecs.For(type) is { } codec &&
        (codec is IRecordCodec || type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)));

    public static bool TryRead<T>(ReadOnlySpan<byte> utf8, bool ignoreNulls, out T? value, out string? error) where T : class
    {
        value = null;
        if (RecordCodecs.For(typeof(T)) is not ValueCodec<T?> codec || !CanRead(typeof(T)))
        {
            error = $"{typeof(T).Name} não é um registro legível por {nameof(RecordReader)}";
            return false;
        }
        var outerPool = _pool;
        _pool = new Utf8StringPool(utf8.Length);
        try
        {
            var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = MaxDepth });
            reader.Read();
            var wanted = codec is IRecordCodec ? JsonTokenType.StartObject : JsonTokenType.StartArray;
            if (reader.TokenType != wanted)
                throw RecordReadException.Unexpected(reader.TokenType, wanted == JsonTokenType.StartObject ? "um objeto JSON" : "uma lista JSON");
            value = codec.ReadItem(ref reader, ignoreNulls);
            if (reader.Read())
                throw new RecordReadException("Conteúdo depois do fim do JSON");
            error = null;
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            value = null;
            error = $"JSON inválido para {typeof(T).Name}: {Reason(e)}";
            return false;
        }
        finally
        {
            _pool = outerPool;
        }
    }

    /// <summary>Where and what went wrong, never the value: System.Text.Json's own messages quote the bytes.</summary>
    private static string Reason(Exception e) => e switch
    {
        RecordReadException r => r.Message,
        DecoderFallbackException => "texto ilegível (InvalidOperationException)",
        JsonException j => RecordReadException.Malformed(j).Message,
        _ => "texto ilegível (" + e.GetType().Name + ")",
    };

    /// <summary>Reads text through a pooled UTF-8 copy; text with unpaired surrogates fails.</summary>
    public static bool TryRead<T>(string json, bool ignoreNulls, out T? value, out string? error) where T : class
    {
        int length;
        try
        {
            length = StrictUtf8.GetByteCount(json);
        }
        catch (EncoderFallbackException)
        {
            value = null;
            error = $"JSON inválido para {typeof(T).Name}: texto com surrogate sem par";
            return false;
        }
        var buffer = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            var written = StrictUtf8.GetBytes(json, buffer);
            return TryRead(buffer.AsSpan(0, written), ignoreNulls, out value, out error);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
