using Orvanta.Platform.Ar;
using SkiaSharp;

namespace Orvanta.Tests.Ar;

/// <summary>
/// A session whose camera is the test: it shows the pictures the test draws, sees the targets where the test says,
/// and raises found, lost, started and paused when told. It writes down what the app asks of it.
/// </summary>
public sealed class MemoryArSession(ArSessionOptions options, string? cameraFailure) : IArSession
{
    private readonly List<TargetObservation> _seen = [];
    private ArFrame? _frame;
    private long _sequence;

    public ArSessionOptions Options { get; } = options;
    public bool Disposed { get; private set; }
    public List<FocusMode> FocusRequests { get; } = [];
    public CameraIntrinsics Camera { get; private set; } = CameraIntrinsics.FromFieldOfView(640, 480);

    public string SourceDescription => UsesFileSource ? "Arquivo " + Path.GetFileName(Options.FileSource) : "Câmera /dev/video" + Options.CameraIndex;
    public bool UsesFileSource => cameraFailure != null && Options.FileSource.Length > 0;
    public string? CameraError => cameraFailure;
    public ArSnapshot? Latest => _frame == null ? null : new ArSnapshot(_frame, [.. _seen], Camera);
    public FocusMode FocusMode { get; private set; }

    public event Action? CameraStarted;
    public event Action<bool>? CameraPaused;
    public event Action<string>? TargetFound;
    public event Action<string>? TargetLost;

    public bool TrySetFocusMode(FocusMode mode)
    {
        FocusRequests.Add(mode);
        FocusMode = mode;
        return true;
    }

    public void Pause(bool paused) => CameraPaused?.Invoke(paused);

    /// <summary>The next camera picture: a bitmap the test drew.</summary>
    public void Show(SKBitmap picture)
    {
        using var rgba = picture.Copy(SKColorType.Rgba8888);
        _frame = new ArFrame(rgba.Width, rgba.Height, rgba.Bytes, _sequence++);
        Camera = CameraIntrinsics.FromFieldOfView(rgba.Width, rgba.Height);
    }

    /// <summary>A plain grey picture of the given size.</summary>
    public void ShowBlank(int width = 640, int height = 480)
    {
        using var b = new SKBitmap(width, height);
        b.Erase(new SKColor(0x70, 0x78, 0x80));
        Show(b);
    }

    /// <summary>The target is seen at this pose (its corners are projected through the camera).</summary>
    public TargetObservation See(string name, Pose3 pose, float widthMm = 210, float heightMm = 297)
    {
        var (w, h) = (widthMm / 2, heightMm / 2);
        SKPoint[] corners =
        [
            Camera.Project(pose.Apply(new(-w, -h, 0))), Camera.Project(pose.Apply(new(w, -h, 0))),
            Camera.Project(pose.Apply(new(w, h, 0))), Camera.Project(pose.Apply(new(-w, h, 0))),
        ];
        var seen = new TargetObservation(name, corners, pose);
        _seen.RemoveAll(t => t.Name == name);
        _seen.Add(seen);
        return seen;
    }

    public void Found(string name) => TargetFound?.Invoke(name);

    /// <summary>The target leaves the picture and the session says so.</summary>
    public void Lost(string name)
    {
        _seen.RemoveAll(t => t.Name == name);
        TargetLost?.Invoke(name);
    }

    public void Started() => CameraStarted?.Invoke();

    public void Dispose() => Disposed = true;
}
