using System.Globalization;
using Microsoft.Extensions.Configuration;

namespace Orvanta.Desktop;

/// <summary>
/// The app's settings: appsettings.json beside the executable, then ORVANTA_Section__Key environment
/// variables, then --Section:Key=value on the command line (later sources win).
/// </summary>
public sealed class DesktopSettings
{
    private DesktopSettings(IConfiguration config) => Config = config;

    public IConfiguration Config { get; }

    public string ApiBaseUrl => Config["Api:BaseUrl"] ?? "";

    /// <summary>Where the remembered password is kept: "auto" (the desktop's secret service, else the encrypted file), "secret-service" or "file".</summary>
    public string SecureStore => Config["SecureStore"] ?? "auto";

    public string DataDir
    {
        get
        {
            var dir = Config["DataDir"];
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
    public bool LargePortfolio => string.Equals(Config["DemoServer:LargePortfolio"], "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>The embedded demo server adds one notification a minute for the experts user reading his feed.</summary>
    public bool NewNotificationEveryMinute => string.Equals(Config["DemoServer:NewNotificationEveryMinute"], "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>The embedded demo server's day ("yyyy-MM-dd"), which the app's clock then follows; null: today.</summary>
    public DateTime? DemoToday => DateTime.TryParseExact(Config["DemoServer:Today"], "yyyy-MM-dd",
        System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out var day) ? day : null;

    /// <summary>When set, the embedded demo server gives the named executive this many brokerages.</summary>
    public int? PortfolioSize => int.TryParse(Config["DemoServer:PortfolioSize"], System.Globalization.NumberStyles.None,
        System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : null;
    /// <summary>The app's id in the push service (a UUID); the embedded demo server serves the same one.</summary>
    public string PushAppId => Config["Push:AppId"] is { Length: > 0 } id ? id : DemoServer.Push.PushSettings.DemoAppId;

    /// <summary>The push service's address; empty: the embedded demo server's.</summary>
    public string PushServiceUrl => Config["Push:ServiceUrl"] ?? "";

    /// <summary>The key of the embedded demo server's push send route; empty: sending is off.</summary>
    public string PushSendKey => Config["DemoServer:PushSendKey"] ?? "";

    public string AutomationLogin => Config["Automation:Login"] ?? "";
    /// <summary>A file of steps to run in the window after start-up.</summary>
    public string AutomationScript => Config["Automation:Script"] ?? "";
    public string AutomationScreenshot => Config["Automation:Screenshot"] ?? "";
    /// <summary>Quit as soon as the first frame is on screen (start-up measurements).</summary>
    public bool ExitAfterFirstFrame => string.Equals(Config["Automation:ExitAfterFirstFrame"], "true", StringComparison.OrdinalIgnoreCase);

    public double ExitAfterSeconds =>
        double.TryParse(Config["Automation:ExitAfterSeconds"], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) ? s : 0;

    /// <summary>Every setting as a flat key/value table, for the device services.</summary>
    /// <summary>The camera for the AR scenes (/dev/videoN); negative: none.</summary>
    public int ArCameraIndex => int.TryParse(Config[Platform.Ar.ArSettingKeys.CameraIndex], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    /// <summary>The picture or video standing in for the camera when it cannot be opened; a relative path is also looked for beside the executable.</summary>
    public string ArFileSource
    {
        get
        {
            var path = Config[Platform.Ar.ArSettingKeys.FileSource] ?? "";
            if (path.Length == 0 || Path.IsPathRooted(path) || File.Exists(path)) return path;
            var besideApp = Path.Combine(AppContext.BaseDirectory, path);
            return File.Exists(besideApp) ? besideApp : path;
        }
    }

    public IReadOnlyDictionary<string, string> Flatten() =>
        Config.AsEnumerable().Where(kv => kv.Value != null).ToDictionary(kv => kv.Key, kv => kv.Value!);

    public static DesktopSettings Load(string[] args)
    {
        var config = new ConfigurationBuilder()
            .SetBasePath(AppContext.BaseDirectory)
            .AddJsonFile("appsettings.json", optional: true)
            .AddEnvironmentVariables("ORVANTA_")
            .AddCommandLine(args)
            .Build();
        return new DesktopSettings(config);
    }

    private int Int(string key, int fallback) =>
        int.TryParse(Config[key], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;
}
