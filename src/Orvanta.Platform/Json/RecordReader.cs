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

    /// <summary>The body the read running on this thread waits on, when it reads one while it arrives.</summary>
    [ThreadStatic]
    private static ArrivingFeed? _feed;

    /// <summary>
    /// The next token, as <see cref="Utf8JsonReader.Read"/>; a read of an arriving body waits for the next piece
    /// when the bytes in run out and goes on with the reader's state carried over.
    /// </summary>
    internal static bool Next(ref Utf8JsonReader reader) =>
        reader.Read() || (_feed is { } feed && feed.Refill(ref reader));

    /// <summary>Skips the current value (or the property's value), as <see cref="Utf8JsonReader.Skip"/>.</summary>
    internal static void Skip(ref Utf8JsonReader reader)
    {
        if (_feed == null)
        {
            reader.Skip();
            return;
        }
        if (reader.TokenType == JsonTokenType.PropertyName)
            Next(ref reader);
        if (reader.TokenType is not (JsonTokenType.StartObject or JsonTokenType.StartArray))
            return;
        var depth = reader.CurrentDepth;
        while (Next(ref reader) && reader.CurrentDepth > depth)
        {
        }
    }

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
            return ReadRoot(ref reader, codec, ignoreNulls, out value, out error);
        }
        finally
        {
            _pool = outerPool;
        }
    }

    /// <summary>
    /// As <see cref="TryRead{T}(ReadOnlySpan{byte}, bool, out T, out string)"/>, reading <paramref name="body"/>
    /// while it arrives: ends moments after its last byte, with the same value or the same failure. A body
    /// aborted before its end is a failure.
    /// </summary>
    public static bool TryRead<T>(ArrivingBody body, bool ignoreNulls, out T? value, out string? error) where T : class
    {
        value = null;
        if (RecordCodecs.For(typeof(T)) is not ValueCodec<T?> codec || !CanRead(typeof(T)))
        {
            error = $"{typeof(T).Name} não é um registro legível por {nameof(RecordReader)}";
            return false;
        }
        var outerPool = _pool;
        var outerFeed = _feed;
        try
        {
            var (buffer, filled, final) = body.WaitBeyond(0);
            _pool = new Utf8StringPool(buffer.Length);
            _feed = new ArrivingFeed(body, filled);
            var reader = new Utf8JsonReader(buffer.AsSpan(0, filled), final, new JsonReaderState(new JsonReaderOptions { MaxDepth = MaxDepth }));
            return ReadRoot(ref reader, codec, ignoreNulls, out value, out error);
        }
        catch (OperationCanceledException)
        {
            error = "a resposta não chegou inteira";
            return false;
        }
        finally
        {
            _pool = outerPool;
            _feed = outerFeed;
        }
    }

    private static bool ReadRoot<T>(ref Utf8JsonReader reader, ValueCodec<T?> codec, bool ignoreNulls, out T? value, out string? error) where T : class
    {
        try
        {
            Next(ref reader);
            var wanted = codec is IRecordCodec ? JsonTokenType.StartObject : JsonTokenType.StartArray;
            if (reader.TokenType != wanted)
                throw RecordReadException.Unexpected(reader.TokenType, wanted == JsonTokenType.StartObject ? "um objeto JSON" : "uma lista JSON");
            value = codec.ReadItem(ref reader, ignoreNulls);
            if (Next(ref reader))
                throw new RecordReadException("Conteúdo depois do fim do JSON");
            error = null;
            return true;
        }
        catch (Exception e) when (e is not (OutOfMemoryException or OperationCanceledException))
        {
            value = null;
            error = $"JSON inválido para {typeof(T).Name}: {Reason(e)}";
            return false;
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
