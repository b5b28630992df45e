using System.Globalization;
using Orvanta.Desktop.Audio;
using Orvanta.Desktop.Scripting;
using Orvanta.Platform.Core;
using Orvanta.Platform.Device;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Linux;
using Orvanta.Platform.Linux.Location;
using Orvanta.Platform.Linux.Notifications;
using Orvanta.Platform.Linux.Opener;
using Orvanta.Platform.Linux.ScreenSaver;
using Orvanta.Platform.Linux.Secrets;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Push;
using Orvanta.Platform.Storage;
using Orvanta.Platform.Video;
using Orvanta.Platform.Web;

namespace Orvanta.Desktop;

internal static class Program
{
    private const string Title = "Orvanta Incentivos";

    private static int Main(string[] args)
    {
        // Start-up runs on two cores at once: the window opens on a thread of its own while this one reads the
        // settings, builds the app and draws its first picture (loading the fonts on another core as well was
        // measured: it cost CPU and brought the picture no sooner). What that picture does not need waits or
        // goes beside it: the secure store opens on another thread (the login asks it first), the demo server's
        // port is chosen on another, and the server comes up in the background once that picture is on screen.
        // The window's thread is started before anything else is loaded.
        StartupTrace.Mark("main entered");
        using var window = new RaylibWindowHost(new WindowOpening(DesktopSettings.DefaultWidth, DesktopSettings.DefaultHeight, Title, beside: true));

        // Screens speak Brazilian Portuguese: numbers and dates follow pt-BR everywhere.
        var culture = CultureInfo.GetCultureInfo("pt-BR");
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = culture;
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = culture;
        var settings = DesktopSettings.Load(args);
        StartupTrace.Mark("settings read");
        window.MakePicture(settings.WindowWidth, settings.WindowHeight);
        StartupTrace.Mark("picture made");

        List<ScriptStep>? steps = null;
        if (settings.AutomationScript.Length > 0)
        {
            try { steps = ScriptParser.ParseFile(settings.AutomationScript); }
            catch (Exception ex) when (ex is ScriptException or IOException or UnauthorizedAccessException)
            {
                Console.WriteLine("FAIL script " + settings.AutomationScript + ": " + ex.Message);
                return ScriptRunner.FailureExitCode;
            }
        }

        // The stores and the log file create the data folder readable by its owner only.
        var dataDir = settings.DataDir;
        var log = new Log(new ConsoleLogSink(), new FileLogSink(dataDir));
        var secureStore = new OpeningSecureStore(() =>
        {
            var store = DesktopSecureStore.Open(dataDir, log, settings.SecureStore);
            StartupTrace.Mark("secure store open");
            return store;
        });

        var exitCode = 0;
        EmbeddedServer? server = null;
        if (string.IsNullOrWhiteSpace(settings.ApiBaseUrl))
            server = EmbeddedServer.Start(Path.Combine(dataDir, "demo-server"), settings.LargePortfolio, settings.PortfolioSize, settings.DemoToday, log,
                settings.NewNotificationEveryMinute, settings.PushAppId, settings.PushSendKey);
        // Videos play through the ffmpeg program when it is installed; without it every player says so.
        var video = FfmpegVideoPlayers.TryCreate(RaylibAudioSink.Create, log);
        if (video == null) log.Warning("ffmpeg is not installed: videos cannot be played");
        using var notifications = new DesktopNotificationPresenter(log);
        using var screenSaver = new DesktopScreenSaverInhibitor(log);
        StartupTrace.Mark("log, store, server, video, notifications, screen saver");
        try
        {
            TimeProvider time = server != null && settings.DemoToday is { } demoDay ? new ShiftedClock(demoDay) : TimeProvider.System;
            using var push = new PushClient(new PushClientOptions
            {
                ServiceUrl = settings.PushServiceUrl.Length > 0 ? settings.PushServiceUrl : server?.PushUrl ?? "",
                Presenter = notifications,
                Window = window,
                Log = log,
                Time = time,
            });
            StartupTrace.Mark("push client");
            var flat = settings.Flatten();
            var services = new DeviceServices
            {
                Preferences = new FilePreferences(dataDir, log),
                SecureStore = secureStore,
                Web = server == null ? new HttpWebClient() : new GatedWebClient(new HttpWebClient(), server.Started),
                Analytics = new InProcessAnalyticsClient { Log = log },
                Push = push,
                Device = new DesktopDeviceInfo { Log = log },
                Log = log,
                Time = time,
                Location = DesktopLocation.Open(flat, time, log),
                Clipboard = new RaylibClipboard(),
                UrlOpener = new DesktopUrlOpener(log),
                DataDir = dataDir,
                Video = video ?? (IVideoPlayers)new NoVideoPlayers(),
                ScreenSaver = screenSaver,
                Ar = new Orvanta.Platform.Linux.Ar.OpenCvArDevice(settings.ArCameraIndex, settings.ArFileSource, log),
                Settings = new Dictionary<string, string>(flat) { ["Api:BaseUrl"] = server?.BaseUrl ?? settings.ApiBaseUrl },
            };
            StartupTrace.Mark("device services");
            using var app = new App(services, settings.WindowWidth, settings.WindowHeight);
            StartupTrace.Mark("app made");
            app.MainLoop.Wake = window.Wake;
            video?.Attach(app);
            OrvantaScenes.Register(app);
            StartupTrace.Mark("app built");
            app.Scenes.LoadNow(OrvantaScenes.StartScene);
            StartupTrace.Mark("start scene loaded");
            // Drawn while the window opens; the window shows it as soon as it is there.
            window.Prepare(app, settings.WindowWidth, settings.WindowHeight);
            StartupTrace.Mark("first picture drawn");
            window.FinishOpening();
            StartupTrace.Mark("window taken over");
            if (window.EventsUnavailable != null)
                log.Warning("Window events are read once a frame and the idle window polls: " + window.EventsUnavailable);
            window.Resize(settings.WindowWidth, settings.WindowHeight);
            var automation = new Automation(settings, () => window.Picture);
            var script = steps == null ? null : new ScriptRunner(steps, window, Console.Out);
            window.Run(app, a => automation.AfterFrame(a) && (script?.AfterFrame(a) ?? true),
                () => Earliest(automation.WakeIn, script?.WakeIn), automation.FirstFrameShown);
            exitCode = script?.ExitCode ?? 0;
        }
        finally
        {
            server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            RaylibAudioDevice.Close();
        }
        return exitCode;
    }

    /// <summary>
    /// Null means no wake-up is needed, so the other value wins: (5, null) gives 5, (5, 2) gives 2,
    /// and two nulls give null.
    /// </summary>
    private static double? Earliest(double? a, double? b) => a is { } x ? (b is { } y ? Math.Min(x, y) : x) : b;
}
