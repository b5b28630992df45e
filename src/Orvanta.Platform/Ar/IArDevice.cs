namespace Orvanta.Platform.Ar;

/// <summary>Opens camera sessions that recognise image targets.</summary>
public interface IArDevice
{
    /// <summary>Why this device cannot run a session at all; null when it can.</summary>
    string? Unavailable { get; }

    /// <summary>Opens the camera (or the file source) and starts looking for the targets; call on the main loop.</summary>
    IArSession Start(ArSessionOptions options);
}
