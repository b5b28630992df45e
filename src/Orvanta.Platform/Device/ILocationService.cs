namespace Orvanta.Platform.Device;

/// <summary>
/// The device's position. <see cref="Start"/> returns at once; the service then reports
/// <see cref="LocationStatus.Initializing"/> until it has a fix (<see cref="LocationStatus.Running"/>) or gives
/// up (<see cref="LocationStatus.Failed"/>). Read on the main thread.
/// </summary>
public interface ILocationService
{
    /// <summary>False when the user has switched location off (or refused it); nothing is asked then.</summary>
    bool IsEnabledByUser { get; }

    LocationStatus Status { get; }

    /// <summary>The last fix taken since the service started; none before the first.</summary>
    LocationFix? LastFix { get; }

    /// <summary>A short pt-BR text that says why there is no position, when <see cref="Status"/> is Failed.</summary>
    string? FailureReason { get; }

    void Start();

    void Stop();
}
