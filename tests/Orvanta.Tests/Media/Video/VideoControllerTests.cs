/*
 * Checks the controller that plays a video on a surface when its picture is found and stops when
 * the picture is lost. Target builds it in a scene of its own inside a VideoRig; the tests then
 * call PlayVideo and StopVideo directly. A scripted peer receives the analytics record, so its
 * request list shows whether a playback was counted.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Video;
using Orvanta.Testing;

namespace Orvanta.Tests.Media.Video;

public sealed class VideoControllerTests
{
    /// <summary>
    /// The scene callback fills the variable while the scene loads, so it is set only after
    /// LoadNow. One frame is stepped before the controller is handed out.
    /// </summary>
    private static VideoController Target(VideoRig rig)
    {
        VideoController? controller = null;
        rig.App.Scenes.Register(SceneNames.Private, scene =>
        {
            var surface = scene.Root.AddChild("Surface");
            surface.AddComponent<VideoView>();
            controller = scene.Root.AddComponent<VideoController>();
            controller.surface = surface;
            controller.url = DemoVideos.Path("library-2.mp4");
        });
        rig.App.Scenes.LoadNow(SceneNames.Private);
        rig.Host.Step();
        return controller!;
    }

    /// <summary>
    /// A null and an empty group are both recorded as ADMIN; any other group goes into the key as
    /// it is.
    /// </summary>
    [FfmpegTheory]
    [InlineData(null, "Play_Video_Private__User_ADMIN")]
    [InlineData("", "Play_Video_Private__User_ADMIN")]
    [InlineData("private", "Play_Video_Private__User_private")]
    public async Task A_found_picture_plays_its_video_once_prepared_records_it_and_the_surface_goes_at_the_end(string? group, string key)
    {
        await using var peer = await ScriptedPeer.StartAsync();
        peer.On("POST", "analytics/new", ScriptedAnswer.Json(200, "{\"response\":true}"));
        using var rig = new VideoRig(peer.BaseUrl, group);
        var target = Target(rig);
        target.PlayVideo();
        Assert.True(rig.RunUntil(() => target.videoColor!.IsPlaying));
        Assert.True(target.surface!.ActiveSelf);
        var sent = await peer.WaitForRequestAsync(r => r.Path == "analytics/new");
        Assert.Equal(key, sent.Field("action"));
        Assert.True(rig.RunUntil(() => !target.surface.ActiveSelf));
        Assert.False(target.played);
        // One playback makes one record; reaching the end sends nothing more.
        Assert.Single(peer.Requests);
    }

    [FfmpegFact]
    public async Task A_picture_lost_before_the_video_is_prepared_never_shows_it_nor_records_it()
    {
        await using var peer = await ScriptedPeer.StartAsync();
        using var rig = new VideoRig(peer.BaseUrl, "private");
        var target = Target(rig);
        target.PlayVideo();
        // No frame runs between the two calls, so the stop comes while the video is still being
        // prepared. Preparing goes on, but its completion must no longer start playback.
        target.StopVideo();
        Assert.True(rig.RunUntil(() => target.videoColor!.IsPrepared));
        // Leaves time for a late start or record to show up before the checks.
        rig.Host.Advance(0.5);
        Assert.False(target.videoColor!.IsPlaying);
        Assert.False(target.surface!.ActiveSelf);
        Assert.Empty(peer.Requests);
    }
}
