/*
 * Plays demo videos with the real ffmpeg through a PlayerRig and checks what the player reports. A
 * test sets Url, calls Prepare or Play, then runs the headless app until a condition holds,
 * because preparation and playing move on only as the app runs. The rig writes each player event
 * down as text, so most checks compare that list, which shows the order and the frame number as
 * well as the event. The theories at the end need no decoder: they check which addresses are
 * accepted, how those are handed over and what size a picture is decoded to.
 */
using Orvanta.Platform.Video;
using Orvanta.Testing;

namespace Orvanta.Platform.Tests.Video;

public sealed class FfmpegVideoPlayerTests
{
    [FfmpegFact]
    public void A_video_is_probed_prepared_and_played_to_its_last_frame()
    {
        using var rig = new PlayerRig();
        rig.Player.Url = DemoVideos.Path("group-1.mp4");
        rig.Player.Prepare();
        Assert.True(rig.RunUntil(() => rig.Player.IsPrepared));
        Assert.Equal(["prepared"], rig.Events);
        Assert.Equal(30, rig.Player.FrameRate, 3);
        // 90 frames at 30 a second are three seconds of video; frames count from 0, so the end
        // event below carries 89.
        Assert.Equal(90, rig.Player.FrameCount);
        Assert.Equal((854, 480), (rig.Player.CurrentFrame!.Width, rig.Player.CurrentFrame.Height));
        // Prepare puts the first picture in CurrentFrame but does not start playing.
        Assert.False(rig.Player.IsPlaying);

        rig.Player.Play();
        Assert.True(rig.RunUntil(() => rig.Events.Count > 1));
        Assert.Equal(["prepared", "end 89"], rig.Events);
        Assert.False(rig.Player.IsPlaying);
        // Every frame was decoded and either put on show or, on a loaded machine, passed over for a later one.
        Assert.Equal(90, rig.Player.ShownFrames + rig.Player.DroppedFrames);

        // Play once more: from the first frame again.
        rig.Player.Play();
        // The list is never cleared, so the second run is over when a third entry appears.
        Assert.True(rig.RunUntil(() => rig.Events.Count > 2));
        Assert.Equal(["prepared", "end 89", "end 89"], rig.Events);
        // The counters run on across replays: two runs of 90 frames give 180.
        Assert.Equal(180, rig.Player.ShownFrames + rig.Player.DroppedFrames);
    }

    [FfmpegFact]
    public void Pause_holds_the_picture_and_play_goes_on_from_it()
    {
        using var rig = new PlayerRig();
        rig.Player.Url = DemoVideos.Path("library-2.mp4");
        // Play without Prepare is allowed: the player prepares itself and then starts.
        rig.Player.Play();
        Assert.True(rig.RunUntil(() => rig.Player.Frame >= 10));
        rig.Player.Pause();
        var held = rig.Player.Frame;
        // The clock moves on a whole second while paused. If that time counted as playing time,
        // the frame would jump here or right after the next Play.
        rig.Host.Advance(1);
        Assert.Equal(held, rig.Player.Frame);
        rig.Player.Play();
        Assert.True(rig.RunUntil(() => rig.Player.Frame > held));
        // The first new frame after the pause is the very next one, so nothing was passed over to
        // make up for the pause.
        Assert.Equal(held + 1, rig.Player.Frame);
    }

    [FfmpegFact]
    public void A_seek_shows_the_asked_frame_and_says_so_then_playing_goes_on_from_there()
    {
        using var rig = new PlayerRig();
        rig.Player.Url = DemoVideos.Path("library-1.mp4");
        rig.Player.Prepare();
        Assert.True(rig.RunUntil(() => rig.Player.IsPrepared));
        rig.Player.Seek(75);
        Assert.True(rig.RunUntil(() => rig.Events.Count > 1));
        // The recorder reads Frame inside the handler, so "seek 75" shows that the frame had
        // already changed when the event was raised.
        Assert.Equal(["prepared", "seek 75"], rig.Events);
        Assert.Equal(75, rig.Player.Frame);
        rig.Player.Play();
        Assert.True(rig.RunUntil(() => rig.Events.Count > 2));
        // Frame numbers stay absolute after a seek: the last of 120 frames is 119, not a count
        // from frame 75.
        Assert.Equal("end 119", rig.Events[2]);
    }

