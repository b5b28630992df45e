using System.Globalization;
using System.Text;

namespace Orvanta.Testing;

/// <summary>
/// What the scripted peer does with one request: a plain response, a response that never comes,
/// a dropped connection, a flood of bytes... Writing returns whether the connection stays open.
/// </summary>
public sealed partial class ScriptedAnswer
{
    private readonly Func<Stream, CancellationToken, Task<bool>> _write;

    private ScriptedAnswer(string description, Func<Stream, CancellationToken, Task<bool>> write)
    {
        Description = description;
        _write = write;
    }

    public string Description { get; }

    /// <summary>An answer written by <paramref name="write"/>, which returns whether the connection stays open.</summary>
    public static ScriptedAnswer Custom(string description, Func<Stream, CancellationToken, Task<bool>> write) =>
        new(description, write);

    public override string ToString() => Description;

    internal Task<bool> WriteAsync(Stream stream, CancellationToken peerStopping) => _write(stream, peerStopping);

    public static ScriptedAnswer Json(int status, string json) =>
        Bytes(status, Encoding.UTF8.GetBytes(json), "application/json; charset=utf-8");

    public static ScriptedAnswer Text(int status, string text, string contentType = "text/plain; charset=utf-8") =>
        Bytes(status, Encoding.UTF8.GetBytes(text), contentType);

    /// <summary>A status with a short text body, for example 500 with "erro interno".</summary>
    public static ScriptedAnswer Status(int status, string body = "") => Text(status, body);

    public static ScriptedAnswer Bytes(
        int status,
        byte[] body,
        string contentType = "application/octet-stream",
        IEnumerable<KeyValuePair<string, string>>? headers = null)
    {
        var extra = headers?.ToList() ?? [];
        return new($"{status} with {body.Length} bytes", async (stream, token) =>
        {
            var head = new StringBuilder();
            head.Append(CultureInfo.InvariantCulture, $"HTTP/1.1 {status} {Reason(status)}\r\n");
            head.Append(CultureInfo.InvariantCulture, $"Content-Type: {contentType}\r\n");
            head.Append(CultureInfo.InvariantCulture, $"Content-Length: {body.Length}\r\n");
            foreach (var (name, value) in extra)
                head.Append(CultureInfo.InvariantCulture, $"{name}: {value}\r\n");
            head.Append("Connection: keep-alive\r\n\r\n");
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), token);
            await stream.WriteAsync(body, token);
            await stream.FlushAsync(token);
            return true;
        });
    }

    public static ScriptedAnswer Redirect(int status, string location) =>
        Bytes(status, [], "text/plain", [new("Location", location)]);

    /// <summary>Never answers; gives up only when the client closes the connection or the peer is disposed.</summary>
    public static ScriptedAnswer Hang() => new("hang", async (stream, token) =>
    {
        var probe = new byte[1];
        while (await stream.ReadAsync(probe, token) > 0) { }
        return false;
    });

    /// <summary>Closes the connection without writing a byte.</summary>
    public static ScriptedAnswer CloseConnection() => new("close", (_, _) => Task.FromResult(false));

    /// <summary>
    /// Sends <paramref name="count"/> bytes of body. With <paramref name="declareLength"/> false the length
    /// is not announced and the body ends when the connection closes.
    /// </summary>
    public static ScriptedAnswer Flood(long count, bool declareLength = true, int status = 200) =>
        new($"flood of {count} bytes", async (stream, token) =>
        {
            var head = declareLength
                ? $"HTTP/1.1 {status} {Reason(status)}\r\nContent-Type: application/octet-stream\r\nContent-Length: {count}\r\n\r\n"
                : $"HTTP/1.1 {status} {Reason(status)}\r\nContent-Type: application/octet-stream\r\nConnection: close\r\n\r\n";
            var block = new byte[64 * 1024];
            Array.Fill(block, (byte)'x');
            try
            {
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), token);
                for (long sent = 0; sent < count; sent += block.Length)
                    await stream.WriteAsync(block.AsMemory(0, (int)Math.Min(block.Length, count - sent)), token);
                await stream.FlushAsync(token);
            }
            catch (IOException)
            {
                return false; // the client gave up reading, as it should past its limit
            }
            return declareLength;
        });

    /// <summary>Waits for <paramref name="gate"/> (for example a TaskCompletionSource the test completes), then answers.</summary>
    public static ScriptedAnswer After(Task gate, ScriptedAnswer then) => new($"after gate: {then}", async (stream, token) =>
    {
        await gate.WaitAsync(token);
        return await then.WriteAsync(stream, token);
    });

    /// <summary>Writes these exact bytes, then closes the connection.</summary>
    public static ScriptedAnswer Raw(byte[] bytes) => new($"{bytes.Length} raw bytes", async (stream, token) =>
    {
        await stream.WriteAsync(bytes, token);
        await stream.FlushAsync(token);
        return false;
    });

    internal static string Reason(int status) => status switch
    {
        200 => "OK",
        201 => "Created",
        204 => "No Content",
        301 => "Moved Permanently",
        302 => "Found",
        303 => "See Other",
        307 => "Temporary Redirect",
        308 => "Permanent Redirect",
        400 => "Bad Request",
        401 => "Unauthorized",
        403 => "Forbidden",
        404 => "Not Found",
        422 => "Unprocessable Content",
        500 => "Internal Server Error",
        502 => "Bad Gateway",
        503 => "Service Unavailable",
        _ => "Status",
    };
}
