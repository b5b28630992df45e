using Orvanta.Platform.Ar;
using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>Keeps the camera in continuous auto-focus: when it starts and each time it resumes after a pause.</summary>
public sealed class ArCameraSetup : Component
{
    private IArSession? _session;

    public void Attach(IArSession session)
    {
        Detach();
        _session = session;
        session.CameraStarted += OnCameraStarted;
        session.CameraPaused += OnPaused;
    }

    public void Detach()
    {
        if (_session == null) return;
        _session.CameraStarted -= OnCameraStarted;
        _session.CameraPaused -= OnPaused;
        _session = null;
    }

    private void OnCameraStarted() => Focus();

    private void OnPaused(bool paused)
    {
        if (!paused) Focus();
    }

    private void Focus()
    {
        // A camera without continuous auto-focus keeps its own mode; the picture still works.
        if (_session != null && !_session.TrySetFocusMode(FocusMode.ContinuousAuto))
            Log.Debug("The camera does not offer continuous auto-focus");
    }

    public override void OnDestroy() => Detach();
}