    [FfmpegFact]
    public void The_screen_is_kept_on_from_play_until_pause_end_stop_or_dispose()
    {
        using var rig = new PlayerRig();
        var screen = rig.ScreenSaver;
        rig.Player.Url = DemoVideos.Path("group-1.mp4");
        rig.Player.Play();
        Assert.True(rig.RunUntil(() => rig.Player.IsPlaying));
        Assert.Equal(1, screen.Held);
        rig.Player.Pause();
        Assert.Equal(0, screen.Held);
        // One hold however often play is pressed.
        rig.Player.Play();
        rig.Player.Play();
        Assert.Equal(1, screen.Held);
        Assert.True(rig.RunUntil(() => !rig.Player.IsPlaying));
        Assert.Equal(0, screen.Held);
        // Stop follows at once, with no step of the app between; the log at the end still expects
        // a hold and a release for this pair.
        rig.Player.Play();
        rig.Player.Stop();
        Assert.Equal(0, screen.Held);
        rig.Player.Play();
        Assert.True(rig.RunUntil(() => rig.Player.IsPlaying));
        // The rig disposes the player again when the test ends, so a second Dispose has to be
        // harmless.
        rig.Player.Dispose();
        Assert.Equal(0, screen.Held);
        // Four pairs, ended in turn by pause, the last frame, Stop and Dispose. The doubled Play
        // adds no entry, and strict alternation rules out overlapping holds.
        Assert.Equal(Enumerable.Repeat(new[] { "hold " + FfmpegVideoPlayer.KeepAwakeReason, "release" }, 4).SelectMany(x => x), screen.Log);
    }

    [FfmpegFact]
    public void A_file_that_is_no_video_fails_with_a_message()
    {
        using var rig = new PlayerRig();
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("notes.mp4"), "<html>isto não é um vídeo</html>");
        rig.Player.Url = dir.File("notes.mp4");
        rig.Player.Play();
        Assert.True(rig.RunUntil(() => rig.Events.Count > 0));
        // The error is the only event: a file that cannot be read never raises "prepared" first.
        Assert.Equal(["error " + FfmpegVideoPlayer.Unreadable], rig.Events);
        Assert.False(rig.Player.IsPrepared);
        Assert.Null(rig.Player.CurrentFrame);
    }

    [Theory]
    [InlineData("rtsp://127.0.0.1/stream")]
    [InlineData("ftp://127.0.0.1/video.mp4")]
    [InlineData("concat:/etc/passwd|/etc/hosts")]
    [InlineData("videos/relative.mp4")]
    [InlineData("")]
    public void Addresses_other_than_files_and_http_are_refused_before_any_program_starts(string url)
    {
        Assert.Null(VideoSource.DecoderInput(url));
        // The refusal comes at once, from the main thread, with no probe: the tools named here do not exist.
        var player = new FfmpegVideoPlayers(new FfmpegTools("/nonexistent/ffmpeg", "/nonexistent/ffprobe")).CreatePlayer();
        // This player is attached to no app, so no frame clock could deliver the error later; it
        // has to be raised inside Prepare.
        string? error = null;
        player.ErrorReceived += (_, text) => error = text;
        player.Url = url;
        player.Prepare();
        Assert.Equal(FfmpegVideoPlayer.RefusedSource, error);
    }

    /// <summary>
    /// A space is escaped in a web address. A path gets "file:" in front, so the colon in
    /// "/data/http:x.mp4" stays part of the name instead of ending a protocol.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:8080/media/videos/intro.mp4", "http://127.0.0.1:8080/media/videos/intro.mp4")]
    [InlineData("https://example.org/a b.mp4", "https://example.org/a%20b.mp4")]
    [InlineData("/data/private.mp4", "file:/data/private.mp4")]
    [InlineData("/data/http:x.mp4", "file:/data/http:x.mp4")]
    [InlineData("file:///data/private.mp4", "file:/data/private.mp4")]
    public void Files_and_http_addresses_reach_the_decoder_with_their_protocol_named(string url, string input) =>
        Assert.Equal(input, VideoSource.DecoderInput(url));

    /// <summary>
    /// The picture shrinks by one factor for both sides and is never enlarged, and both sides come
    /// out even. 1080 by 1920 scales by 0.375 to 405 by 720, given as 404; 3000 by 500 scales to
    /// 1280 by 213.3, given as 214.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(854, 480, 854, 480)]
    [InlineData(1080, 1920, 404, 720)]
    [InlineData(3000, 500, 1280, 214)]
    public void Big_pictures_are_decoded_inside_1280_by_720(int w, int h, int ow, int oh) =>
        Assert.Equal((ow, oh), new VideoInfo(w, h, 30, 1, false).OutputSize);
}
