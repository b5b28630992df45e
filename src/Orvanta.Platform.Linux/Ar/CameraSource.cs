/*
 * Opens a V4L2 camera, checks that it delivers, and hands its pictures to a capture loop. TryOpen
 * is the only way to an instance, so each one has already given a picture. After that, reading,
 * focus changes and release share one lock, because they may come from different threads. A focus
 * change or Dispose therefore waits for a read in progress.
 */
using OpenCvSharp;
using Orvanta.Platform.Ar;

namespace Orvanta.Platform.Linux.Ar;

/// <summary>A V4L2 camera through OpenCV, asked for 640×480.</summary>
internal sealed class CameraSource : IFrameSource
{
    private readonly VideoCapture _capture;
    private readonly Lock _gate = new();

    private CameraSource(int index, VideoCapture capture)
    {
        _capture = capture;
        Description = $"Câmera /dev/video{index}";
    }

    public string Description { get; }
    public bool IsFile => false;
    public TimeSpan Interval => TimeSpan.Zero;
    public FocusMode FocusMode { get; private set; }

    /// <summary>Opens the camera; null with the reason when it cannot be opened or gives no picture.</summary>
    public static CameraSource? TryOpen(int index, out string? error)
    {
        error = null;
        // A negative index means no camera is configured, so no device is touched.
        if (index < 0)
        {
            error = "Nenhuma câmera configurada.";
            return null;
        }
        if (!File.Exists($"/dev/video{index}"))
        {
            error = $"Câmera /dev/video{index} não encontrada.";
            return null;
        }
        var capture = new VideoCapture();
        try
        {
            if (!capture.Open(index, VideoCaptureAPIs.V4L2))
            {
                error = $"Câmera /dev/video{index} não pôde ser aberta.";
                capture.Dispose();
                return null;
            }
            // The results are ignored: a camera may keep another size, so callers must take the
            // size from each picture.
            capture.Set(VideoCaptureProperties.FrameWidth, 640);
            capture.Set(VideoCaptureProperties.FrameHeight, 480);
            // Opening can succeed on a device that then sends nothing, so one picture is read and
            // thrown away as proof.
            using var probe = new Mat();
            if (!capture.Read(probe) || probe.Empty())
            {
                error = $"Câmera /dev/video{index} não envia imagens.";
                capture.Dispose();
                return null;
            }
            return new CameraSource(index, capture);
        }
        catch (Exception e) when (e is OpenCVException or OpenCvSharpException)
        {
            error = $"Câmera /dev/video{index} não pôde ser aberta: {e.Message}";
            capture.Dispose();
            return null;
        }
    }

    public bool Read(Mat into)
    {
        lock (_gate) return _capture.Read(into) && !into.Empty();
    }

    public bool TrySetFocusMode(FocusMode mode)
    {
        lock (_gate)
        {
            // Cameras without a focus motor refuse the property or leave it unchanged.
            var wanted = mode == FocusMode.ContinuousAuto ? 1 : 0;
            if (!_capture.Set(VideoCaptureProperties.AutoFocus, wanted)) return false;
            // Reading the value back catches a driver that accepts the property without applying
            // it; FocusMode changes only once both checks pass.
            if ((int)Math.Round(_capture.Get(VideoCaptureProperties.AutoFocus)) != wanted) return false;
            FocusMode = mode;
            return true;
        }
    }

    public void Dispose()
    {
        lock (_gate) _capture.Release();
        _capture.Dispose();
    }
}
