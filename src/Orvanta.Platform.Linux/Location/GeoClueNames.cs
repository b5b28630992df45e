namespace Orvanta.Platform.Linux.Location;

/// <summary>The bus name, object paths, interfaces and errors of GeoClue2, the desktop's location service.</summary>
internal static class GeoClueNames
{
    public const string BusName = "org.freedesktop.GeoClue2";
    public const string ManagerPath = "/org/freedesktop/GeoClue2/Manager";

    public const string Manager = "org.freedesktop.GeoClue2.Manager";
    public const string Client = "org.freedesktop.GeoClue2.Client";
    public const string Location = "org.freedesktop.GeoClue2.Location";
    public const string Properties = "org.freedesktop.DBus.Properties";

    /// <summary>GClueAccuracyLevel: exact, the finest the service offers (a check-in needs the street, not the city).</summary>
    public const uint AccuracyExact = 8;

    public const string AccessDenied = "org.freedesktop.DBus.Error.AccessDenied";
}
