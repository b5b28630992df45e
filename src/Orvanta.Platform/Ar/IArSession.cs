namespace Orvanta.Platform.Ar;

/// <summary>
/// One running camera with its target recognition. Pictures are taken and searched away from the main
/// thread; every event is raised on the thread that started the session (the main loop), and
/// <see cref="Latest"/> may be read there at any time.
/// </summary>
public interface IArSession : IDisposable
{
    /// <summary>Names the source for the screen ("Câmera /dev/video0", "Arquivo demo.png").</summary>
    string SourceDescription { get; }

    /// <summary>True when the pictures come from a file rather than a camera.</summary>
    bool UsesFileSource { get; }

    /// <summary>Why the camera could not be used, when it could not; the session then runs on the file source if one is named.</summary>
    string? CameraError { get; }

    /// <summary>Why the file source could not be used, when one was named and failed; then no pictures come.</summary>
    string? FileError => null;

    /// <summary>The newest picture and what was seen in it; null before the first picture.</summary>
    ArSnapshot? Latest { get; }

    FocusMode FocusMode { get; }

    /// <summary>Asks the camera for a focus mode; false when it does not offer it.</summary>
    bool TrySetFocusMode(FocusMode mode);

    /// <summary>Stops taking pictures while true; the camera stays open.</summary>
    void Pause(bool paused);

    event Action? CameraStarted;

    /// <summary>Raised with true when the pictures stop, with false when they resume.</summary>
    event Action<bool>? CameraPaused;

    event Action<string>? TargetFound;

    event Action<string>? TargetLost;
}
