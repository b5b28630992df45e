/*
 * Builds the service set that headless benchmark hosts run on. Each call creates new stores and
 * clients, so hosts made from separate calls share no preferences or secrets through them. A null
 * player or AR argument selects the No variant, and the base URL is passed on only as a setting.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Device;
using Orvanta.Platform.Storage;
using Orvanta.Platform.Web;

namespace Orvanta.Benchmarks;

internal static class BenchServices
{
    /// <summary>In-memory services whose web client sends nothing (see <see cref="OfflineWebClient"/>), with the given players and camera.</summary>
    public static DeviceServices InMemory(string baseUrl = "http://127.0.0.1:9/api/", Platform.Video.IVideoPlayers? video = null,
        Platform.Ar.IArDevice? ar = null) => new()
        {
            Preferences = new MemoryPreferences(),
            SecureStore = new MemorySecureStore(),
            Web = new OfflineWebClient(),
            Analytics = new InProcessAnalyticsClient(),
            Push = new InProcessPushClient(),
            Device = new DesktopDeviceInfo(),
            Settings = new Dictionary<string, string> { ["Api:BaseUrl"] = baseUrl },
            Video = video ?? new Platform.Video.NoVideoPlayers(),
            Ar = ar ?? new Platform.Ar.NoArDevice(),
        };
}
