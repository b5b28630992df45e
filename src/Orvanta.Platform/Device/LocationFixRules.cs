namespace Orvanta.Platform.Device;

/// <summary>
/// Which fixes may stand for the device's position: a fix taken more than <see cref="MaxAge"/> ago describes where
/// the device was, not where it is, and 0,0 (a point in the sea off Africa) is what a source reports when it has
/// nothing. Neither is used.
/// </summary>
public static class LocationFixRules
{
    public static readonly TimeSpan MaxAge = TimeSpan.FromMinutes(5);

    public static bool InRange(double latitude, double longitude) =>
        double.IsFinite(latitude) && double.IsFinite(longitude)
        && latitude is >= -90 and <= 90 && longitude is >= -180 and <= 180;

    public static bool IsUsable(LocationFix fix, DateTimeOffset now) =>
        InRange(fix.Latitude, fix.Longitude)
        && !(fix.Latitude == 0 && fix.Longitude == 0)
        && now - fix.Timestamp <= MaxAge;
}
