using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Orvanta.Platform.Video;

/// <summary>
/// One ffmpeg process decoding a video from a given frame to raw RGBA on its output. A reading thread fills a
/// few reusable frames and then waits for the player to hand one back, so a paused video stops the decoder
/// through the pipe without any other signal.
/// </summary>
internal sealed class FrameDecoder : IDisposable
{
    private const int PoolSize = 4;
    private readonly BlockingCollection<VideoFrame> _free = new(PoolSize);
    private readonly ConcurrentQueue<VideoFrame> _ready = new();
    private readonly CancellationTokenSource _cancel = new();
    private readonly StderrTail _stderr = new();
    private readonly Action _wake;
    private readonly Process _process;
    private volatile bool _ended;
    private volatile bool _failed;

    public FrameDecoder(FfmpegTools tools, string input, VideoInfo info, long startFrame, Action wake)
    {
        _wake = wake;
        var (w, h) = info.OutputSize;
        for (var i = 0; i < PoolSize; i++) _free.Add(new VideoFrame(w, h));
        var before = startFrame > 0 ? new[] { "-ss", (startFrame / info.FrameRate).ToString("0.######", CultureInfo.InvariantCulture) } : [];
        var start = FfmpegTools.StartInfo(tools.Ffmpeg, input, ["-nostdin", .. before],
            ["-map", "0:v:0", "-an", "-sn", "-vf", $"scale={w}:{h}", "-pix_fmt", "rgba", "-f", "rawvideo", "pipe:1"]);
        _process = Process.Start(start) ?? throw new InvalidOperationException("ffmpeg did not start");
        _process.ErrorDataReceived += (_, e) => _stderr.Add(e.Data);
        _process.BeginErrorReadLine();
        var thread = new Thread(() => Read(startFrame)) { IsBackground = true, Name = "video frames" };
        thread.Start();
    }

    /// <summary>The decoder has reached the end of the video (or failed); no more frames come after those ready.</summary>
    public bool Ended => _ended;

    /// <summary>The process ended with an error before the end of the video.</summary>
    public bool Failed => _failed;

    public string ErrorText => _stderr.Text;

    /// <summary>All the frames not on show are decoded and waiting (or the video has ended): the decoder is idle.</summary>
    public bool Full => _ended || _ready.Count >= PoolSize - 1;

    public bool TryPeek(out VideoFrame frame) => _ready.TryPeek(out frame!);

    public bool TryTake(out VideoFrame frame) => _ready.TryDequeue(out frame!);

    /// <summary>Gives a frame back to be filled again; a frame of a decoder already closed is simply dropped.</summary>
    public void Release(VideoFrame frame)
    {
        if (_cancel.IsCancellationRequested) return;
        try { _free.TryAdd(frame); }
        catch (ObjectDisposedException) { }
        catch (InvalidOperationException) { }
    }

    private void Read(long index)
    {
        var output = _process.StandardOutput.BaseStream;
        try
        {
            while (!_cancel.IsCancellationRequested)
            {
                var frame = _free.Take(_cancel.Token);
                if (!ReadFull(output, frame.Pixels)) break;
                frame.Index = index++;
                _ready.Enqueue(frame);
                _wake();
            }
            if (_cancel.IsCancellationRequested) return;
            _process.WaitForExit();
            _failed = _process.ExitCode != 0;
        }
        catch (Exception ex) when (ex is OperationCanceledException or ObjectDisposedException or IOException or InvalidOperationException)
        {
            if (_cancel.IsCancellationRequested) return;
            _failed = true;
        }
        _ended = true;
        _wake();
    }

    private static bool ReadFull(Stream stream, byte[] buffer)
    {
        var read = 0;
        while (read < buffer.Length)
        {
            var n = stream.Read(buffer, read, buffer.Length - read);
            if (n <= 0) return false;
            read += n;
        }
        return true;
    }

    public void Dispose()
    {
        _cancel.Cancel();
        FfmpegTools.Kill(_process);
        _cancel.Dispose();
    }
}
