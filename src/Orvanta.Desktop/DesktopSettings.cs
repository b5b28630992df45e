using System.Globalization;

namespace Orvanta.Desktop;

/// <summary>
/// The app's settings: appsettings.json beside the executable, then ORVANTA_Section__Key environment
/// variables, then --Section:Key=value on the command line (later sources win).
/// </summary>
public sealed class DesktopSettings
{
    private readonly Dictionary<string, string?> _values;

    private DesktopSettings(Dictionary<string, string?> values) => _values = values;

    /// <summary>The value of a setting by its "Section:Key" path (any case), or null.</summary>
    public string? this[string key] => _values.GetValueOrDefault(key);

    public string ApiBaseUrl => this["Api:BaseUrl"] ?? "";

    /// <summary>Where the remembered password is kept: "auto" (the desktop's secret service, else the encrypted file), "secret-service" or "file".</summary>
    public string SecureStore => this["SecureStore"] ?? "auto";

    public string DataDir
    {
        get
        {
            var dir = this["DataDir"];
            if (!string.IsNullOrWhiteSpace(dir)) return Path.GetFullPath(dir);
            var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
            if (string.IsNullOrEmpty(root)) root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(root, "Orvanta");
        }
    }

    // Portrait, and short enough for a 768-pixel screen with a title bar and a panel.
    public const int DefaultWidth = 420;
    public const int DefaultHeight = 720;
    public const int MinWidth = 360;
    public const int MinHeight = 560;

    public int WindowWidth => Int("Window:Width", DefaultWidth);
    public int WindowHeight => Int("Window:Height", DefaultHeight);
    public bool LargePortfolio => string.Equals(this["DemoServer:LargePortfolio"], "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>The embedded demo server adds one notification a minute for the experts user reading his feed.</summary>
    public bool NewNotificationEveryMinute => string.Equals(this["DemoServer:NewNotificationEveryMinute"], "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>The embedded demo server's day ("yyyy-MM-dd"), which the app's clock then follows; null: today.</summary>
    public DateTime? DemoToday => DateTime.TryParseExact(this["DemoServer:Today"], "yyyy-MM-dd",
        System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out var day) ? day : null;

    /// <summary>When set, the embedded demo server gives the named executive this many brokerages.</summary>
    public int? PortfolioSize => int.TryParse(this["DemoServer:PortfolioSize"], System.Globalization.NumberStyles.None,
        System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : null;
    /// <summary>The app's id in the push service (a UUID); the embedded demo server serves the same one.</summary>
    public string PushAppId => this["Push:AppId"] is { Length: > 0 } id ? id : DemoServer.Push.PushSettings.DemoAppId;

    /// <summary>The push service's address; empty: the embedded demo server's.</summary>
    public string PushServiceUrl => this["Push:ServiceUrl"] ?? "";

    /// <summary>The key of the embedded demo server's push send route; empty: sending is off.</summary>
    public string PushSendKey => this["DemoServer:PushSendKey"] ?? "";

    public string AutomationLogin => this["Automation:Login"] ?? "";
    /// <summary>A file of steps to run in the window after start-up.</summary>
    public string AutomationScript => this["Automation:Script"] ?? "";
    public string AutomationScreenshot => this["Automation:Screenshot"] ?? "";
    /// <summary>Quit as soon as the first frame is on screen (start-up measurements).</summary>
    public bool ExitAfterFirstFrame => string.Equals(this["Automation:ExitAfterFirstFrame"], "true", StringComparison.OrdinalIgnoreCase);

    public double ExitAfterSeconds =>
        double.TryParse(this["Automation:ExitAfterSeconds"], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) ? s : 0;

    /// <summary>Every setting as a flat key/value table, for the device services.</summary>
    /// <summary>The camera for the AR scenes (/dev/videoN); negative: none.</summary>
    public int ArCameraIndex => int.TryParse(this[Platform.Ar.ArSettingKeys.CameraIndex], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    /// <summary>The picture or video standing in for the camera when it cannot be opened; a relative path is also looked for beside the executable.</summary>
    public string ArFileSource
    {
        get
        {
            var path = this[Platform.Ar.ArSettingKeys.FileSource] ?? "";
            if (path.Length == 0 || Path.IsPathRooted(path) || File.Exists(path)) return path;
            var besideApp = Path.Combine(AppContext.BaseDirectory, path);
            return File.Exists(besideApp) ? besideApp : path;
        }
    }

    public IReadOnlyDictionary<string, string> Flatten()
    {
        var flat = new Dictionary<string, string>(_values.Count);
        foreach (var (key, value) in _values)
            if (value != null) flat[key] = value;
        return flat;
    }

    public static DesktopSettings Load(string[] args) =>
        new(SettingsSources.Read(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), "ORVANTA_", args));

    private int Int(string key, int fallback) =>
        int.TryParse(this[key], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;
}
