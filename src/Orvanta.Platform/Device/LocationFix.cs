namespace Orvanta.Platform.Device;

/// <summary>One position: degrees, the moment it was taken, its source and, when known, its accuracy in metres.</summary>
public readonly record struct LocationFix(
    double Latitude,
    double Longitude,
    DateTimeOffset Timestamp,
    LocationSource Source,
    double? AccuracyMeters = null);
