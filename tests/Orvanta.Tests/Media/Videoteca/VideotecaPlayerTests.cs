/*
 * Drives the player panel from the choice of a video to the way back out of the library. The
 * constructor opens the three-video playlist, and most tests go on through Playing, which opens a
 * video on a scripted stream and reports it prepared. The recording players do not advance by
 * themselves: tests set Frame and raise the prepared and seek-completed events, then step the host
 * and read Calls and Seeks in order. The windowed player is the first one made and the full-screen
 * player the second, so the order in which the screen makes them matters.
 */
using Orvanta.Platform.Input;
using Orvanta.Platform.Video;
using Orvanta.Platform.Widgets;
using Orvanta.Testing;
using SkiaSharp;

namespace Orvanta.Tests.Media.Videoteca;

/// <summary>The player panel: the stream it plays, the slider, play and pause, full screen, the video's page and the way back.</summary>
public sealed class VideotecaPlayerTests : IDisposable
{
    private readonly VideotecaHarness _h = new();

    public VideotecaPlayerTests() => _h.Open(VideotecaFixtures.Three(_h.Pictures));

    public void Dispose() => _h.Dispose();

    private Orvanta.Videoteca S => _h.Screen;

    /// <summary>Opens the first video of the grid (the playlist's last) on a playable stream, prepared with 300 frames.</summary>
    private RecordingVideoPlayer Playing()
    {
        // Rows run in reverse playlist order, so index 2 is the grid's last row and the playlist's
        // first video, vidPrimeiro. The second address is there to show that the first one is
        // taken.
        _h.OpenVideo(S.items2[2], _h.Peer.RootUrl + "media/videos/a.mp4", "https://example.org/b.mp4");
        _h.Player.RaisePrepared(300);
        _h.App.Host.Step();
        return _h.Player;
    }

    [Fact]
    public void A_chosen_video_shows_its_texts_plays_its_first_stream_and_is_recorded()
    {
        var player = Playing();

        Assert.Equal("vidPrimeiro", _h.Peer.Requests.Single(r => r.Path == VideotecaHarness.StreamsPath).QueryValue("id"));
        // The whole list is compared, so being prepared must not cause a further call such as a
        // seek when playback starts from the beginning.
        Assert.Equal(["url " + _h.Peer.RootUrl + "media/videos/a.mp4", "play"], player.Calls);
        Assert.Equal(("Boas-vindas ao programa", "Orvanta Seguros", "Sobre Boas-vindas ao programa."),
            (S.videoNome!.Content, S.videoAuthor!.Content, S.videoDesc!.Content));
        Assert.Equal(300, S.slider!.MaxValue);
        Assert.True(S.BtnPlay!.IsOn);
        Assert.False(S.BtnPlayImg!.ActiveSelf);
        Assert.True(_h.App.RunUntil(() => _h.Peer.Requests.Any(r => r.Field("action") == "Videoteca_video")));
        Assert.Equal("vidPrimeiro", _h.Peer.Requests.Single(r => r.Field("action") == "Videoteca_video").Field("description"));
    }

    [Fact]
    public void The_slider_follows_playback_and_a_drag_pauses_seeks_to_whole_frames_and_resumes_after_the_seek()
    {
        var player = Playing();
        player.Frame = 75;
        _h.App.Host.Step();
        Assert.Equal(75, S.slider!.Value);
        player.Calls.Clear();

        // The layout has to be current before the slider's rectangle is read, since the drag is
        // given in screen coordinates.
        _h.App.App.Layout();
        var box = S.slider.Rect.ScreenRect;
        _h.App.Host.Drag(box.Left + box.Width * 0.2f, box.MidY, box.Left + box.Width * 0.61f, box.MidY);

        Assert.Equal("pause", player.Calls[0]);
        Assert.NotEmpty(player.Seeks);
        Assert.All(player.Seeks, f => Assert.InRange(f, 0, 300));
        // The expected frame is read from the slider, not worked out from the 61 % of its width,
        // so the check holds whatever margin the track has.
        Assert.Equal((long)Math.Truncate(S.slider.Value), player.Seeks.Last());
        Assert.False(S.sliding);
        // Playback must wait for the seek to finish: letting go of the slider is not enough, and
        // "play" comes only with the completed seek below.
        Assert.DoesNotContain("play", player.Calls);

        player.RaiseSeekCompleted();
        Assert.Equal("play", player.Calls.Last());

        // A value between two frames seeks to the frame it is in.
        S.StartDragSlider();
        // Truncating 150.7 gives 150, where rounding would give 151. The last two seeks must both
        // land on that frame.
        S.slider.Value = 150.7f;
        S.StopDragSlider();
        Assert.Equal([150L, 150L], player.Seeks.TakeLast(2));

        // Paused by the toggle, a seek leaves it paused.
        _h.App.Host.Click(S.BtnPlay!.Element);
        Assert.Equal(("pause", false, true), (player.Calls.Last(), S.BtnPlay.IsOn, S.BtnPlayImg!.ActiveSelf));
        _h.App.Host.Drag(box.Left + box.Width * 0.5f, box.MidY, box.Left + box.Width * 0.3f, box.MidY);
        player.RaiseSeekCompleted();
        // The last call is still a seek after the seek has completed, which proves that nothing
        // resumed a video the user had paused. Comparing four characters ignores what follows the
        // word.
        Assert.Equal("seek", player.Calls.Last()[..4]);
        Assert.DoesNotContain(_h.App.DebugLines, l => l == "update");
    }

