using Orvanta.Platform.Device;
using Orvanta.Platform.Input;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Storage;
using Orvanta.Platform.Web;

namespace Orvanta.Platform.Core;

/// <summary>The device services an app runs with; hosts fill it with desktop or in-memory implementations.</summary>
public sealed class DeviceServices
{
    public required IPreferences Preferences { get; init; }
    public required ISecureStore SecureStore { get; init; }
    public required IWebClient Web { get; init; }
    public required IAnalyticsClient Analytics { get; init; }
    public required IPushClient Push { get; init; }
    public required IDeviceInfo Device { get; init; }
    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    /// <summary>The device's position; a device without a source says that the position is unknown.</summary>
    public ILocationService Location { get; init; } = new NoLocationService();

    /// <summary>Opens addresses and folders in the desktop's applications.</summary>
    public IUrlOpener UrlOpener { get; init; } = new NoUrlOpener();

    /// <summary>Makes the video players; a device without one says that it cannot play video.</summary>
    public Video.IVideoPlayers Video { get; init; } = new Video.NoVideoPlayers();

    /// <summary>Opens camera sessions that recognise printed pictures; a device without a camera library says so.</summary>
    public Ar.IArDevice Ar { get; init; } = new Ar.NoArDevice();

    /// <summary>Holds the screen on while a video plays or the camera runs.</summary>
    public IScreenSaverInhibitor ScreenSaver { get; init; } = new NoScreenSaverInhibitor();

    /// <summary>The app's debug and error log.</summary>
    public Log Log { get; init; } = new();

    /// <summary>The time of day: every reading of the wall clock goes through it, so tests can move it by hand.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Folder for downloads, pictures and other files of the app.</summary>
    public string DataDir { get; init; } = Path.GetTempPath();

    /// <summary>Settings of the deployment (base URL and the like), by key.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    public string Setting(string key, string fallback = "") =>
        Settings.TryGetValue(key, out var v) && v != null ? v : fallback;
}
