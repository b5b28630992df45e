/*
 * Turns the bytes of one connection into a series of requests for the scripted peer. ReadAsync
 * reads a head line by line, then takes the body by its chunk sizes or its Content-Length. Line
 * and body reads draw on one shared buffer, which FillAsync tops up from the stream, so bytes of
 * the next request that arrive early stay there for the next call. One reader must therefore serve
 * the whole connection, with calls made one after the other.
 */
using System.Globalization;
using System.Text;

namespace Orvanta.Testing;

/// <summary>A request read off the wire: request line, header lines and the de-framed body.</summary>
public sealed record RawHttpRequest(
    string Method,
    string Target,
    string Version,
    IReadOnlyList<KeyValuePair<string, string>> Headers,
    byte[] Body,
    bool IsChunked);

/// <summary>Reads HTTP/1.1 requests one after the other from a connection's stream.</summary>
public sealed class HttpRequestReader
{
    private readonly Stream _stream;
    private readonly byte[] _buffer = new byte[64 * 1024];
    /// <summary>
    /// Unread bytes lie from _start up to but not including _end. Reads advance _start, and only
    /// FillAsync adds bytes at _end.
    /// </summary>
    private int _start;
    private int _end;

    public HttpRequestReader(Stream stream) => _stream = stream;

    /// <summary>The next request, or null when the client closed the connection between requests.</summary>
    public async Task<RawHttpRequest?> ReadAsync(CancellationToken cancellationToken)
    {
        var headLines = await ReadHeadAsync(cancellationToken);
        if (headLines == null)
            return null;
        var requestLine = headLines[0].Split(' ');
        if (requestLine.Length != 3)
            throw new InvalidDataException("bad request line: " + headLines[0]);
        var headers = ParseHeaders(headLines.Skip(1));
        string? Find(string name) =>
            headers.FirstOrDefault(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)).Value;

        // A client that sent this expectation may hold its body back until it sees the interim
        // response, so the reply must go out before the body is read.
        if (string.Equals(Find("Expect"), "100-continue", StringComparison.OrdinalIgnoreCase))
        {
            await _stream.WriteAsync("HTTP/1.1 100 Continue\r\n\r\n"u8.ToArray(), cancellationToken);
            await _stream.FlushAsync(cancellationToken);
        }

        // Chunked framing wins over Content-Length when both are present. With neither, the body
        // is empty and the next byte belongs to the next request.
        var chunked = Find("Transfer-Encoding")?.Contains("chunked", StringComparison.OrdinalIgnoreCase) == true;
        byte[] body;
        if (chunked)
            body = await ReadChunkedAsync(cancellationToken);
        else if (Find("Content-Length") is { } length)
            body = await ReadExactAsync(long.Parse(length, CultureInfo.InvariantCulture), cancellationToken);
        else
            body = [];
        return new RawHttpRequest(requestLine[0], requestLine[1], requestLine[2], headers, body, chunked);
    }

    private async Task<List<string>?> ReadHeadAsync(CancellationToken cancellationToken)
    {
        var lines = new List<string>();
        while (true)
        {
            var line = await ReadLineAsync(lines.Count == 0, cancellationToken);
            if (line == null)
                return null;
            if (line.Length == 0)
            {
                if (lines.Count == 0)
                    continue; // tolerate stray CRLF between requests
                return lines;
            }
            lines.Add(line);
        }
    }

    private static List<KeyValuePair<string, string>> ParseHeaders(IEnumerable<string> lines)
    {
        var headers = new List<KeyValuePair<string, string>>();
        foreach (var line in lines)
        {
            var colon = line.IndexOf(':');
            if (colon <= 0)
                throw new InvalidDataException("bad header line: " + line);
            headers.Add(new(line[..colon], line[(colon + 1)..].Trim()));
        }
        return headers;
    }

    private async Task<byte[]> ReadChunkedAsync(CancellationToken cancellationToken)
    {
        using var body = new MemoryStream();
        while (true)
        {
            var sizeLine = await ReadLineAsync(false, cancellationToken) ?? "";
            // Anything after ';' is a chunk extension and is dropped: "1A;x=1" gives "1A", which
            // is 26 bytes.
            var sizeText = sizeLine.Split(';')[0].Trim();
            var size = long.Parse(sizeText, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if (size == 0)
            {
                while ((await ReadLineAsync(false, cancellationToken))?.Length > 0) { } // trailers
                return body.ToArray();
            }
            body.Write(await ReadExactAsync(size, cancellationToken));
            if (await ReadLineAsync(false, cancellationToken) != "")
                throw new InvalidDataException("chunk not followed by CRLF");
        }
    }

    private async Task<string?> ReadLineAsync(bool allowEof, CancellationToken cancellationToken)
    {
        // Counts the bytes after _start already known to hold no line feed. It is relative to
        // _start, so it stays right when FillAsync moves the unread bytes to the front.
        var scanned = 0;
        while (true)
        {
            var span = _buffer.AsSpan(_start, _end - _start);
            var lf = span[scanned..].IndexOf((byte)'\n');
            if (lf >= 0)
            {
                var length = scanned + lf;
                // Latin-1 maps each byte to one character, so no byte value is lost or rejected.
                // The line feed ends the line, and a carriage return before it is optional.
                var text = Encoding.Latin1.GetString(span[..length]).TrimEnd('\r');
                _start += length + 1;
                return text;
            }
            scanned = span.Length;
            if (!await FillAsync(cancellationToken))
            {
                if (allowEof && _end == _start)
                    return null;
                throw new EndOfStreamException("connection closed inside a line");
            }
        }
    }

    private async Task<byte[]> ReadExactAsync(long count, CancellationToken cancellationToken)
    {
        var result = new byte[count];
        var filled = 0;
        while (filled < count)
        {
            // Refilling only once the buffer is empty lets a body be far larger than the buffer.
            if (_end == _start && !await FillAsync(cancellationToken))
                throw new EndOfStreamException($"body ended after {filled} of {count} bytes");
            var take = (int)Math.Min(count - filled, _end - _start);
            Array.Copy(_buffer, _start, result, filled, take);
            _start += take;
            filled += take;
        }
        return result;
    }

    /// <summary>Reads more bytes into the buffer; false at end of stream.</summary>
    private async Task<bool> FillAsync(CancellationToken cancellationToken)
    {
        if (_start > 0)
        {
            Array.Copy(_buffer, _start, _buffer, 0, _end - _start);
            _end -= _start;
            _start = 0;
        }
        // After the move above, a full buffer means a single line has filled all 65,536 bytes
        // without a line feed. Without this check the read below would get no room, and its result
        // of 0 would look like the end of the stream.
        if (_end == _buffer.Length)
            throw new InvalidDataException("request head larger than the buffer");
        var read = await _stream.ReadAsync(_buffer.AsMemory(_end), cancellationToken);
        _end += read;
        return read > 0;
    }
}
