using Orvanta.Platform.Device;

namespace Orvanta.Tests.Checkin;

/// <summary>A location service whose answer the test sets: the status a start leads to, the fix, the reason of a failure.</summary>
public sealed class TestLocation : ILocationService
{
    public bool IsEnabledByUser { get; set; } = true;

    /// <summary>What <see cref="Start"/> turns the status into.</summary>
    public LocationStatus OnStart { get; set; } = LocationStatus.Running;

    public LocationStatus Status { get; set; } = LocationStatus.Stopped;

    public LocationFix? LastFix { get; set; }

    public string? FailureReason { get; set; }

    public int Starts { get; private set; }

    public void Start()
    {
        Starts++;
        Status = OnStart;
    }

    public void Stop() => Status = LocationStatus.Stopped;

    /// <summary>A fix at the demo position on Avenida Paulista, taken at <paramref name="at"/>.</summary>
    public static LocationFix Paulista(DateTimeOffset at, LocationSource source = LocationSource.Setting) =>
        new(-23.5614, -46.6559, at, source);
}