    [Fact]
    public void Full_screen_plays_on_from_the_same_frame_and_hands_it_back()
    {
        var player = Playing();
        player.Frame = 120;
        using var surface = SKSurface.Create(new SKImageInfo(16, 9));
        var frame = surface.Snapshot();

        _h.App.Host.Click(S.videoScreen!.Find("Column/Controls/TelaCheia")!);
        var full = _h.FullPlayer;
        Assert.True(S.fsScreen!.ActiveSelf);
        Assert.Equal(["url " + player.Url, "play"], full.Calls);
        Assert.Equal("stop", player.Calls.Last());
        full.RaisePrepared(300);
        // The position is handed over once the full-screen player is prepared, not when it is told
        // to play.
        Assert.Equal([120L], full.Seeks);
        full.CurrentFrame = frame;
        _h.App.Host.Step();
        Assert.Same(full, S.fsFrameView!.Player);

        full.Frame = 200;
        player.Calls.Clear();
        _h.App.Host.Press(Key.Escape);
        _h.App.Host.Step();
        Assert.False(S.fsScreen.ActiveSelf);
        Assert.True(S.videoScreen!.ActiveSelf);
        Assert.Equal("stop", full.Calls.Last());
        // Coming back sends "play" alone, without setting the address again. Frame 200 is then
        // sought when the windowed player reports itself prepared.
        Assert.Equal(["play"], player.Calls);
        player.RaisePrepared(300);
        Assert.Equal([200L], player.Seeks);
    }

    /// <summary>
    /// The rows cover an answer with no streams and addresses whose scheme is not played. The
    /// message for the latter names the scheme, as in "rtsp" or "file".
    /// </summary>
    public static TheoryData<string, string> UnplayableStreams => new()
    {
        { "[]", VideotecaTexts.Unavailable },
        { VideotecaFixtures.Streams("rtsp://127.0.0.1:8554/ao-vivo"), VideotecaTexts.OtherScheme("rtsp") },
        { VideotecaFixtures.Streams("file:///etc/passwd"), VideotecaTexts.OtherScheme("file") },
    };

    [Theory]
    [MemberData(nameof(UnplayableStreams))]
    public void A_video_without_a_playable_stream_says_so_and_keeps_the_panel_open(string streams, string message)
    {
        _h.OpenVideo(S.items2[2], ScriptedAnswer.Json(200, streams));

        Assert.True(S.videoScreen!.ActiveSelf);
        Assert.True(_h.Shows(message));
        // Checking for "url" as well as "play" shows that the address never reached the player.
        Assert.DoesNotContain(_h.Player.Calls, c => c.StartsWith("url", StringComparison.Ordinal) || c == "play");
        Assert.False(S.BtnPlayImg!.ActiveSelf);
    }

    [Fact]
    public void A_failed_stream_request_closes_the_panel_and_says_why()
    {
        // The harness's wait ends here because the panel closes; with an unplayable stream it ends
        // because the note changes while the panel stays open.
        _h.OpenVideo(S.items2[2], ScriptedAnswer.Status(500, "erro"));

        Assert.False(S.videoScreen!.ActiveSelf);
        Assert.True(_h.Shows(VideotecaTexts.VideoFailed + RequestFailures.Message(RequestFailure.ServerError)));
        Assert.True(S.scroll2!.ActiveSelf);
    }

    [Fact]
    public void A_device_that_cannot_play_video_says_so()
    {
        // The player source must be replaced before the library opens, so this test cannot use the
        // shared harness. It also queues and clicks by hand, because OpenVideo watches the
        // recording player, which is not in use here.
        using var h = new VideotecaHarness();
        h.Screen.players = new NoVideoPlayers();
        h.Open(VideotecaFixtures.Three(h.Pictures));
        h.Peer.Enqueue("GET", VideotecaHarness.StreamsPath, ScriptedAnswer.Json(200, VideotecaFixtures.Streams("http://127.0.0.1:1/x.mp4")));
        h.App.Host.Click(h.Screen.items2[2].Element);

        Assert.True(h.App.RunUntil(() => h.Shows(NoVideoPlayers.Reason)));
        Assert.False(h.Screen.BtnPlay!.IsOn);
        Assert.False(h.Screen.BtnPlayImg!.ActiveSelf);
    }

    [Fact]
    public void The_link_opens_the_video_s_page_and_escape_leaves_the_panel_then_the_library()
    {
        Playing();
        _h.App.Host.Click(S.videoScreen!.Find("Column/GotoYoutube")!);
        Assert.Equal(["https://www.youtube.com/watch?v=vidPrimeiro"], _h.Opener.Opened);
        Assert.True(_h.Shows(VideotecaTexts.OpensInBrowser));

        // Escape closes one layer at a time. The first press stops the player and clears the
        // chosen id, and the second hides the library's root.
        _h.App.Host.Press(Key.Escape);
        _h.App.Host.Step();
        Assert.False(S.videoScreen!.ActiveSelf);
        Assert.Equal("stop", _h.Player.Calls.Last());
        Assert.Equal("", S.youTubeId);
        _h.App.Host.Press(Key.Escape);
        _h.App.Host.Step();
        Assert.False(S.root!.ActiveSelf);
    }
}
