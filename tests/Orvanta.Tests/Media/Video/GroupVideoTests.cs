/*
 * Follows the group video from request to end: downloaded or found on disk, played, and its panel
 * closed, with the failures that can happen on the way. The intro video has a test of its own.
 * VideoRig supplies the app, and its RunUntil drives the frames while a condition is awaited.
 * Tests of the normal path use the shared demo server; those needing exact answers start a
 * scripted peer and point the group folder setting at it. Results are read from the panel, the
 * files in the data folder and the debug log.
 */
using Orvanta.Platform.Video;
using Orvanta.Testing;
using Orvanta.Tests.Login;

namespace Orvanta.Tests.Media.Video;

public sealed class GroupVideoTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    /// <summary>
    /// The clip expected for the "exclusive" group, compared byte for byte with the file the app
    /// keeps.
    /// </summary>
    private static readonly byte[] Exclusive = File.ReadAllBytes(DemoVideos.Path("group-2.mp4"));

    [FfmpegFact]
    public void The_group_video_is_downloaded_from_the_demo_server_with_its_progress_then_played_to_its_end()
    {
        using var rig = new VideoRig(server.BaseUrl, "exclusive");
        var ends = new List<long>();
        rig.Group.video!.LoopPointReached += p => ends.Add(p.Frame);
        var fills = new List<float>();
        rig.PlayGroupVideo();
        Assert.True(rig.RunUntil(() =>
        {
            // Sampled inside the condition, so the bar is read again and again while the download
            // runs; afterwards the highest value would be lost.
            fills.Add(rig.GroupPanel.progress!.FillAmount);
            return rig.Group.video.IsPlaying;
        }));
        Assert.Equal(Exclusive, File.ReadAllBytes(rig.Data.File("exclusive.mp4")));
        // The only file in the folder: no temporary download is left beside it.
        Assert.Equal(["exclusive.mp4"], rig.Data.FileNames());
        Assert.Equal(1f, fills.Max());
        Assert.Contains("Video Does not exist. Downloading video", rig.Debug);
        Assert.Contains("Downloading: 1.0", rig.Debug);
        // The logged path has backslashes on every platform, so the expected one is converted.
        Assert.Contains("Video Downloaded to: " + rig.Data.File("exclusive.mp4").Replace('/', '\\'), rig.Debug);
        Assert.Equal("Vídeo do Programa Exclusive", rig.GroupPanel.title!.Content);

        // The panel closes itself once the video has played.
        Assert.True(rig.RunUntil(() => !rig.GroupPanel.Element.ActiveSelf));
        // The end is raised once only, with the index of the frame reached; frames count from 0.
        Assert.Equal([89L], ends);
    }

    [FfmpegFact]
    public async Task A_download_cut_at_half_is_neither_kept_nor_played_and_the_next_try_starts_again()
    {
        await using var peer = await ScriptedPeer.StartAsync();
        using var rig = new VideoRig(peer.BaseUrl, "exclusive", new() { [VideoSettings.GroupFolderKey] = peer.BaseUrl + "videos/" });
        // The queued answer serves the first request only; the standing one below serves the
        // retry, so the same address first breaks off and then works.
        peer.Enqueue("GET", "videos/exclusive.mp4", ScriptedAnswer.Truncated(Exclusive, Exclusive.Length / 2));
        peer.On("GET", "videos/exclusive.mp4", ScriptedAnswer.Bytes(200, Exclusive, "video/mp4"));

        rig.PlayGroupVideo();
        Assert.True(rig.RunUntil(() => rig.Retry));
        Assert.Equal(LoadVideos.DownloadFailed, rig.Status);
        // Half a file under the final name would pass for a kept video at the next try.
        Assert.Empty(rig.Data.FileNames());
        Assert.False(rig.Group.video!.IsPlaying);
        Assert.True(rig.GroupPanel.Element.ActiveSelf);

        rig.Host.Click(rig.GroupPanel.retryButton!.Element);
        Assert.True(rig.RunUntil(() => rig.Group.video.IsPlaying));
        Assert.Equal(Exclusive, File.ReadAllBytes(rig.Data.File("exclusive.mp4")));
        Assert.True(rig.RunUntil(() => !rig.GroupPanel.Element.ActiveSelf));

        // Kept now: the next time it plays from the disk without asking again.
        rig.PlayGroupVideo();
        Assert.True(rig.RunUntil(() => rig.Group.video.IsPlaying));
        Assert.Contains("Video already exist. Playing it now", rig.Debug);
        // One request for the broken download and one for the retry; the third play added none.
        Assert.Equal(2, peer.Requests.Count);
    }

    /// <summary>
    /// The second case has status 200 and is sent as video/mp4, so only its content shows that it
    /// is no video. It must be reported as damaged, not as a failed download.
    /// </summary>
    public static TheoryData<int, string, string> Refused => new()
    {
        { 404, "Not Found", LoadVideos.DownloadFailed },
        { 200, "<html><body>Vídeo indisponível</body></html>", LoadVideos.Damaged },
    };

    [FfmpegTheory]
    [MemberData(nameof(Refused))]
    public async Task A_download_that_fails_or_is_no_video_writes_nothing_and_offers_to_try_again(int status, string body, string message)
    {
        await using var peer = await ScriptedPeer.StartAsync();
        using var rig = new VideoRig(peer.BaseUrl, "private", new() { [VideoSettings.GroupFolderKey] = peer.BaseUrl + "videos/" });
        peer.On("GET", "videos/private.mp4", ScriptedAnswer.Text(status, body, "video/mp4"));
        rig.PlayGroupVideo();
        Assert.True(rig.RunUntil(() => rig.Retry));
        Assert.Equal(message, rig.Status);
        Assert.Empty(rig.Data.FileNames());
        Assert.False(rig.Group.video!.IsPlaying);
    }

    /// <summary>
    /// "private" is a known group, but "Private" is not, so the comparison is exact. The last two
    /// cases contain path steps, which must reach neither an address nor a file name.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("global")]
    [InlineData("Private")]
    [InlineData("../../tmp/private")]
    [InlineData("private/../../x")]
    public async Task A_group_without_a_video_is_told_so_and_nothing_is_asked_or_written(string? group)
    {
        await using var peer = await ScriptedPeer.StartAsync();
        using var rig = new VideoRig(peer.BaseUrl, group, new() { [VideoSettings.GroupFolderKey] = peer.BaseUrl + "videos/" });
        rig.PlayGroupVideo();
        rig.Host.Advance(0.2);
        Assert.True(rig.GroupPanel.Element.ActiveSelf);
        Assert.Equal(LoadVideos.NoVideo, rig.Status);
        Assert.Empty(peer.Requests);
        Assert.Empty(rig.Data.FileNames());
    }

    [FfmpegFact]
    public void Asked_for_outside_the_main_area_the_video_opens_the_main_area_and_plays_nothing()
    {
        using var rig = new VideoRig(server.BaseUrl, "special");
        // The video is already on disk, so a missing download cannot be the reason why nothing
        // plays.
        File.Copy(DemoVideos.Path("group-3.mp4"), rig.Data.File("special.mp4"));
        LoadVideos? elsewhere = null;
        // Builds a second group panel in another scene and keeps its loader, so that PlayVideo can
        // be called from outside the menu.
        rig.App.Scenes.Register(SceneNames.Private, scene => elsewhere = VideoPanelBuilder.GroupVideo(scene.Root));
        rig.App.Scenes.LoadNow(SceneNames.Private);
        rig.Host.Step();
        rig.App.MainLoop.Post(_ => elsewhere!.PlayVideo(), null);
        // Loading the menu runs its builder again, so the rig's Group and GroupPanel checked below
        // are those of the newly built scene.
        Assert.True(rig.RunUntil(() => rig.App.Scenes.Current?.Name == SceneNames.Menu));
        rig.Host.Advance(0.5);
        Assert.False(rig.Group.video!.IsPlaying);
        Assert.False(rig.GroupPanel.Element.ActiveSelf);
    }

    [FfmpegFact]
    public void The_intro_video_plays_to_its_end_then_is_remembered_and_its_panel_closes()
    {
        // The intro setting takes a local path here, so no download is involved.
        using var rig = new VideoRig(server.BaseUrl, "private", new() { [VideoSettings.IntroKey] = DemoVideos.Path("intro.mp4") });
        rig.App.MainLoop.Post(_ => rig.Intro.PlayVideo(), null);
        Assert.True(rig.RunUntil(() => rig.Intro.video!.IsPlaying));
        // Still 0 while it plays: the video counts as seen only after its end, so one broken off
        // is not remembered.
        Assert.Equal(0, rig.Preferences.GetInt(StartVideoManager.PreferenceKey));
        Assert.True(rig.RunUntil(() => !rig.Intro.panel!.Element.ActiveSelf));
        Assert.Equal(1, rig.Preferences.GetInt(StartVideoManager.PreferenceKey));
        // Closing also releases the player, which would have to prepare again.
        Assert.False(rig.Intro.video!.IsPrepared);
    }

    [FfmpegFact]
    public void A_kept_video_that_no_longer_opens_is_dropped_so_the_next_try_downloads_it()
    {
        using var rig = new VideoRig(server.BaseUrl, "private");
        // Plain text under the video's name: the file exists, so it is opened instead of
        // downloaded, and opening fails. Unless it were deleted then, each retry would find the
        // same broken file.
        File.WriteAllText(rig.Data.File("private.mp4"), "danificado");
        rig.PlayGroupVideo();
        Assert.True(rig.RunUntil(() => rig.Retry));
        Assert.Equal(FfmpegVideoPlayer.Unreadable, rig.Status);
        Assert.Empty(rig.Data.FileNames());
        rig.Host.Click(rig.GroupPanel.retryButton!.Element);
        Assert.True(rig.RunUntil(() => rig.Group.video!.IsPlaying));
    }
}
