using System.Buffers;

namespace Orvanta.Platform.Web;

/// <summary>Thrown inside the web client when an answer is longer than the request allows.</summary>
internal sealed class ResponseTooLargeException(long limit)
    : Exception($"Resposta maior que o limite de {limit} bytes")
{
}

/// <summary>
/// Reads a response body into memory without ever holding more than the limit: a body announced or
/// found to be longer stops the read at once.
/// </summary>
internal static class BoundedBodyReader
{
    private const int ChunkSize = 81920;

    public static async Task<byte[]> ReadAsync(
        HttpContent content, long limit, IProgress<float>? progress, CancellationToken cancellationToken)
    {
        limit = Math.Clamp(limit, 0, Array.MaxLength);
        var announced = content.Headers.ContentLength;
        if (announced > limit)
            throw new ResponseTooLargeException(limit);

        var data = new byte[(int)Math.Min(announced ?? ChunkSize, limit)];
        var count = 0;
        var chunk = ArrayPool<byte>.Shared.Rent(ChunkSize);
        try
        {
            var stream = await content.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false);
            await using (stream.ConfigureAwait(false))
            {
                int read;
                while ((read = await stream.ReadAsync(chunk.AsMemory(0, ChunkSize), cancellationToken).ConfigureAwait(false)) > 0)
                {
                    if ((long)count + read > limit)
                        throw new ResponseTooLargeException(limit);
                    if (count + read > data.Length)
                        Array.Resize(ref data, (int)Math.Min(limit, Math.Max(2L * data.Length, count + read)));
                    chunk.AsSpan(0, read).CopyTo(data.AsSpan(count));
                    count += read;
                    if (announced > 0)
                        progress?.Report((float)count / announced.Value);
                }
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
        progress?.Report(1f);
        return count == data.Length ? data : data[..count];
    }
}
