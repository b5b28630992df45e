using Orvanta.Platform.Ar;
using Orvanta.Platform.Core;
using Orvanta.Platform.Device;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Storage;
using Orvanta.Platform.Video;
using Orvanta.Platform.Web;
using Orvanta.Testing;

namespace Orvanta.Tests;

/// <summary>The device services of a headless test app: in memory, on a hand-moved clock, with the given web client and log.</summary>
internal static class TestServices
{
    /// <summary>The moment a test app's clock starts at: a Monday morning in Brasília.</summary>
    public static DateTimeOffset Start => new(2025, 6, 16, 10, 0, 0, TimeSpan.FromHours(-3));

    public static DeviceServices InMemory(IWebClient web, MemoryLogSink log, IReadOnlyDictionary<string, string> settings,
        string? dataDir = null, IPreferences? preferences = null, TimeProvider? time = null, IAnalyticsClient? analytics = null,
        IPushClient? push = null, IVideoPlayers? video = null, IArDevice? ar = null, IScreenSaverInhibitor? screenSaver = null,
        IUrlOpener? urlOpener = null) => new()
        {
            Preferences = preferences ?? new MemoryPreferences(),
            SecureStore = new MemorySecureStore(),
            Web = web,
            Analytics = analytics ?? new InProcessAnalyticsClient(),
            Push = push ?? new InProcessPushClient(),
            Device = new DesktopDeviceInfo(),
            Log = new Log(log),
            Time = time ?? new ManualTimeProvider(Start),
            DataDir = dataDir ?? Path.GetTempPath(),
            Settings = WithoutCollectionHold(settings),
            Video = video ?? new NoVideoPlayers(),
            Ar = ar ?? new NoArDevice(),
            ScreenSaver = screenSaver ?? new NoScreenSaverInhibitor(),
            UrlOpener = urlOpener ?? new NoUrlOpener(),
        };

    /// <summary>
    /// Test apps log in side by side in one process, which has one collection hold at a time: they hold none
    /// unless a test asks for it by the setting.
    /// </summary>
    private static IReadOnlyDictionary<string, string> WithoutCollectionHold(IReadOnlyDictionary<string, string> settings)
    {
        if (settings.ContainsKey(LargeAnswerMemory.HoldSetting)) return settings;
        return new Dictionary<string, string>(settings) { [LargeAnswerMemory.HoldSetting] = "0" };
    }
}
