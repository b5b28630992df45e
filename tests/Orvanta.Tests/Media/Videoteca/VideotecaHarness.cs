using Orvanta.Platform.Core;
using Orvanta.Platform.Pictures;
using Orvanta.Testing;
using Orvanta.Tests.Core;

namespace Orvanta.Tests.Media.Videoteca;

/// <summary>
/// The video library alone on a headless screen, against a scripted peer that answers the playlist at the
/// platform's route, the stream request, the usage events and the thumbnails (in a fresh folder, so no
/// picture cached by another test answers for them); its players and its opener are recording ones.
/// </summary>
public sealed class VideotecaHarness : IDisposable
{
    public const string SceneName = "Videoteca";
    public const string PlaylistPath = "youtube/v3/playlistItems";
    public const string StreamsPath = "videoteca/video/url";

    public VideotecaHarness(int width = 750, int height = 1334, string? system = null)
    {
        Peer = Loopback.Peer();
        Folder = "thumbs-" + Guid.NewGuid().ToString("N")[..12] + "/";
        Peer.On("POST", "analytics/new", ScriptedAnswer.Json(200, "{\"response\":true}"));
        VideotecaFixtures.ServeThumbnails(Peer, Folder, "vidPrimeiro", "vidSemTitul");
        Orvanta.Videoteca? built = null;
        App = new TestApp(Peer.BaseUrl, r => r.Add(SceneName, s => built = VideotecaBuilder.Build(s.Root, system == Database.ExpertsSystem)));
        if (width != 750) App.App.Resize(width, height);
        App.App.Scenes.LoadNow(SceneName);
        Screen = built ?? throw new InvalidOperationException("the library was not built");
        Screen.players = Players;
        Screen.opener = Opener;
        App.SignIn(5, "tok-video", roleId: 1, group: "private", system: system);
        App.Host.Step();
    }

    public ScriptedPeer Peer { get; }
    public TestApp App { get; }
    public Orvanta.Videoteca Screen { get; }
    public RecordingPlayers Players { get; } = new();
    public RecordingUrlOpener Opener { get; } = new();
    public string Folder { get; }
    public string Pictures => Peer.RootUrl + Folder;

    public RecordingVideoPlayer Player => Players.Made[0];
    public RecordingVideoPlayer FullPlayer => Players.Made[1];

    /// <summary>Opens the library on <paramref name="playlist"/> and waits until it has settled in one of its states.</summary>
    public void Open(ScriptedAnswer playlist)
    {
        Peer.Enqueue("GET", PlaylistPath, playlist);
        Screen.Open();
        Assert.True(App.RunUntil(() => !Screen.loading!.ActiveSelf), "the playlist never arrived: " + string.Join("\n", App.ErrorLines));
        App.Host.Step();
    }

    public void Open(string playlistJson) => Open(ScriptedAnswer.Json(200, playlistJson));

    /// <summary>Waits until every thumbnail on show has loaded or failed.</summary>
    public void SettlePictures()
    {
        var pictures = App.App.FindAll<RemotePicture>(includeInactive: false).ToList();
        Assert.True(App.RunUntil(() => pictures.All(p => p.State is not PictureState.Loading)));
        App.Host.Step();
    }

    /// <summary>Clicks a grid item and waits for its stream answer to be handled.</summary>
    public void OpenVideo(VideoItem item, ScriptedAnswer streams)
    {
        Peer.Enqueue("GET", StreamsPath, streams);
        App.Host.Click(item.Element);
        Assert.True(App.RunUntil(() => Player.Calls.Contains("play") || !Screen.videoScreen!.ActiveSelf
            || Screen.videoNote!.Content != VideotecaTexts.Opening), "the streams never arrived");
        App.Host.Step();
    }

    public void OpenVideo(VideoItem item, params string[] urls) => OpenVideo(item, ScriptedAnswer.Json(200, VideotecaFixtures.Streams(urls)));

    public bool Shows(string text) => Platform.Hosting.ScreenQuery.Shows(App.App, text);

    public void Dispose()
    {
        App.Dispose();
        Peer.Dispose();
    }
}
