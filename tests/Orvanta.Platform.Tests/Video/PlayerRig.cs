/*
 * Builds a headless app whose video service is the real ffmpeg and creates one player on it for a
 * test to drive. The constructor makes the players first, hands them to the host as a device
 * service, then attaches them to the host's app so that its frames move them. Player events end up
 * as short texts in Events, in the order raised, while RunUntil moves the app forward until a
 * condition holds.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Device;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Storage;
using Orvanta.Platform.Video;
using Orvanta.Platform.Web;

namespace Orvanta.Platform.Tests.Video;

/// <summary>A headless app with the ffmpeg players attached to its frame clock, and what one player raised.</summary>
internal sealed class PlayerRig : IDisposable
{
    public PlayerRig()
    {
        // Tests that use the rig carry the ffmpeg attributes and are skipped without the tools, so
        // this throws only when a plain test uses it.
        Players = FfmpegVideoPlayers.TryCreate() ?? throw new InvalidOperationException("ffmpeg missing");
        Host = new HeadlessHost(new DeviceServices
        {
            Preferences = new MemoryPreferences(),
            SecureStore = new MemorySecureStore(),
            Web = new HttpWebClient(),
            Analytics = new InProcessAnalyticsClient(),
            Push = new InProcessPushClient(),
            Device = new DesktopDeviceInfo(),
            Video = Players,
            ScreenSaver = ScreenSaver,
        });
        Players.Attach(Host.App);
        Player = Players.CreatePlayer();
        // Handlers are added before a test can set Url, so no event is missed.
        Player.Prepared += _ => Events.Add("prepared");
        Player.SeekCompleted += p => Events.Add("seek " + p.Frame);
        Player.LoopPointReached += p => Events.Add("end " + p.Frame);
        Player.ErrorReceived += (_, text) => Events.Add("error " + text);
    }

    public FfmpegVideoPlayers Players { get; }
    public RecordingScreenSaver ScreenSaver { get; } = new();
    public HeadlessHost Host { get; }
    public FfmpegVideoPlayer Player { get; }
    public List<string> Events { get; } = [];

    public bool RunUntil(Func<bool> condition, double seconds = 30) => Host.RunUntil(condition, seconds);

    public void Dispose()
    {
        // The player goes first, while the app it is attached to still exists.
        Player.Dispose();
        Host.Dispose();
    }
}
