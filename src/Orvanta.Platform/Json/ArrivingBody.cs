namespace Orvanta.Platform.Json;

/// <summary>
/// An answer body that is read while it arrives: the web layer writes each piece into it as the bytes come,
/// and a reader on another thread waits for the next piece instead of for the whole body. Ends either
/// complete or aborted (a failed, refused or cancelled transfer); a reader waiting on an aborted body stops.
/// Bytes already handed out are never written again, so spans a reader holds stay valid as the body grows.
/// </summary>
public sealed class ArrivingBody
{
    private const int FirstCapacity = 81920;
    private readonly object _gate = new();
    private byte[] _buffer = [];
    private int _filled;
    private bool _complete;
    private bool _aborted;

    /// <summary>The announced length, when there is one: the body gets one array of that size.</summary>
    public void Start(long? announced)
    {
        lock (_gate)
            _buffer = new byte[announced is { } n ? (int)n : FirstCapacity];
    }

    /// <summary>Room for at least one more byte (at most <paramref name="most"/>) after the bytes already in.</summary>
    public Memory<byte> Space(int most)
    {
        if (_filled == _buffer.Length)
        {
            var grown = new byte[Math.Max(FirstCapacity, (int)Math.Min(Array.MaxLength, (long)_buffer.Length * 2))];
            _buffer.AsSpan(0, _filled).CopyTo(grown);
            lock (_gate)
                _buffer = grown;
        }
        return _buffer.AsMemory(_filled, Math.Min(most, _buffer.Length - _filled));
    }

    /// <summary>The last <see cref="Space"/> received <paramref name="count"/> bytes.</summary>
    public void Advance(int count)
    {
        lock (_gate)
        {
            _filled += count;
            Monitor.PulseAll(_gate);
        }
    }

    public int Count => _filled;

    /// <summary>The last byte has arrived.</summary>
    public void Complete()
    {
        lock (_gate)
        {
            _complete = true;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>The transfer failed or was cancelled; no-op once complete.</summary>
    public void Abort()
    {
        lock (_gate)
        {
            if (_complete)
                return;
            _aborted = true;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>The whole body in an array of its exact size (the body's own array when it was announced).</summary>
    public byte[] ToArray() => _buffer.Length == _filled ? _buffer : _buffer.AsSpan(0, _filled).ToArray();

    /// <summary>
    /// Waits until more than <paramref name="seen"/> bytes are in or the body is complete; the buffer, the count
    /// in it and whether that is the whole body. Throws <see cref="OperationCanceledException"/> once aborted.
    /// </summary>
    internal (byte[] Buffer, int Filled, bool Final) WaitBeyond(int seen)
    {
        lock (_gate)
        {
            while (_filled <= seen && !_complete && !_aborted)
                Monitor.Wait(_gate);
            if (_aborted)
                throw new OperationCanceledException("a resposta não chegou inteira");
            return (_buffer, _filled, _complete);
        }
    }
}
