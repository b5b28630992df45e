/*
 * Builds a HeadlessHost on memory-backed or in-process services, registers the test's callback as
 * the scene "Test", loads that scene and steps once before returning. The caller owns the host and
 * has to dispose it.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Device;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Input;
using Orvanta.Platform.Scenes;
using Orvanta.Platform.Storage;
using Orvanta.Platform.Web;

namespace Orvanta.Platform.Tests.Core;

/// <summary>A headless app with one scene built by the test, at the reference size unless told otherwise.</summary>
public static class UiHost
{
    public static HeadlessHost Create(Action<Element> build, int width = 750, int height = 1334, MemoryClipboard? clipboard = null, bool rethrow = true,
        IWebClient? web = null, string? dataDir = null)
    {
        // Without a dataDir the system's temporary folder is used, which tests share; one that
        // depends on stored files should pass its own.
        var services = new DeviceServices
        {
            Preferences = new MemoryPreferences(),
            SecureStore = new MemorySecureStore(),
            Web = web ?? new HttpWebClient(),
            Analytics = new InProcessAnalyticsClient(),
            Push = new InProcessPushClient(),
            Device = new DesktopDeviceInfo(),
            Clipboard = clipboard ?? new MemoryClipboard(),
            DataDir = dataDir ?? Path.GetTempPath(),
        };
        var host = new HeadlessHost(services, width, height);
        // Set before the scene loads, so the choice already holds while build runs.
        host.App.RethrowExceptions = rethrow;
        host.App.Scenes.Register("Test", (Scene s) => build(s.Root));
        host.App.Scenes.LoadNow("Test");
        host.Step();
        return host;
    }
}
