using System.Globalization;
using Orvanta.Platform.Logging;

namespace Orvanta.Platform.Device;

/// <summary>
/// The fixed position of the settings <see cref="LatitudeKey"/> and <see cref="LongitudeKey"/> (decimal degrees,
/// with a point). Values that are missing, unreadable, out of range or 0,0 mean there is no fixed position; a
/// value that was given but cannot be used is warned of once, when the service is made. Each reading of the fix
/// is stamped with the current time, since the position never ages.
/// </summary>
public sealed class FixedLocationService : ILocationService
{
    public const string LatitudeKey = "Location:Latitude";
    public const string LongitudeKey = "Location:Longitude";

    private readonly TimeProvider _time;
    private readonly (double Latitude, double Longitude)? _position;

    public FixedLocationService(IReadOnlyDictionary<string, string> settings, TimeProvider time, Log log)
    {
        _time = time;
        _position = Read(settings, log);
    }

    /// <summary>True when the settings hold a usable position.</summary>
    public bool HasPosition => _position != null;

    public bool IsEnabledByUser => true;

    public LocationStatus Status { get; private set; } = LocationStatus.Stopped;

    public LocationFix? LastFix => Status == LocationStatus.Running && _position is { } p
        ? new LocationFix(p.Latitude, p.Longitude, _time.GetUtcNow(), LocationSource.Setting)
        : null;

    public string? FailureReason => Status == LocationStatus.Failed ? "Nenhuma posição fixa foi configurada." : null;

    public void Start() => Status = _position == null ? LocationStatus.Failed : LocationStatus.Running;

    public void Stop() => Status = LocationStatus.Stopped;

    private static (double, double)? Read(IReadOnlyDictionary<string, string> settings, Log log)
    {
        var latText = settings.GetValueOrDefault(LatitudeKey);
        var lngText = settings.GetValueOrDefault(LongitudeKey);
        if (string.IsNullOrWhiteSpace(latText) && string.IsNullOrWhiteSpace(lngText))
            return null;
        if (!double.TryParse(latText, NumberStyles.Float, CultureInfo.InvariantCulture, out var lat)
            || !double.TryParse(lngText, NumberStyles.Float, CultureInfo.InvariantCulture, out var lng))
        {
            log.Warning($"Posição fixa ignorada: {LatitudeKey} e {LongitudeKey} precisam ser números com ponto decimal");
            return null;
        }
        if (!LocationFixRules.InRange(lat, lng) || (lat == 0 && lng == 0))
        {
            log.Warning($"Posição fixa ignorada: {LatitudeKey} vai de -90 a 90, {LongitudeKey} de -180 a 180, e 0,0 não é aceito");
            return null;
        }
        return (lat, lng);
    }
}
