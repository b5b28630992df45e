using Orvanta.Platform.Device;
using Orvanta.Platform.Logging;

namespace Orvanta.Platform.Linux.Location;

/// <summary>
/// The position of a desktop run, by the setting <see cref="SourceKey"/>: "auto" (the default) asks GeoClue2 and,
/// when it is absent, refuses or gives no usable fix in time, falls back to the fixed position of the settings;
/// "desktop" asks GeoClue2 only; "setting" uses the fixed position only; "none" has no position. Without any,
/// a start fails with a reason that says the position is unknown. Every fix carries its source, and one that
/// has grown stale or sits at 0,0 is never handed out.
/// </summary>
public sealed class DesktopLocation : ILocationService, IDisposable
{
    public const string SourceKey = "Location:Source";
    public const string BusAddressKey = "Location:BusAddress";
    public const string Auto = "auto";
    public const string Desktop = "desktop";
    public const string Setting = "setting";
    public const string None = "none";

    public const string Unknown = "Posição desconhecida neste computador.";

    private readonly GeoClueLocationService? _desktop;
    private readonly FixedLocationService? _fixed;
    private readonly TimeProvider _time;
    private bool _started;

    private DesktopLocation(GeoClueLocationService? desktop, FixedLocationService? fixedPosition, TimeProvider time)
    {
        _desktop = desktop;
        _fixed = fixedPosition is { HasPosition: true } ? fixedPosition : null;
        _time = time;
    }

    /// <summary>The service the settings ask for; logs once which sources are in use.</summary>
    public static ILocationService Open(IReadOnlyDictionary<string, string> settings, TimeProvider time, Log log, TimeSpan? answerTimeout = null)
    {
        var setting = settings.GetValueOrDefault(SourceKey);
        var choice = string.IsNullOrWhiteSpace(setting) ? Auto : setting.Trim().ToLowerInvariant();
        if (choice is not (Auto or Desktop or Setting or None))
        {
            log.Warning($"Valor desconhecido para {SourceKey}: \"{setting}\"; usando \"{Auto}\"");
            choice = Auto;
        }
        if (choice == None)
        {
            log.Info("Localização: nenhuma fonte (" + SourceKey + "=" + None + ")");
            return new NoLocationService();
        }
        var desktop = choice is Auto or Desktop
            ? new GeoClueLocationService(settings.GetValueOrDefault(BusAddressKey), time, log) { AnswerTimeout = answerTimeout ?? GeoClueLocationService.DefaultAnswerTimeout }
            : null;
        var fixedPosition = choice is Auto or Setting ? new FixedLocationService(settings, time, log) : null;
        var location = new DesktopLocation(desktop, fixedPosition, time);
        log.Info("Localização: " + (desktop != null ? "GeoClue2" : "")
                 + (desktop != null && location._fixed != null ? ", senão " : "")
                 + (location._fixed != null ? "posição fixa das configurações" : "")
                 + (desktop == null && location._fixed == null ? "nenhuma fonte" : ""));
        return location;
    }

    public bool IsEnabledByUser => true;

    public LocationStatus Status => Current().Status;

    public LocationFix? LastFix => Current().Fix;

    public string? FailureReason => Current().Reason;

    public void Start()
    {
        _fixed?.Start();
        _desktop?.Start();
        _started = true;
    }

    public void Stop()
    {
        _started = false;
        _desktop?.Stop();
        _fixed?.Stop();
    }

    public void Dispose() => _desktop?.Dispose();

    /// <summary>Where the sources stand now: the desktop's fix while it is usable, else the fixed one, else why not.</summary>
    private (LocationStatus Status, LocationFix? Fix, string? Reason) Current()
    {
        if (!_started)
            return (LocationStatus.Stopped, null, null);
        string? desktopReason = null;
        if (_desktop != null)
        {
            switch (_desktop.Status)
            {
                case LocationStatus.Initializing:
                    return (LocationStatus.Initializing, null, null);
                case LocationStatus.Running when _desktop.LastFix is { } fix:
                    if (LocationFixRules.IsUsable(fix, _time.GetUtcNow()))
                        return (LocationStatus.Running, fix, null);
                    desktopReason = "A posição do computador está desatualizada.";
                    break;
                default:
                    desktopReason = _desktop.FailureReason;
                    break;
            }
        }
        if (_fixed?.LastFix is { } setting)
            return (LocationStatus.Running, setting, null);
        return (LocationStatus.Failed, null, desktopReason == null ? Unknown : desktopReason + " " + Unknown);
    }
}
