namespace Orvanta.Platform.Video;

/// <summary>
/// Where a video's sound goes: 16-bit little-endian interleaved PCM at <see cref="SampleRate"/> with
/// <see cref="Channels"/> channels. <see cref="Write"/> is called from the decoding thread and blocks while
/// the sink holds enough sound; every other member is used on the main thread.
/// </summary>
public interface IAudioSink : IDisposable
{
    int SampleRate { get; }

    int Channels { get; }

    /// <summary>Queues sound; waits while the sink is full, and returns false when it was cleared or disposed meanwhile.</summary>
    bool Write(ReadOnlySpan<byte> pcm, CancellationToken cancel);

    /// <summary>Feeds the device from the queue; called once a frame.</summary>
    void Pump();

    void Pause();

    void Resume();

    /// <summary>Drops what is queued (a seek or a stop).</summary>
    void Clear();
}
