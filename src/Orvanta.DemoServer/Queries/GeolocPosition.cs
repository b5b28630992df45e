namespace Orvanta.DemoServer.Queries;

/// <summary>One uploaded position as the server keeps it.</summary>
public readonly record struct GeolocPosition(long Time, double Latitude, double Longitude);
