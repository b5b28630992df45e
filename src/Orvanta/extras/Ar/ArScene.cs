using Orvanta.Platform.Ar;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// One group's augmented-reality scene: it opens the camera session when it is shown and closes it (releasing
/// the camera) when it goes, keeps the screen on meanwhile, and says on its top bar where the picture comes from.
/// A device without augmented reality, or a camera that cannot start, is said plainly, with the way back.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "A component ends in OnDisable, which closes its session.")]
public sealed class ArScene : Component
{
    /// <summary>The group's scene name, which is also its picture's name in the target set ("Private").</summary>
    public string group = "";
    public ArCameraView? view;
    public ImageTarget? target;
    public ArTargetEventHandler? handler;
    public ArCameraSetup? cameraSetup;
    public Text? sourceLine;
    public Text? errorLine;
    public Element? hint;
    public Element? unavailable;
    public Text? unavailableText;

    /// <summary>Reads the targets to look for; the scene's own picture is taken from them.</summary>
    public Func<DeviceServices, IReadOnlyList<ImageTargetInfo>> targets = ArTargetSet.Read;

    /// <summary>How often a frame runs to show the camera's newest picture, which arrives from another thread without waking the app.</summary>
    public const double PollSeconds = 1.0 / 30;

    private IDisposable? _screenHold;
    private TimerHandle? _poll;
    private string _missingTarget = "";

    public IArSession? Session { get; private set; }

    public override void OnEnable()
    {
        var services = App.Services;
        _screenHold = services.ScreenSaver.Inhibit("Realidade aumentada");
        if (services.Ar.Unavailable is { } reason)
        {
            ShowUnavailable(reason);
            return;
        }
        var own = ArTargetSet.ForScene(targets(services), group);
        _missingTarget = own.Count == 0 ? ArTexts.NoTargetInSet(group) : "";
        var options = new ArSessionOptions(own) { CameraIndex = ArSettings.CameraIndex(services), FileSource = ArSettings.FileSource(services) };
        try
        {
            Session = services.Ar.Start(options);
        }
        catch (Exception ex) when (ex is InvalidOperationException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error("The camera session could not start: " + ex.Message);
            ShowUnavailable(ArTexts.CameraStartFailed(ex.Message));
            return;
        }
        if (own.Count > 0 && target != null) SizeTarget(own[0]);
        if (view != null) view.session = Session;
        handler?.Attach(Session);
        cameraSetup?.Attach(Session);
        ShowSource();
        Poll();
    }

    private void Poll()
    {
        if (Session == null) return;
        _poll = Invoke(PollSeconds, Poll);
    }

    public override void Update() => ShowSource();

    public override void OnDisable()
    {
        _poll?.Cancel();
        _poll = null;
        handler?.Detach();
        cameraSetup?.Detach();
        if (view != null) view.session = null;
        Session?.Dispose();
        Session = null;
        _screenHold?.Dispose();
        _screenHold = null;
    }

    /// <summary>Leaves the scene for the main area.</summary>
    public void Back() => App.Scenes.Load(SceneNames.Menu);

    private void ShowSource()
    {
        if (Session is not { } session) return;
        if (sourceLine != null)
        {
            var file = Path.GetFileName(ArSettings.FileSource(App.Services));
            sourceLine.Content = session.UsesFileSource && session.FileError == null ? ArTexts.FileAsCamera(file)
                : session.FileError != null ? ArTexts.FileUnusable(file)
                : session.CameraError != null ? ArTexts.NoFileSource
                : session.Latest == null ? ArTexts.OpeningCamera : session.SourceDescription;
        }
        if (errorLine != null)
        {
            var error = string.Join(" ", new[] { session.CameraError, session.FileError, _missingTarget }.Where(e => !string.IsNullOrEmpty(e)));
            errorLine.Content = error;
            errorLine.Element.SetActive(error.Length > 0);
        }
        // The hint stays until the group's picture is first found.
        if (hint != null && target is { anchor.Corners: not null }) hint.SetActive(false);
    }

    private void SizeTarget(ImageTargetInfo info)
    {
        target!.widthMm = info.WidthMillimetres;
        target.heightMm = info.WidthMillimetres * PictureAspect(info.ImagePath, target.heightMm / target.widthMm);
    }

    private static float PictureAspect(string path, float fallback)
    {
        try
        {
            using var codec = SkiaSharp.SKCodec.Create(path);
            return codec == null || codec.Info.Width <= 0 ? fallback : codec.Info.Height / (float)codec.Info.Width;
        }
        catch (IOException)
        {
            return fallback;
        }
    }

    private void ShowUnavailable(string reason)
    {
        // Nothing to lay a video on: its player is never made.
        target?.Element.SetActive(false);
        if (unavailableText != null) unavailableText.Content = reason;
        unavailable?.SetActive(true);
        sourceLine?.Element.SetActive(false);
        hint?.SetActive(false);
    }
}
