/*
 * Moves a video's sound from an ffmpeg process into an IAudioSink. The constructor starts the
 * process and a background thread, whose loop ends when the output ends, the token is cancelled or
 * the sink returns false. Since the sink's Write may block, a full sink also holds ffmpeg back
 * through the pipe.
 */
using System.Diagnostics;
using System.Globalization;

namespace Orvanta.Platform.Video;

/// <summary>A second ffmpeg process decoding the sound from a given frame to PCM, handed to a sink as it comes.</summary>
internal sealed class AudioFeeder : IDisposable
{
    private readonly CancellationTokenSource _cancel = new();
    private readonly Process _process;

    public AudioFeeder(FfmpegTools tools, string input, VideoInfo info, long startFrame, IAudioSink sink)
    {
        // Frame 45 at 30 frames a second gives "1.5"; the invariant culture keeps the point where
        // a local one could write a comma.
        var before = startFrame > 0 ? new[] { "-ss", (startFrame / info.FrameRate).ToString("0.######", CultureInfo.InvariantCulture) } : [];
        var start = FfmpegTools.StartInfo(tools.Ffmpeg, input, ["-nostdin", .. before],
            ["-map", "0:a:0", "-vn", "-sn", "-f", "s16le", "-acodec", "pcm_s16le", "-ar", sink.SampleRate.ToString(CultureInfo.InvariantCulture),
                "-ac", sink.Channels.ToString(CultureInfo.InvariantCulture), "pipe:1"]);
        _process = Process.Start(start) ?? throw new InvalidOperationException("ffmpeg did not start");
        // The lines are dropped, but reading them keeps a full error pipe from blocking ffmpeg.
        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginErrorReadLine();
        var token = _cancel.Token;
        var thread = new Thread(() => Feed(sink, token)) { IsBackground = true, Name = "video sound" };
        thread.Start();
    }

    private void Feed(IAudioSink sink, CancellationToken token)
    {
        var buffer = new byte[16384];
        try
        {
            var output = _process.StandardOutput.BaseStream;
            while (!token.IsCancellationRequested)
            {
                var n = output.Read(buffer, 0, buffer.Length);
                if (n <= 0 || !sink.Write(buffer.AsSpan(0, n), token)) break;
            }
        }
        catch (Exception ex) when (ex is ObjectDisposedException or IOException or InvalidOperationException or OperationCanceledException) { }
    }

    public void Dispose()
    {
        _cancel.Cancel();
        FfmpegTools.Kill(_process);
        _cancel.Dispose();
    }
}
