using System.Globalization;
using System.IO.Compression;
using System.Net.Sockets;
using System.Text;

namespace Orvanta.Testing;

/// <summary>Answers of a slow, broken or hostile server, for the failure paths of the client.</summary>
public sealed partial class ScriptedAnswer
{
    /// <summary>
    /// A live but slow server: the head at once, then the body in pieces of <paramref name="pieceSize"/> bytes
    /// with <paramref name="pause"/> between them.
    /// </summary>
    public static ScriptedAnswer Trickle(byte[] body, int pieceSize, TimeSpan pause, string contentType = "application/json") =>
        new($"trickle of {body.Length} bytes", async (stream, token) =>
        {
            await WriteHeadAsync(stream, 200, contentType, body.Length, [], token);
            for (var at = 0; at < body.Length; at += pieceSize)
            {
                await Task.Delay(pause, token);
                await stream.WriteAsync(body.AsMemory(at, Math.Min(pieceSize, body.Length - at)), token);
                await stream.FlushAsync(token);
            }
            return true;
        });

    /// <summary>Announces the whole body, sends the first <paramref name="sent"/> bytes, then sends nothing more and keeps the connection open.</summary>
    public static ScriptedAnswer Stall(byte[] body, int sent) => new($"stall after {sent} of {body.Length} bytes", async (stream, token) =>
    {
        await WriteHeadAsync(stream, 200, "application/json", body.Length, [], token);
        await stream.WriteAsync(body.AsMemory(0, sent), token);
        await stream.FlushAsync(token);
        var probe = new byte[1];
        while (await stream.ReadAsync(probe, token) > 0) { }
        return false;
    });

    /// <summary>Announces the whole body, sends the first <paramref name="sent"/> bytes, then resets the connection (TCP RST).</summary>
    public static ScriptedAnswer ResetMidBody(byte[] body, int sent) => new($"reset after {sent} of {body.Length} bytes", async (stream, token) =>
    {
        await WriteHeadAsync(stream, 200, "application/json", body.Length, [], token);
        await stream.WriteAsync(body.AsMemory(0, sent), token);
        await stream.FlushAsync(token);
        await Task.Delay(50, token); // let the piece leave before the reset
        var socket = (stream as NetworkStream ?? throw new NotSupportedException("a reset needs a plain connection")).Socket;
        socket.LingerState = new LingerOption(true, 0);
        socket.Close();
        return false;
    });

    /// <summary>Announces the whole body, sends the first <paramref name="sent"/> bytes, then closes the connection normally.</summary>
    public static ScriptedAnswer Truncated(byte[] body, int sent) => new($"truncated after {sent} of {body.Length} bytes", async (stream, token) =>
    {
        await WriteHeadAsync(stream, 200, "application/json", body.Length, [], token);
        await stream.WriteAsync(body.AsMemory(0, sent), token);
        await stream.FlushAsync(token);
        return false;
    });

    /// <summary>The body gzip-compressed, with "Content-Encoding: gzip".</summary>
    public static ScriptedAnswer Gzip(int status, byte[] body, string contentType = "application/json") =>
        Bytes(status, Compress(body), contentType, [new("Content-Encoding", "gzip")]);

    /// <summary>"Content-Encoding: gzip" over bytes that start as gzip and then turn into garbage.</summary>
    public static ScriptedAnswer CorruptGzip(byte[] body)
    {
        var packed = Compress(body);
        for (var i = 10; i < packed.Length - 8; i++)
            packed[i] ^= 0x5A;
        return Bytes(200, packed, "application/json", [new("Content-Encoding", "gzip")]);
    }

    private static byte[] Compress(byte[] body)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Fastest, leaveOpen: true))
            gzip.Write(body);
        return output.ToArray();
    }

    private static async Task WriteHeadAsync(
        Stream stream, int status, string contentType, long length, IEnumerable<KeyValuePair<string, string>> headers, CancellationToken token)
    {
        var head = new StringBuilder();
        head.Append(CultureInfo.InvariantCulture, $"HTTP/1.1 {status} {Reason(status)}\r\n");
        head.Append(CultureInfo.InvariantCulture, $"Content-Type: {contentType}\r\n");
        head.Append(CultureInfo.InvariantCulture, $"Content-Length: {length}\r\n");
        foreach (var (name, value) in headers)
            head.Append(CultureInfo.InvariantCulture, $"{name}: {value}\r\n");
        head.Append("\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), token);
        await stream.FlushAsync(token);
    }
}
