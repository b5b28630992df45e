namespace Orvanta.Platform.Video;

/// <summary>A sink for a device without sound (headless runs, tests): the sound is read and dropped.</summary>
public sealed class SilentAudioSink : IAudioSink
{
    public int SampleRate => 48000;

    public int Channels => 2;

    public bool Write(ReadOnlySpan<byte> pcm, CancellationToken cancel) => !cancel.IsCancellationRequested;

    public void Pump() { }

    public void Pause() { }

    public void Resume() { }

    public void Clear() { }

    public void Dispose() { }
}
