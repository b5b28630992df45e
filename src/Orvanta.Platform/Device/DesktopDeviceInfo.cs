using System.Reflection;
using Orvanta.Platform.Logging;

namespace Orvanta.Platform.Device;

/// <summary>
/// The desktop's device facts: the version of the running app, and the keep-awake and orientation
/// switches, which are kept, logged and announced through <see cref="Changed"/> for the window host.
/// </summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    /// <summary>Where each change is written; nowhere until the host sets it.</summary>
    public Log Log { get; set; } = Log.None;

    private bool _keepAwake;
    private ScreenOrientation _orientation = ScreenOrientation.Portrait;

    /// <param name="versionSource">Whose version is the app's; the entry assembly when null.</param>
    public DesktopDeviceInfo(Assembly? versionSource = null)
    {
        AppVersion = VersionOf(versionSource ?? Assembly.GetEntryAssembly());
    }

    public string AppVersion { get; }

    /// <summary>Raised after <see cref="KeepAwake"/> or <see cref="Orientation"/> changed.</summary>
    public event Action? Changed;

    public bool KeepAwake
    {
        get => _keepAwake;
        set
        {
            if (_keepAwake == value)
                return;
            _keepAwake = value;
            Log.Debug($"Keep awake = {value}");
            Changed?.Invoke();
        }
    }

    public ScreenOrientation Orientation
    {
        get => _orientation;
        set
        {
            if (_orientation == value)
                return;
            _orientation = value;
            Log.Debug($"Orientation = {value}");
            Changed?.Invoke();
        }
    }

    /// <summary>The informational version without its "+commit" suffix, else the assembly version, else "0.0.0".</summary>
    public static string VersionOf(Assembly? assembly)
    {
        var informational = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrWhiteSpace(informational))
        {
            var plus = informational.IndexOf('+');
            return plus < 0 ? informational : informational[..plus];
        }
        return assembly?.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
