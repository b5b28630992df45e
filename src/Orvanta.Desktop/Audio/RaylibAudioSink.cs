/*
 * Plays decoded video sound by carrying it from a decoding thread to the Raylib stream through a
 * ring buffer. Write copies samples in and blocks while the ring is full; Pump, called from the
 * frame loop, moves whole chunks out and wakes the writer. The ring, the flags and the stream
 * calls after construction are guarded by one lock. Clear and Dispose also wake a blocked writer,
 * which then returns false.
 */
using Orvanta.Platform.Video;
using Raylib_cs;

namespace Orvanta.Desktop.Audio;

/// <summary>
/// A video's sound through a Raylib audio stream. The decoding thread fills a queue of about a second of
/// sound; once a frame the main thread hands the stream every buffer it has finished playing.
/// </summary>
internal sealed class RaylibAudioSink : IAudioSink
{
    private const int FramesPerBuffer = 4096;
    /// <summary>
    /// One frame is two channels of 16-bit samples, so a chunk is 4096 * 4 = 16384 bytes, about 85
    /// ms.
    /// </summary>
    private const int BytesPerFrame = 4;
    private const int ChunkBytes = FramesPerBuffer * BytesPerFrame;
    private const int Capacity = 48000 * BytesPerFrame;
    private readonly object _gate = new();
    private readonly byte[] _ring = new byte[Capacity];
    private readonly byte[] _chunk = new byte[ChunkBytes];
    private readonly AudioStream _stream;
    private int _head;
    private int _count;
    /// <summary>
    /// Starts paused, so Pump feeds nothing until Resume is called, though Write can already fill
    /// the ring.
    /// </summary>
    private bool _paused = true;
    private bool _disposed;
    /// <summary>
    /// Clear advances this, so a Write that was waiting gives up instead of adding sound from
    /// before the clear.
    /// </summary>
    private long _generation;

    private RaylibAudioSink()
    {
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        _stream = Raylib.LoadAudioStream(48000, 16, 2);
    }

    public int SampleRate => 48000;

    public int Channels => 2;

    /// <summary>A sink on the sound device, or a silent one when the machine has none.</summary>
    public static IAudioSink Create() => RaylibAudioDevice.Ready ? new RaylibAudioSink() : new SilentAudioSink();

    public bool Write(ReadOnlySpan<byte> pcm, CancellationToken cancel)
    {
        lock (_gate)
        {
            var generation = _generation;
            while (pcm.Length > 0)
            {
                // Waiting releases the lock so that Pump can make room. The 50 ms limit is there
                // because cancelling the token does not pulse the lock.
                while (_count == Capacity && !_disposed && generation == _generation && !cancel.IsCancellationRequested)
                    Monitor.Wait(_gate, 50);
                if (_disposed || generation != _generation || cancel.IsCancellationRequested) return false;
                var tail = (_head + _count) % Capacity;
                // Copies only up to the physical end of the ring. With _head 180224 and _count
                // 10000, tail is 190224, so at most 1776 bytes go in before the next pass
                // continues at index 0.
                var n = Math.Min(pcm.Length, Math.Min(Capacity - _count, Capacity - tail));
                pcm[..n].CopyTo(_ring.AsSpan(tail));
                _count += n;
                pcm = pcm[n..];
            }
            return true;
        }
    }

    public unsafe void Pump()
    {
        lock (_gate)
        {
            if (_disposed || _paused) return;
            while (_count >= ChunkBytes && Raylib.IsAudioStreamProcessed(_stream))
            {
                // Copied byte by byte with a modulo because Capacity is not a multiple of
                // ChunkBytes, so a chunk can run past the end of the ring.
                for (var i = 0; i < ChunkBytes; i++) _chunk[i] = _ring[(_head + i) % Capacity];
                _head = (_head + ChunkBytes) % Capacity;
                _count -= ChunkBytes;
                fixed (byte* p = _chunk) Raylib.UpdateAudioStream(_stream, p, FramesPerBuffer);
                Monitor.PulseAll(_gate);
            }
            if (!Raylib.IsAudioStreamPlaying(_stream)) Raylib.PlayAudioStream(_stream);
        }
    }

    public void Pause()
    {
        lock (_gate)
        {
            _paused = true;
            if (!_disposed) Raylib.PauseAudioStream(_stream);
        }
    }

    public void Resume()
    {
        lock (_gate)
        {
            _paused = false;
            if (!_disposed) Raylib.ResumeAudioStream(_stream);
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _head = _count = 0;
            _generation++;
            Monitor.PulseAll(_gate);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            Monitor.PulseAll(_gate);
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
        }
    }
}
