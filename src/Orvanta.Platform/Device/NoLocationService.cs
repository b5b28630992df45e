namespace Orvanta.Platform.Device;

/// <summary>A device without any source of position: every start fails at once and says so.</summary>
public sealed class NoLocationService : ILocationService
{
    public bool IsEnabledByUser => true;

    public LocationStatus Status { get; private set; } = LocationStatus.Stopped;

    public LocationFix? LastFix => null;

    public string? FailureReason => Status == LocationStatus.Failed ? "Posição desconhecida neste computador." : null;

    public void Start() => Status = LocationStatus.Failed;

    public void Stop() => Status = LocationStatus.Stopped;
}
