using System.Globalization;
using System.Text;

namespace Orvanta.Platform.Push;

/// <summary>
/// Reads a server-sent event stream: lines end in LF, CR or CRLF; "field: value" lines build an event and a blank
/// line hands it out; comments (":") and unknown fields are passed over; "data" lines join with LF; "id" sets
/// the last event id (kept across events); "retry" holds the server's wish for a reconnection delay. An event
/// still open when the stream ends is dropped. A line or an event longer than the limit ends the stream with
/// <see cref="InvalidDataException"/>, so a server cannot make the client hold unbounded text.
/// </summary>
public sealed class SseReader : IDisposable
{
    public const int DefaultMaxEventChars = 64 * 1024;

    private readonly StreamReader _reader;
    private readonly int _maxEventChars;
    private readonly char[] _buffer = new char[4096];
    private const string Message = "message";

    private char[] _line = new char[256];
    private int _lineLength;
    private readonly StringBuilder _data = new();
    private int _position;
    private int _length;
    private bool _skipLineFeed;

    public SseReader(Stream stream, int maxEventChars = DefaultMaxEventChars)
    {
        _reader = new StreamReader(stream, new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true, leaveOpen: true);
        _maxEventChars = maxEventChars;
    }

    /// <summary>The id of the last event that named one; sent back as Last-Event-ID when reconnecting.</summary>
    public string? LastEventId { get; private set; }

    /// <summary>Called after every line read, comments included: the stream is alive.</summary>
    public Action? LineRead { get; set; }

    /// <summary>The reconnection delay the server asked for, in milliseconds, or null.</summary>
    public int? RetryMilliseconds { get; private set; }

    /// <summary>The next event, or null when the stream ended.</summary>
    public async Task<SseEvent?> NextAsync(CancellationToken ct)
    {
        string? type = null;
        var hasData = false;
        _data.Clear();
        while (await ReadLineAsync(ct).ConfigureAwait(false))
        {
            var line = _line.AsSpan(0, _lineLength);
            if (line.IsEmpty)
            {
                if (!hasData)
                {
                    type = null;
                    continue;
                }
                return new SseEvent(string.IsNullOrEmpty(type) ? Message : type, _data.ToString(), LastEventId);
            }
            if (line[0] == ':')
                continue;
            var colon = line.IndexOf(':');
            var field = colon < 0 ? line : line[..colon];
            var value = colon < 0 ? [] : line[(colon + 1)..];
            if (value.StartsWith(' '))
                value = value[1..];
            if (field.SequenceEqual("data"))
            {
                if (hasData)
                    _data.Append('\n');
                _data.Append(value);
                hasData = true;
                if (_data.Length > _maxEventChars)
                    throw new InvalidDataException("push event longer than " + _maxEventChars + " characters");
            }
            else if (field.SequenceEqual("event"))
            {
                type = value.SequenceEqual(Message) ? Message : value.ToString();
            }
            else if (field.SequenceEqual("id") && !value.Contains('\0'))
            {
                if (!value.SequenceEqual(LastEventId))
                    LastEventId = value.ToString();
            }
            else if (field.SequenceEqual("retry") && value.Length is > 0 and < 10 && !value.ContainsAnyExceptInRange('0', '9'))
            {
                RetryMilliseconds = int.Parse(value, NumberStyles.None, CultureInfo.InvariantCulture);
            }
        }
        return null;
    }

    /// <summary>Reads the next line into <see cref="_line"/>; false at the end of the stream.</summary>
    private async ValueTask<bool> ReadLineAsync(CancellationToken ct)
    {
        _lineLength = 0;
        while (true)
        {
            if (_position == _length)
            {
                _length = await _reader.ReadAsync(_buffer.AsMemory(), ct).ConfigureAwait(false);
                _position = 0;
                if (_length == 0)
                    return false;
            }
            if (_skipLineFeed)
            {
                _skipLineFeed = false;
                if (_buffer[_position] == '\n')
                {
                    _position++;
                    continue;
                }
            }
            var rest = _buffer.AsSpan(_position, _length - _position);
            var end = rest.IndexOfAny('\r', '\n');
            var part = end < 0 ? rest : rest[..end];
            if (_lineLength + part.Length > _maxEventChars)
                throw new InvalidDataException("push line longer than " + _maxEventChars + " characters");
            if (_lineLength + part.Length > _line.Length)
                Array.Resize(ref _line, Math.Max(_line.Length * 2, _lineLength + part.Length));
            part.CopyTo(_line.AsSpan(_lineLength));
            _lineLength += part.Length;
            _position += part.Length;
            if (end < 0)
                continue;
            _skipLineFeed = _buffer[_position] == '\r';
            _position++;
            LineRead?.Invoke();
            return true;
        }
    }

    /// <summary>Lets go of the reader; the stream stays its owner's.</summary>
    public void Dispose() => _reader.Dispose();
}
