namespace Orvanta.Platform.Device;

/// <summary>Where a location service stands after <see cref="ILocationService.Start"/>.</summary>
public enum LocationStatus
{
    /// <summary>Not started, or stopped.</summary>
    Stopped,

    /// <summary>Started and waiting for its first fix.</summary>
    Initializing,

    /// <summary>Has a fix in <see cref="ILocationService.LastFix"/>.</summary>
    Running,

    /// <summary>Gave up: no source answered, or the user refused.</summary>
    Failed,
}
