using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Storage;
using Orvanta.Platform.Video;
using Orvanta.Platform.Web;
using Orvanta.Testing;

namespace Orvanta.Tests.Media.Video;

/// <summary>
/// A headless app that plays with the real ffmpeg, whose "menu" scene holds the group and intro video panels
/// as the menu builds them, with a user of a given group signed in.
/// </summary>
internal sealed class VideoRig : IDisposable
{
    public VideoRig(string baseUrl, string? group, Dictionary<string, string>? settings = null, int width = 750, int height = 1334)
    {
        var players = FfmpegVideoPlayers.TryCreate() ?? throw new InvalidOperationException("ffmpeg missing");
        var all = new Dictionary<string, string>(settings ?? []) { ["Api:BaseUrl"] = baseUrl };
        var context = SynchronizationContext.Current;
        Host = new HeadlessHost(TestServices.InMemory(Web, Log, all, Data.Path, Preferences, video: players), width, height);
        SynchronizationContext.SetSynchronizationContext(context);
        players.Attach(App);
        App.Scenes.Register(SceneNames.Login, _ => { });
        App.Scenes.Register(SceneNames.Menu, scene =>
        {
            Group = VideoPanelBuilder.GroupVideo(scene.Root);
            Intro = VideoPanelBuilder.IntroVideo(scene.Root);
        });
        App.Scenes.LoadNow(SceneNames.Menu);
        Database.Instance(App)!.userData = new UserData { response = true, user = new User { id = 7, group_zu = group } };
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public App App => Host.App;
    /// <summary>
    /// These initialisers run before the constructor's body, which already hands the objects to the
    /// host.
    /// </summary>
    public HttpWebClient Web { get; } = new();
    public MemoryPreferences Preferences { get; } = new();
    public MemoryLogSink Log { get; } = new();
    public TempDirectory Data { get; } = new("orvanta-video");
    public LoadVideos Group { get; private set; } = null!;
    public StartVideoManager Intro { get; private set; } = null!;

    public VideoPanel GroupPanel => Group.videoPanel!;
    public string Status => GroupPanel.status!.Content;
    public bool Retry => GroupPanel.retryButton!.Element.ActiveSelf;
    public IReadOnlyList<string> Debug => Log.At(LogLevel.Debug);

    /// <summary>
    /// Gives false when the time runs out, so callers must assert the result.
    /// </summary>
    public bool RunUntil(Func<bool> condition, double seconds = 30) => Host.RunUntil(condition, seconds);

    /// <summary>Asks for the group video as its button does, inside a frame.</summary>
    public void PlayGroupVideo() => App.MainLoop.Post(_ => Group.PlayVideo(), null);

    public void Dispose()
    {
        // The host goes first, because its app still uses the web client and the data folder.
        Host.Dispose();
        Web.Dispose();
        Data.Dispose();
    }
}
