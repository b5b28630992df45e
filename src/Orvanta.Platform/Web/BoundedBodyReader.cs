using System.Buffers;
using Orvanta.Platform.Json;

namespace Orvanta.Platform.Web;

/// <summary>Thrown inside the web client when an answer is longer than the request allows.</summary>
internal sealed class ResponseTooLargeException(long limit)
    : Exception($"Resposta maior que o limite de {limit} bytes")
{
}

/// <summary>
/// Reads a response body into one array without ever holding more than the limit: a body announced or
/// found to be longer stops the read at once. A body with a known length is read straight into its final
/// array; one of unknown length (chunked, compressed, ended by close) is gathered in pooled pieces and copied
/// once into an array of the exact size, so at most two copies exist, and only for that last copy.
/// Every piece that arrives restarts the idle watch.
/// </summary>
internal static class BoundedBodyReader
{
    private const int ChunkSize = 81920;
    private const int LargestPiece = 4 * 1024 * 1024;

    public static async Task<byte[]> ReadAsync(
        HttpContent content, long limit, IProgress<float>? progress, IdleWatch watch, ArrivingBody? arriving = null)
    {
        limit = Math.Clamp(limit, 0, Array.MaxLength);
        var announced = content.Headers.ContentLength;
        if (announced > limit)
            throw new ResponseTooLargeException(limit);
        var token = watch.Token;
        var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        await using (stream.ConfigureAwait(false))
        {
            var bytes = arriving != null
                ? await ReadArrivingAsync(stream, announced, limit, progress, watch, arriving).ConfigureAwait(false)
                : announced is { } length
                ? await ReadKnownAsync(stream, (int)length, progress, watch).ConfigureAwait(false)
                : await ReadUnknownAsync(stream, limit, watch).ConfigureAwait(false);
            progress?.Report(1f);
            return bytes;
        }
    }

    private static async Task<byte[]> ReadKnownAsync(Stream stream, int length, IProgress<float>? progress, IdleWatch watch)
    {
        var data = new byte[length];
        var count = 0;
        while (count < length)
        {
            var read = await stream.ReadAsync(data.AsMemory(count, Math.Min(ChunkSize, length - count)), watch.Token).ConfigureAwait(false);
            if (read == 0)
                throw new IOException($"Resposta terminou depois de {count} de {length} bytes");
            count += read;
            watch.Touch();
            if (length > 0)
                progress?.Report((float)count / length);
        }
        return data;
    }

    /// <summary>
    /// Reads into <paramref name="body"/> with the same checks as the other reads; it is completed only after
    /// the last byte of a body of the announced length within the limit, and aborted by the caller otherwise.
    /// </summary>
    private static async Task<byte[]> ReadArrivingAsync(
        Stream stream, long? announced, long limit, IProgress<float>? progress, IdleWatch watch, ArrivingBody body)
    {
        body.Start(announced);
        while (announced is not { } expected || body.Count < expected)
        {
            var read = await stream.ReadAsync(body.Space(ChunkSize), watch.Token).ConfigureAwait(false);
            if (read == 0)
                break;
            if ((long)body.Count + read > limit)
                throw new ResponseTooLargeException(limit);
            body.Advance(read);
            watch.Touch();
            if (announced > 0)
                progress?.Report((float)body.Count / announced.Value);
        }
        if (announced is { } length && body.Count != length)
            throw new IOException($"Resposta terminou depois de {body.Count} de {length} bytes");
        body.Complete();
        return body.ToArray();
    }

    private static async Task<byte[]> ReadUnknownAsync(Stream stream, long limit, IdleWatch watch)
    {
        var pieces = new List<(byte[] Buffer, int Count)>();
        long total = 0;
        try
        {
            var size = ChunkSize;
            while (true)
            {
                var piece = ArrayPool<byte>.Shared.Rent(size);
                pieces.Add((piece, 0));
                var filled = 0;
                while (filled < piece.Length)
                {
                    var read = await stream.ReadAsync(piece.AsMemory(filled), watch.Token).ConfigureAwait(false);
                    if (read == 0)
                    {
                        pieces[^1] = (piece, filled);
                        return Join(pieces, total + filled);
                    }
                    if (total + filled + read > limit)
                        throw new ResponseTooLargeException(limit);
                    filled += read;
                    watch.Touch();
                }
                pieces[^1] = (piece, filled);
                total += filled;
                size = Math.Min(LargestPiece, size * 2);
            }
        }
        finally
        {
            foreach (var (buffer, _) in pieces)
                ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static byte[] Join(List<(byte[] Buffer, int Count)> pieces, long total)
    {
        var data = new byte[total];
        var at = 0;
        foreach (var (buffer, count) in pieces)
        {
            buffer.AsSpan(0, count).CopyTo(data.AsSpan(at));
            at += count;
        }
        return data;
    }
}
