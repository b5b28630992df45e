using Orvanta.Platform.Core;
using Orvanta.Platform.Device;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Storage;
using Orvanta.Platform.Web;
using SkiaSharp;

namespace Orvanta.Benchmarks;

/// <summary>
/// The real login screen of a headless app whose web client is the app's own HTTP client, against a demo server:
/// type the document and password, press "Entrar", and step frames until the menu is open and drawn.
/// </summary>
internal sealed class LoginFlow : IDisposable
{
    private const string Card = "Column/Card/";

    private readonly HttpWebClient _web;
    private readonly SKSurface _surface;

    public LoginFlow(string baseUrl, HttpWebClient web, Platform.Logging.Log? log = null)
    {
        _web = web;
        Host = new HeadlessHost(new DeviceServices
        {
            Preferences = new MemoryPreferences(),
            SecureStore = new MemorySecureStore(),
            Web = web,
            Analytics = new InProcessAnalyticsClient(),
            Push = new InProcessPushClient(),
            Device = new DesktopDeviceInfo(),
            DataDir = Path.GetTempPath(),
            Log = log ?? Platform.Logging.Log.None,
            Settings = new Dictionary<string, string> { ["Api:BaseUrl"] = baseUrl },
        }, 750, 1334);
        OrvantaScenes.Register(Host.App);
        Host.App.Scenes.LoadNow(LoginScene.Name);
        Host.Step();
        _surface = SKSurface.Create(new SKImageInfo(750, 1334, SKColorType.Rgba8888, SKAlphaType.Premul));
    }

    public HeadlessHost Host { get; }

    public Database Db => Database.Instance(Host.App)!;

    /// <summary>Types the credentials into the fields (not part of the press).</summary>
    public void Type(string document, string password)
    {
        Host.TypeInto(Card + "DocumentField", document);
        Host.TypeInto(Card + "PasswordField", password);
        Host.Step();
    }

    /// <summary>Presses the button and runs frames until the menu's first frame is drawn; the brokerages it listed.</summary>
    public int PressToMenu() => PressToMenu(null);

    /// <summary>
    /// As <see cref="PressToMenu()"/>; <paramref name="stages"/>, when given, notes the moment each stage of the
    /// store is first seen after a frame: the statements stored, the search index stored, the menu open.
    /// </summary>
    public int PressToMenu(LoginStages? stages)
    {
        Host.Click(Card + "LoginButton");
        // Frames follow the wall clock, as in the window, and wait for the answers between them.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var last = 0.0;
        while (Host.App.Scenes.Current?.Name != MenuScene.Name)
        {
            if (clock.Elapsed.TotalSeconds > 60)
                throw new InvalidOperationException("the login never reached the menu");
            var now = clock.Elapsed.TotalSeconds;
            Host.Step(Math.Max(now - last, 0.001));
            last = now;
            stages?.AfterFrame(Db, Host.App.Scenes.Current?.Name == MenuScene.Name);
            if (Host.App.Scenes.Current?.Name != MenuScene.Name)
                Host.App.MainLoop.WaitForWork(TimeSpan.FromMilliseconds(5));
        }
        Host.Step();
        Draw();
        stages?.Note("menu drawn");
        return Db.extratos.Count;
    }

    /// <summary>Draws the frame as the window would show it.</summary>
    public void Draw() => Host.App.Render(_surface.Canvas, SKColors.White);

    public void Dispose()
    {
        _surface.Dispose();
        Host.Dispose();
        GC.KeepAlive(_web);
    }
}
