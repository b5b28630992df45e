using OpenCvSharp;
using Orvanta.Platform.Ar;

namespace Orvanta.Platform.Linux.Ar;

/// <summary>
/// A file standing in for the camera: a still picture handed out at a steady rate, or a video played
/// at its own rate and looped at the end.
/// </summary>
internal sealed class FileSource : IFrameSource
{
    private static readonly TimeSpan StillInterval = TimeSpan.FromSeconds(1.0 / 15);
    private readonly Mat? _still;
    private readonly VideoCapture? _video;

    private FileSource(string path, Mat? still, VideoCapture? video, TimeSpan interval)
    {
        _still = still;
        _video = video;
        Interval = interval;
        Description = "Arquivo " + Path.GetFileName(path);
    }

    public string Description { get; }
    public bool IsFile => true;
    public TimeSpan Interval { get; }
    public FocusMode FocusMode => FocusMode.Default;

    /// <summary>Opens the file; null with a reason when it is missing or neither a picture nor a video.</summary>
    public static FileSource? TryOpen(string path, out string? error)
    {
        error = null;
        if (!File.Exists(path))
        {
            error = $"Arquivo de imagem da câmera não encontrado: {path}";
            return null;
        }
        var still = Cv2.ImRead(path, ImreadModes.Color);
        if (!still.Empty()) return new FileSource(path, still, null, StillInterval);
        still.Dispose();
        var video = new VideoCapture(path, VideoCaptureAPIs.FFMPEG);
        using var probe = new Mat();
        if (!video.IsOpened() || !video.Read(probe) || probe.Empty())
        {
            video.Dispose();
            error = $"Arquivo não é uma imagem nem um vídeo legível: {path}";
            return null;
        }
        video.Set(VideoCaptureProperties.PosFrames, 0);
        var fps = video.Get(VideoCaptureProperties.Fps);
        var interval = TimeSpan.FromSeconds(1.0 / (fps is > 1 and < 240 ? fps : 30));
        return new FileSource(path, null, video, interval);
    }

    public bool Read(Mat into)
    {
        if (_still != null)
        {
            _still.CopyTo(into);
            return true;
        }
        if (_video!.Read(into) && !into.Empty()) return true;
        // The end of the video: start it again.
        _video.Set(VideoCaptureProperties.PosFrames, 0);
        return _video.Read(into) && !into.Empty();
    }

    public bool TrySetFocusMode(FocusMode mode) => mode == FocusMode.Default;

    public void Dispose()
    {
        _still?.Dispose();
        _video?.Release();
        _video?.Dispose();
    }
}
